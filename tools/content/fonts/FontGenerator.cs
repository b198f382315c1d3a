/*
 * Makes an atlas PNG and a .font table for each entry in Fonts. Run takes a shape for each
 * character, and BakeAtlas packs the shapes' cells, plots them in parallel and returns glyphs in
 * the order of the characters. Plane rectangles are in ems with y upward, and texture rectangles
 * are fractions of the atlas counted from its bottom left.
 */
using SkiaSharp;

namespace Tilewright.Content;

/// <summary>Bakes each font into an atlas of distance fields and a table of metrics and kerning.</summary>
internal sealed class FontGenerator : Generator
{
    private const int AtlasWidth = 1024;
    private const string FallbackFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly char[] Characters =
        [.. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code), .. "×÷−♫àéèÀÉ‘’“”–—…·•©"];

    private static readonly (string Name, string File)[] Fonts =
    [
        ("sans", "Nunito-Bold.ttf"),
        ("sans_bold", "Nunito-Black.ttf"),
        ("serif", "Lora-Medium.ttf"),
        ("serif_bold", "Lora-Bold.ttf"),
        ("round", "Fredoka-SemiBold.ttf"),
        ("slab", "BreeSerif-Regular.ttf"),
    ];

    public override string Name => "fonts";

    /// <summary>The file that a baked font is made from.</summary>
    public static string SourceOf(string font) => Fonts.First(face => face.Name == font).File;

    public override void Run(string sources, string content)
    {
        using var fallback = new SourceFont(FallbackFile);
        foreach (var (name, file) in Fonts)
        {
            using var source = new SourceFont(Path.Combine(sources, "fonts", file));
            // A character the font lacks takes both outline and advance from the fallback, but
            // gets no kerning, since Kerning pairs up only what the source font has.
            var shapes = Characters.Select(c => (source.Has(c) ? source : fallback).Shape(c)).ToArray();
            var glyphs = BakeAtlas(shapes, Path.Combine(content, "fonts", name + ".png"));

            // BakeAtlas has to come first: its Picture.Save creates the folder, which File.Create
            // would not do.
            using var table = File.Create(Path.Combine(content, "fonts", name + ".font"));
            FontFace.Write(table, source.CapHeight, glyphs, source.Kerning(Characters));
        }
    }

    private static Glyph[] BakeAtlas(GlyphShape[] shapes, string path)
    {
        var (corners, height) = PackOnShelves(shapes);
        var pixels = new byte[AtlasWidth * height];
        // Packing gives each shape a cell of its own, so the threads write to separate bytes and
        // need no lock.
        Parallel.ForEach(shapes, shape => shape.PlotDistances(pixels, AtlasWidth, corners[shape]));

        using var atlas = new SKBitmap(AtlasWidth, height, SKColorType.Gray8, SKAlphaType.Opaque);
        pixels.CopyTo(atlas.GetPixelSpan());
        Picture.Save(path, atlas);

        var size = new Vector2(AtlasWidth, height);
        return [.. shapes.Select(shape =>
        {
            var (cell, corner) = (shape.Cell, corners[shape]);
            // Corners count rows from the top. In an atlas 300 high, a cell 50 high at row 100 has
            // its bottom at 300 - 100 - 50 = 150, or 0.5.
            var bottomLeft = new Vector2(corner.X, height - corner.Y - cell.Height);
            var plane = new Rect(
                new Vector2(cell.Left, -cell.Bottom) / GlyphShape.Em,
                new Vector2(cell.Right, -cell.Top) / GlyphShape.Em);
            var uv = new Rect(bottomLeft / size, (bottomLeft + new Vector2(cell.Width, cell.Height)) / size);
            return new Glyph(shape.Character, shape.Advance, plane, uv);
        })];
    }

    private static (Dictionary<GlyphShape, SKPointI> Corners, int Height) PackOnShelves(GlyphShape[] shapes)
    {
        var corners = new Dictionary<GlyphShape, SKPointI>();
        var (x, y, height) = (0, 0, 0);
        // Tallest first, so the first cell on a shelf settles its height. Empty cells come last
        // and take no room.
        foreach (var shape in shapes.OrderByDescending(shape => shape.Cell.Height))
        {
            if (x + shape.Cell.Width > AtlasWidth)
                (x, y) = (0, height);
            corners[shape] = new(x, y);
            x += shape.Cell.Width;
            height = Math.Max(height, y + shape.Cell.Height);
        }

        return (corners, height);
    }
}
