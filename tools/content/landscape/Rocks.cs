/*
 * Draws mountains, dunes and mesas for the strips in Silhouettes. Crag and Cliff give broken lines
 * that run from the top down; Mountain and Mesa close a shape by following one line up in reverse
 * and another down. The whole goes on dark first, then the lit face, and then details that Within
 * clips to the shape.
 */
using static Tilewright.Content.Brush;

namespace Tilewright.Content;

/// <summary>Landforms with a lit left face. Each hangs from its summit, which is at the origin.</summary>
internal static class Rocks
{
    /// <summary>
    /// Exceeds the 512 rows of a land strip, so the foot stays out of sight. Dune's path data
    /// repeats the 520.
    /// </summary>
    private const float Depth = 520;

    public static void Mountain(this Brush brush, float spread, float snowLine)
    {
        var left = brush.Crag(-spread, 15);
        var right = brush.Crag(spread, 15);
        var spine = brush.Crag(brush.Random.Range(0.05f, 0.4f), 26);
        Vector2[] whole = [.. left.Reverse(), .. right];
        Vector2[] face = [.. left.Reverse(), .. spine];
        // The lower edge zigzags about snowLine: at 60, even points fall between 62 and 80 and odd
        // ones between 40 and 58. The last two corners close it above the summit.
        Vector2[] snow =
        [
            .. Enumerable.Range(-12, 25)
                .Select(i => new Vector2(i * 20, snowLine + (i % 2 == 0 ? 1 : -1) * brush.Random.Range(2f, 20f))),
            new(240, -10),
            new(-240, -10),
        ];

        brush.Polygon(Shade, whole);
        brush.Polygon(Light(0.8f), face);
        // Gullies hang from the left edge 97.5 and 162.5 pixels down, as points lie 520 / 16 =
        // 32.5 apart.
        foreach (var spur in (Vector2[])[left[3], left[5]])
        {
            Vector2[] gully = [.. brush.Crag(-0.25f, 14).Reverse(), .. brush.Crag(0.2f, 14)];
            brush.Within(face, () => brush.Polygon(Light(0.45f), gully.Select(corner => corner + spur)));
        }

        if (snowLine <= 0)
            return;

        // Dim snow covers both sides, then bright snow the lit face alone.
        brush.Within(whole, () => brush.Polygon(Bright(0.35f), snow));
        brush.Within(face, () => brush.Polygon(Bright(0.95f), snow));
    }

    public static void Dune(this Brush brush)
    {
        // Shared by both paths, so that the lit side follows the dark outline exactly.
        const string Windward = "M-760 330C-380 220-170 20 0 0";
        brush.Path(Shade, $"{Windward}C110 20 300 200 700 330V520H-760z");
        var bend = brush.Random.Range(50, 110);
        brush.Path(Light(0.85f), $"{Windward}C{bend} 30-{bend} 70-10 120S240 200 150 520H-760z");
    }

    public static void Mesa(this Brush brush)
    {
        var half = brush.Random.Range(26f, 120f);
        var left = brush.Cliff(-1, half);
        Vector2[] whole = [.. left.Reverse(), .. brush.Cliff(1, half)];
        brush.Polygon(Shade, whole);
        brush.Within(whole, () =>
        {
            brush.Polygon(Light(0.8f), [.. left.Reverse(), .. brush.Crag(0.12f, 9)]);
            foreach (var y in (int[])[18, 44, 92, 130])
                brush.Box(Light(0.35f).WithAlpha(110), -500, y, 1000, brush.Random.Range(4, 12));
        });
    }

    /// <summary>A broken line down from the origin, running <paramref name="slope"/> sideways for each pixel.</summary>
    private static Vector2[] Crag(this Brush brush, float slope, float rough) =>
    [
        Vector2.Zero,
        .. Enumerable.Range(1, 16).Select(step => step * Depth / 16)
            .Select(y => new Vector2(y * slope * (0.8f + y / 700) + brush.Random.Range(-rough, rough), y)),
    ];

    /// <summary>
    /// A side of -1 mirrors the profile. The ledge must stay below 83 for the line to keep going
    /// down to 88.
    /// </summary>
    private static Vector2[] Cliff(this Brush brush, int side, float half)
    {
        var ledge = brush.Random.Range(20f, 50f);
        Vector2[] profile =
            [new(-8, 0), new(0, 6), new(4, ledge), new(16, ledge + 5), new(22, 88), new(90, 150), new(420, Depth)];
        return [.. profile.Select(corner => new Vector2(side * (half + corner.X), corner.Y))];
    }
}
