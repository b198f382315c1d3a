using HarfBuzzSharp;
using SkiaSharp;

namespace Tilewright.Content;

/// <summary>A font file, read for its outlines and its kerning.</summary>
internal sealed class SourceFont : IDisposable
{
    // Outlines are taken large, where the scaler's rounding is of no account.
    private const int Units = 2048;
    private const float LeastKerning = 0.004f;

    private readonly SKTypeface _typeface;
    private readonly SKFont _outlines;
    private readonly HarfBuzzSharp.Font _shaper;

    public SourceFont(string path)
    {
        _typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("No such font.", path);
        _outlines = new(_typeface, Units) { Hinting = SKFontHinting.None, LinearMetrics = true };
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        _shaper = new(face);
        _shaper.SetScale(Units, Units);
    }

    public float CapHeight => -_outlines.GetGlyphPath(_outlines.GetGlyph('H')).Bounds.Top / Units;

    public bool Has(char character) => _outlines.ContainsGlyph(character);

    public GlyphShape Shape(char character)
    {
        var outline = _outlines.GetGlyphPath(_outlines.GetGlyph(character));

        // Strokes may overlap, and an edge buried inside the letter would show as a crack.
        outline = outline.Simplify() ?? outline;
        outline.Transform(SKMatrix.CreateScale((float)GlyphShape.Em / Units, (float)GlyphShape.Em / Units));
        return new(character, Width($"{character}"), outline);
    }

    /// <summary>Found by setting every pair, which serves whatever tables the font keeps its kerning in.</summary>
    public KerningPair[] Kerning(char[] characters) =>
    [
        .. from left in characters.Where(Has)
           from right in characters.Where(Has)
           let amount = Width($"{left}{right}") - Width($"{left}") - Width($"{right}")
           where Math.Abs(amount) >= LeastKerning
           select new KerningPair(left, right, amount),
    ];

    public void Dispose()
    {
        _shaper.Dispose();
        _outlines.Dispose();
        _typeface.Dispose();
    }

    private float Width(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer, HarfBuzzSharp.Feature.Parse("-liga"), HarfBuzzSharp.Feature.Parse("-calt"));
        return buffer.GlyphPositions.Sum(position => position.XAdvance) / (float)Units;
    }
}
