namespace Tilewright.Content;

/// <summary>Distances, ramps and noise, for pictures that are worked out pixel by pixel.</summary>
internal static class Field
{
    /// <summary>Plots a square that spans that many units, with the origin in its middle and y downward.</summary>
    public static void Plot(string path, int pixels, float span, Func<Vector2, Vector4> color) => Picture.Plot(
        path, pixels, pixels, (x, y) => color((new Vector2(x + 0.5f, y + 0.5f) / pixels - new Vector2(0.5f)) * span));

    /// <summary>The distance to a rounded square about the origin; negative within it.</summary>
    public static float Square(Vector2 point, float half, float radius)
    {
        var beyond = Vector2.Abs(point) - new Vector2(half - radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    }

    /// <summary>Eases from 0 at one value to 1 at another.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static Vector4 Grey(float lightness, float alpha) => new(lightness, lightness, lightness, alpha);

    /// <summary>White above zero and black below, as opaque as the amount is large.</summary>
    public static Vector4 LightOrDark(float amount) => Grey(amount > 0 ? 1 : 0, Math.Abs(amount));

    /// <summary>A draw from 0 to 1 that belongs to one point of a lattice.</summary>
    public static float Hash(float x, float y, int salt = 0) =>
        new SeededRandom((int)x * 7919 + (int)y * 104729 + salt * 15485863).Value;

    /// <summary>Smooth noise from −1 to 1.</summary>
    public static float Noise(Vector2 point, int octaves = 1)
    {
        var (x, y) = (MathF.Floor(point.X), MathF.Floor(point.Y));
        var (across, down) = (Ramp(0, 1, point.X - x), Ramp(0, 1, point.Y - y));
        float here = 2 * float.Lerp(Row(y), Row(y + 1), down) - 1;
        return octaves == 1 ? here : 0.62f * here + 0.45f * Noise(point * 2.03f + new Vector2(17), octaves - 1);

        float Row(float row) => float.Lerp(Hash(x, row), Hash(x + 1, row), across);
    }
}
