/*
 * Plots each pattern to a square PNG of light and dark over transparency. A pattern takes a point,
 * with both coordinates between -0.5 and 0.5, and returns a signed amount that LightOrDark turns
 * into white above zero or black below, with its size as the opacity. The patterns share no state,
 * so one can change without touching the others.
 */
using static Tilewright.Content.Field;

namespace Tilewright.Content;

/// <summary>The surface textures. They hold only light and dark, so each suits a tile of any colour.</summary>
internal static class Surfaces
{
    private const int Pixels = 384;

    public static void PaintAll(string folder)
    {
        (string, Func<Vector2, float>)[] patterns =
        [
            ("wood", Wood), ("marble", Marble), ("linen", Linen),
            ("terrazzo", Terrazzo), ("ripples", Ripples), ("honeycomb", Honeycomb),
        ];
        foreach (var (name, pattern) in patterns)
            Plot($"{folder}/{name}.png", Pixels, 1, point => LightOrDark(pattern(point)));
    }

    private static float Wood(Vector2 point)
    {
        // About 24 rings cross the height, bent by noise; the fraction below is the place within a
        // ring.
        float rings = point.Y * 24 + 2.6f * Noise(point * new Vector2(2.6f, 5), 2);
        float ring = rings - MathF.Floor(rings);
        // Noise squeezed far more in y than in x comes out as long, thin streaks.
        float fibres = Noise(point * new Vector2(9, 170));
        // The dark line deepens from 0.35 to 0.85, then fades to nothing by 1, so there is no jump
        // where the fraction starts again at 0.
        return 0.12f - 0.55f * Ramp(0.35f, 0.85f, ring) * Ramp(1, 0.85f, ring) + 0.14f * fibres;
    }

    private static float Marble(Vector2 point)
    {
        float drift = Noise(point * 5, 5);
        // A vein lies where the sine crosses zero, and drift bends those crossings.
        float vein = Ramp(0.3f, 0, Math.Abs(float.SinPi((point.X + point.Y * 0.7f) * 5 + 1.7f * drift)));
        float hair = Ramp(0.05f, 0, Math.Abs(Noise(point * 7 + new Vector2(40), 4)));
        return 0.6f * vein + 0.22f * hair + 0.22f * drift;
    }

    private static float Linen(Vector2 point)
    {
        const int Threads = 34;
        var (warp, weft) = (float.SinPi(point.X * Threads), float.SinPi(point.Y * Threads));
        // The sign of the product changes like a chequerboard, which decides whether the upright
        // or the level thread lies on top.
        float weave = warp * weft > 0 ? Math.Abs(warp) : Math.Abs(weft);
        return 0.5f * (weave - 0.68f) + 0.17f * (Noise(point * new Vector2(8, 90)) + Noise(point * new Vector2(90, 8)));
    }

    private static float Terrazzo(Vector2 point)
    {
        // Small chips appear only where no large one does.
        return Chips(13, salt: 1) is var large && Math.Abs(large) > 0.02f ? large : Chips(31, salt: 7);

        float Chips(int across, int salt)
        {
            var cell = Vector2.Round(point * across);
            // The chip's centre strays up to 0.2 of a cell each way. Only the nearest lattice
            // point is tried, so a chip that crossed its cell's border would be cut there.
            var within = point * across - cell - (new Vector2(Draw(0), Draw(1)) - new Vector2(0.5f)) * 0.4f;
            var turned = Vector2.Transform(within, Matrix3x2.CreateRotation(Draw(2) * MathF.Tau));
            float outside = Square(turned * new Vector2(1 + turned.Y * 1.5f, 0.85f), 0.06f + 0.15f * Draw(3), 0.05f);
            // This is 0.8 of a pixel, measured in cells.
            float soft = 0.8f * across / Pixels;
            return Ramp(soft, -soft, outside) * (Draw(4) < 0.65f ? 0.75f : -0.45f);

            // Salts 1 to 5 serve the large chips and 7 to 11 the small ones, so their draws stay
            // apart.
            float Draw(int which) => Hash(cell.X, cell.Y, salt + which);
        }
    }

    private static float Ripples(Vector2 point)
    {
        float sway = 1.1f * float.SinPi(point.X * 13) + 1.6f * Noise(point * 3);
        float wave = float.SinPi(point.Y * 38 + point.X * 8 + sway);
        return wave * (wave > 0 ? 0.6f * wave * wave : 0.3f);
    }

    private static float Honeycomb(Vector2 point)
    {
        var period = new Vector2(1, MathF.Sqrt(3));
        // Two rectangular lattices, half a period apart, together hold the centres of the
        // hexagons; the nearer centre owns the point.
        var (one, other) = (Within(point * 9), Within(point * 9 + period / 2));
        var within = one.LengthSquared() < other.LengthSquared() ? one : other;
        // Runs from 0 at a centre to 0.5 on the border, so the wall starts at 0.43.
        float outward = Math.Max(Math.Abs(within.X), Vector2.Dot(Vector2.Abs(within), period / 2));
        return float.Lerp(0.55f * (within.Y + 0.5f * within.X) - 0.1f, 0.6f, Ramp(0.43f, 0.47f, outward));

        Vector2 Within(Vector2 place) => place - Vector2.Round(place / period) * period;
    }
}
