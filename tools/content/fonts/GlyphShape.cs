/*
 * Turns a character's outline into a cell of signed distances within a shared greyscale atlas.
 * PlotDistances has Flatten cut the outline into short chords, then measures from each pixel's
 * centre to the nearest chord and takes the sign from whether the outline contains that point.
 * Points are measured in outline space, offset by Cell, and written at the corner the packer
 * chose.
 */
using SkiaSharp;

namespace Tilewright.Content;

/// <summary>One character's outline, in atlas pixels from its origin on the baseline, with y downward.</summary>
internal sealed class GlyphShape(char character, float advance, SKPath outline)
{
    public const int Em = 60;

    private const float Spread = Em * FontFace.Spread;
    private const float StepAlongOutline = 0.2f;

    public char Character => character;

    public float Advance => advance;

    /// <summary>The pixels that the distance field covers.</summary>
    public SKRectI Cell { get; } = outline.IsEmpty
        ? SKRectI.Empty
        : SKRectI.Ceiling(SKRect.Inflate(outline.TightBounds, Spread, Spread), outwards: true);

    /// <summary>Mid-grey lies on the outline, white a whole spread inside it and black as far outside.</summary>
    public void PlotDistances(byte[] atlas, int atlasWidth, SKPointI corner)
    {
        // Kept as an array because each pixel walks the whole list again.
        var edges = Flatten().ToArray();
        for (int y = 0; y < Cell.Height; y++)
        {
            for (int x = 0; x < Cell.Width; x++)
            {
                var point = new Vector2(Cell.Left + x + 0.5f, Cell.Top + y + 0.5f);
                float nearest = Spread;
                foreach (var (from, to) in edges)
                    nearest = Math.Min(nearest, Distance(point, from, to));
                float inside = outline.Contains(point.X, point.Y) ? nearest : -nearest;
                // On the outline 127.5 rounds to 128, and half a spread inside gives 191. As
                // nearest starts at Spread, the result stays within 0 to 255.
                atlas[(corner.Y + y) * atlasWidth + corner.X + x] = (byte)MathF.Round(127.5f * (1 + inside / Spread));
            }
        }
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        // The floor avoids dividing by zero when both ends coincide; along is then 0.
        float along = Vector2.Dot(point - from, to - from) / Math.Max((to - from).LengthSquared(), 1e-12f);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }

    private IEnumerable<(Vector2 From, Vector2 To)> Flatten()
    {
        using var measure = new SKPathMeasure(outline, forceClosed: true, resScale: 64);
        do
        {
            // A contour 10.05 long gets 51 equal chords, just under 0.2 each.
            int steps = (int)MathF.Ceiling(measure.Length / StepAlongOutline);
            for (int step = 0; step < steps; step++)
                yield return (At(step), At(step + 1));

            Vector2 At(int step) => measure.GetPosition(measure.Length * step / steps);
        }
        while (measure.NextContour());
    }
}
