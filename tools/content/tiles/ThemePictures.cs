using SkiaSharp;
using Tilewright.Game;

namespace Tilewright.Content;

/// <summary>Shows each theme on a sample tile or die. Lengths are in cells, from the picture's middle.</summary>
internal sealed class ThemePictures(string content, string fontSources)
{
    private const int Pixels = 128;

    private static readonly Color Sample = Color.Rgb(0x2FA8C4);
    private static readonly Color Warm = Color.Rgb(0xF0784A);
    private static readonly Color Pale = Color.Rgb(0xFFFDF7);

    private SKCanvas _canvas = null!;

    public void PaintAll(ThemeFile themes)
    {
        var defaults = new ThemeData();
        var (tile, die) = (themes.tile_shapes[defaults._tiles_shape], themes.dice_shapes[defaults._dice_shape]);
        var (body, dots) = (themes.dice_colors[defaults._dice_color], themes.dots_colors[defaults._dice_dots_color]);
        string font = themes.fonts[defaults._font].font;

        Each(nameof(themes.tile_shapes), themes.tile_shapes, shape => Tile(shape, Sample));
        Each(nameof(themes.tile_colors), themes.tile_colors, colours => Tray(tile, colours));
        Each(nameof(themes.dice_shapes), themes.dice_shapes, shape => Die(shape, body, dots));
        Each(nameof(themes.dots_colors), themes.dots_colors, paint => Die(die with { pip = 0.3f }, body, paint, pips: 1));
        Each(nameof(themes.dice_colors), themes.dice_colors, paint => Die(die with { inlay = 0.29f }, paint, dots, pips: 1));
        Each(nameof(themes.text_colors), themes.text_colors, ink => Lettered(tile, "A", font, ink.color));
        Each(nameof(themes.fonts), themes.fonts, face => Lettered(tile, "R", face.font, Pale));
        Each(nameof(themes.group_styles), themes.group_styles, style => Group(tile, style, font));
        Each(nameof(themes.surfaces), themes.surfaces, surface => Textured(tile, surface));
    }

    private void Each<T>(string list, T[] entries, Action<T> draw) where T : ThemeEntry
    {
        foreach (var entry in entries)
        {
            Picture.Paint(Path.Combine(content, ThemeFile.picture_path(list, entry)), Pixels, Pixels, canvas =>
            {
                _canvas = canvas;
                canvas.Scale(Pixels);
                canvas.Translate(0.5f, 0.5f);
                draw(entry);
            });
        }
    }

    private void Tile(TileShape shape, Color colour)
    {
        var face = shape.bevel[^1];
        Fill(Outline(shape, 0), Lit(colour, 0.55f), Lit(colour, -0.45f));
        float bulge = face.slope / 90;
        Fill(Outline(shape, Math.Min(face.inset, 0.125f)), Lit(colour, 0.04f + bulge), Lit(colour, -bulge / 2));
    }

    private void Tray(TileShape shape, TileColor colours)
    {
        Fill(Square(0.48f, 0.24f), Lit(colours.rim, 0.25f), Lit(colours.rim, -0.2f));
        Fill(Square(0.29f, 0.07f), Color.Rgb(0x0D1026), Color.Rgb(0x1B2140));
        _canvas.Scale(0.52f);
        Tile(shape, colours.tile);
    }

    private void Die(DieShape shape, Paint body, Paint dots, int pips = 5)
    {
        // Leaves room for a glow.
        _canvas.Scale(0.9f);
        Painted(Square(DieMeshes.half_width, shape.edge), body);
        Fill(Square(shape.inlay, shape.inlay_corner), Lit(Sample, -0.25f), Lit(Sample, -0.05f));
        foreach (var place in DieMeshes.pips(pips))
        {
            var pip = Square(shape.pip * 0.8f, shape.pip * 0.8f);
            pip.Offset(place.X * shape.pip_spacing, -place.Y * shape.pip_spacing);
            Painted(pip, dots);
        }
    }

    private void Painted(SKPath path, Paint paint)
    {
        if (paint.bloom > 0)
        {
            using var glow = new SKPaint { Color = Skia(paint.color), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 0.03f) };
            _canvas.DrawPath(path, glow);
            _canvas.DrawPath(path, glow);
            Fill(path, Lit(paint.color, 0.5f), Lit(paint.color, 0.1f));
        }
        else if (paint.metal > 0)
        {
            Fill(path, Lit(paint.color, 0.7f), paint.color, Lit(paint.color, -0.45f), Lit(paint.color, 0.2f));
        }
        else
        {
            Fill(path, Lit(paint.color, 0.2f), paint.color, Lit(paint.color, -0.2f));
        }
    }

    private void Lettered(TileShape shape, string text, string font, Color ink)
    {
        Tile(shape, Warm);
        using var typeface = SKTypeface.FromFile(Path.Combine(fontSources, FontGenerator.SourceOf(font)));
        using var type = new SKFont(typeface, 680) { Hinting = SKFontHinting.None };
        using var letter = type.GetTextPath(text);
        letter.Offset(-letter.TightBounds.MidX, -letter.TightBounds.MidY);
        _canvas.Scale(0.001f);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 50, StrokeJoin = SKStrokeJoin.Round };
        edge.Color = Skia(TileLettering.edge_for(ink));
        _canvas.DrawPath(letter, edge);
        Fill(letter, ink, ink);
    }

    private void Group(TileShape shape, GroupStyle style, string font)
    {
        if (style.sheet is null)
        {
            Lettered(shape, style.text![..1], font, Pale);
            return;
        }

        Tile(shape, Warm);
        var fourth = SKRect.Create(
            3 * FaceSheet.cell_pixels + FaceSheet.margin_pixels, FaceSheet.margin_pixels, FaceSheet.face_pixels, FaceSheet.face_pixels);
        Stamp(style.sheet, _ => fourth, alpha: 1);
    }

    private void Textured(TileShape shape, Surface surface)
    {
        Tile(shape, Warm);
        _canvas.ClipPath(Outline(shape, 0), antialias: true);
        if (surface.texture is not null)
            Stamp($"surfaces/{surface.texture}", width => SKRect.Create(width / surface.patches, width / surface.patches), surface.strength * 1.3f);
    }

    private void Stamp(string sprite, Func<int, SKRect> partForWidth, float alpha)
    {
        using var image = SKImage.FromEncodedData(Path.Combine(content, "sprites", "tiles", $"{sprite}.png"));
        using var paint = new SKPaint { Color = Skia(Color.White with { A = alpha }) };
        _canvas.DrawImage(image, partForWidth(image.Width), new(-0.5f, -0.5f, 0.5f, 0.5f), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>With a gradient that runs the way the light falls.</summary>
    private void Fill(SKPath path, params Color[] colours)
    {
        var bounds = path.TightBounds;
        using var gradient = SKShader.CreateLinearGradient(
            new(bounds.MidX - bounds.Width / 4, bounds.Top), new(bounds.MidX + bounds.Width / 4, bounds.Bottom),
            Array.ConvertAll(colours, Skia), SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        _canvas.DrawPath(path, paint);
    }

    private static SKPath Outline(TileShape shape, float inset)
    {
        float half = TileMeshes.half_width - inset, corner = Math.Max(shape.corner - inset, 0.02f);
        if (!shape.is_cut)
            return Square(half, corner);

        float side = half - corner * (2 - MathF.Sqrt(2));
        using var path = new SKPathBuilder();
        path.AddPoly(
        [
            new(-side, -half), new(side, -half), new(half, -side), new(half, side),
            new(side, half), new(-side, half), new(-half, side), new(-half, -side),
        ]);
        return path.Detach();
    }

    private static SKPath Square(float half, float corner)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new(-half, -half, half, half), corner, corner);
        return path.Detach();
    }

    private static Color Lit(Color colour, float light) => Color.Lerp(colour, light > 0 ? Color.White : Color.Black, Math.Abs(light));

    private static SKColor Skia(Color colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);
}
