using Tilewright.Game;
using static Tilewright.Content.Field;

namespace Tilewright.Content;

/// <summary>The floor, cells, shadows, frames and masks. Lengths are in cells, except on the floor.</summary>
internal static class BoardPictures
{
    private const float Pixel = 1 / 128f;
    private const float FloorSpan = TrayFloor.picture_size / (float)TrayFloor.pixels_per_unit;

    public static void PaintAll(string folder)
    {
        Plot($"{folder}/floor.png", TrayFloor.picture_size, FloorSpan, Floor);
        Plot($"{folder}/cell.png", 128, 1, point => Cell(point, lightness: 0.56f));
        Plot($"{folder}/word_cell.png", 128, 1, point => Cell(point, lightness: 0.92f));
        Plot($"{folder}/shadow.png", 64, TileShadow.span, Shadow);
        Plot($"{folder}/frame_inner.png", 128, IndicationFrames.inner_span, InnerFrame);
        Plot($"{folder}/frame_outer.png", 160, IndicationFrames.outer_span, OuterFrame);
        Plot($"{folder}/wall.png", 128, 1, Bricks);
        Plot($"{folder}/immovable.png", 128, 1, Hatch);
        Plot($"{folder}/split.png", 128, 1, point => Grey(Ramp(-0.012f, 0.012f, point.X + point.Y), 1));
    }

    private static Vector4 Floor(Vector2 point)
    {
        float edge = FloorSpan / 2 - TrayFloor.shadow_reach;
        float floor = Ramp(0.02f, -0.02f, Square(point, edge, 0.45f));
        float shadow = 0.5f * Ramp(0.75f, -0.4f, Square(point - new Vector2(0.12f, 0.3f), edge + 0.35f, 0.9f));
        return Vector4.Lerp(Grey(0, shadow), Grey(0.8f, 1), floor);
    }

    /// <summary>A socket: its upper left lip casts a shadow into it and its lower right one is lit.</summary>
    private static Vector4 Cell(Vector2 point, float lightness)
    {
        float outside = Square(point, 0.47f, 0.19f);
        float shadow = Ramp(-0.08f, 0.04f, Square(point - new Vector2(0.035f, 0.06f), 0.49f, 0.19f));
        float lip = Ramp(-0.026f, -0.01f, outside) * Ramp(-0.1f, 0.5f, point.Y + 0.4f * point.X);
        return Grey(lightness * (1 - 0.54f * shadow) + (1 - lightness) * lip, Ramp(Pixel, -Pixel, outside));
    }

    private static Vector4 Shadow(Vector2 point) => Grey(1, Ramp(0.07f, -0.06f, Square(point, 0.48f, 0.24f)));

    /// <summary>A thin line, edged with dark so that it shows on a tile of its own colour too.</summary>
    private static Vector4 InnerFrame(Vector2 point)
    {
        float outside = Math.Abs(Square(point, 0.4f, 0.135f)) - 0.012f;
        float line = Ramp(Pixel * 0.7f, -Pixel * 0.7f, outside);
        float alpha = Math.Max(line, 0.45f * Ramp(0.022f, 0.006f, outside));
        return Grey(alpha > 0 ? line / alpha : 0, alpha);
    }

    /// <summary>A bold line with a glow round it.</summary>
    private static Vector4 OuterFrame(Vector2 point)
    {
        float distance = Square(point, 0.485f, 0.21f), outside = Math.Abs(distance) - 0.034f;
        float line = Ramp(Pixel, -Pixel, outside);
        if (distance > 0)
            return Grey(1, Math.Max(line, 0.55f * Ramp(0.1f, -0.02f, outside)));

        float alpha = Math.Max(line, 0.5f * Ramp(0.03f, 0.005f, outside));
        return Grey(alpha > 0 ? line / alpha : 0, alpha);
    }

    /// <summary>Bricks in relief, so that a wall passes neither for a blank tile nor for a free cell.</summary>
    private static Vector4 Bricks(Vector2 point)
    {
        const float Course = 0.28f;
        float lip = Joint(point - new Vector2(0.016f, 0.022f));
        float within = Ramp(0.03f, -0.01f, Square(point, 0.43f, 0.2f));
        return LightOrDark(within * float.Lerp(0.05f + 0.22f * lip, -0.55f, Joint(point)));

        static float Joint(Vector2 place)
        {
            var (x, y) = (Math.Abs(place.X), Math.Abs(place.Y));
            return Ramp(0.026f, 0.01f, Math.Min(y < Course / 2 ? Math.Abs(x - 0.21f) : x, Math.Abs(y - Course / 2)));
        }
    }

    /// <summary>Dims a fixed tile under faint stripes. The shader adds the rivets, as this picture shifts.</summary>
    private static Vector4 Hatch(Vector2 point)
    {
        const int Stripes = 6;
        return Grey(1, 0.2f + 0.11f * Ramp(-0.4f, 0.4f, float.SinPi(2 * Stripes * (point.X + point.Y))));
    }
}
