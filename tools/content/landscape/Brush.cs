using SkiaSharp;

namespace Tilewright.Content;

/// <summary>
/// Paints a strip that repeats sideways. A strip holds no colours, only how much of each the sky should lend it:
/// red is light on the land, green is snow, cloud and starlight, blue is lamplight.
/// </summary>
internal sealed class Brush(SKCanvas canvas, int seed)
{
    public const int Width = 2048;
    public const int Height = 512;

    public static readonly SKColor Shade = SKColors.Black;
    public static readonly SKColor Lamp = SKColors.Blue;

    public SeededRandom Random { get; } = new(seed);

    public static SKColor Light(float amount) => new((byte)(amount * 255), 0, 0);

    public static SKColor Bright(float amount) => new(0, (byte)(amount * 255), 0);

    /// <summary>A repeating skyline; each octave is twice as fine and <paramref name="roughness"/> as high.</summary>
    public Func<float, float> Skyline(float level, float height, int humps, int octaves = 2, float roughness = 0.45f)
    {
        var waves = Enumerable.Range(0, octaves)
            .Select(i => (Count: (humps << i) + i, Height: height * MathF.Pow(roughness, i), Phase: Random.Value))
            .ToArray();
        return x => level + waves.Sum(w => w.Height * MathF.Sin((x / Width * w.Count + w.Phase) * MathF.Tau));
    }

    /// <summary>Places spread unevenly along the strip.</summary>
    public float[] Scatter(int count, float jitter = 0.4f) =>
        [.. Enumerable.Range(0, count).Select(i => (i + 0.5f + Random.Range(-jitter, jitter)) * Width / count)];

    /// <summary>Fills everything below a skyline, with light along the slopes that face left.</summary>
    public void Ground(Func<float, float> skyline, float light = 0, float rim = 0.55f)
    {
        Below(skyline, Light(light + rim));
        Below(x => skyline(x) + Math.Max(0, 5 + 2.2f * (skyline(x - 30) - skyline(x + 30)) / 3), Light(light));
    }

    /// <summary>Draws something whose foot is at the origin, again across the seam if it lies near one.</summary>
    public void Stand(float x, float y, float scale, Action draw)
    {
        var shapeSeed = Random.Range(0, int.MaxValue);
        foreach (var shift in (int[])[-Width, 0, Width])
        {
            Random.Seed(shapeSeed);
            canvas.Save();
            canvas.Translate(x + shift, y);
            canvas.Scale(scale);
            draw();
            canvas.Restore();
        }
    }

    public void Shifted(float x, float y, Action draw) => Turned(x, y, 0, draw);

    public void Turned(float x, float y, float degrees, Action draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws only inside a polygon.</summary>
    public void Within(IEnumerable<Vector2> corners, Action draw)
    {
        using var outline = Outline(corners);
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>Fills SVG path data, or strokes it when given a <paramref name="width"/>.</summary>
    public void Path(SKColor color, string data, float width = 0)
    {
        using var path = SKPath.ParseSvgPathData(data);
        Draw(path, color, width);
    }

    public void Polygon(SKColor color, IEnumerable<Vector2> corners)
    {
        using var outline = Outline(corners);
        Draw(outline, color);
    }

    public void Box(SKColor color, float x, float y, float width, float height, float radius = 0)
    {
        using var paint = Paint(color);
        canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    public void Disc(SKColor color, float x, float y, float radius, float blur = 0)
    {
        using var paint = Paint(color);
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Draws a group of shapes as one, thinning to nothing between two heights.</summary>
    public void Fading(float from, float to, Action draw)
    {
        canvas.SaveLayer();
        draw();
        using var fade = SKShader.CreateLinearGradient(
            new(0, from), new(0, to), [SKColors.Black, SKColors.Empty], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn };
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    private void Below(Func<float, float> skyline, SKColor color) => Polygon(color,
    [
        .. Enumerable.Range(-2, Width / 4 + 5).Select(i => new Vector2(i * 4, skyline(i * 4))),
        new(Width + 8, Height),
        new(-8, Height),
    ]);

    private void Draw(SKPath path, SKColor color, float width = 0)
    {
        using var paint = Paint(color);
        paint.IsStroke = width > 0;
        paint.StrokeWidth = width;
        canvas.DrawPath(path, paint);
    }

    private static SKPath Outline(IEnumerable<Vector2> corners) =>
        SKPath.ParseSvgPathData($"M{string.Join(' ', corners.Select(corner => $"{corner.X} {corner.Y}"))}z");

    private static SKPaint Paint(SKColor color) =>
        new() { Color = color, IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
}
