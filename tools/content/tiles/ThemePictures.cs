/*
 * Paints a small preview for the entries of each theme list that PaintAll goes through, at the
 * path the entry itself names. PaintAll pairs a list with a drawing method and takes whatever else
 * the sample needs from the default theme. Each opens the picture, stores its canvas in _canvas
 * and sets the units, and the drawing method then paints through Painter or changes the canvas
 * directly. Previews with a face or a surface read PNGs under the content folder, so those must be
 * painted first, as TileGenerator does.
 */
using SkiaSharp;
using Tilewright.Game;
using static Tilewright.Content.TilePainter;

namespace Tilewright.Content;

/// <summary>Shows each theme on a sample tile or die. Lengths are in cells, from the picture's middle.</summary>
internal sealed class ThemePictures(string content, string fontSources)
{
    private const int Pixels = 128;

    private static readonly Color Sample = Color.Rgb(0x2FA8C4);
    private static readonly Color Warm = Color.Rgb(0xF0784A);
    private static readonly Color Pale = Color.Rgb(0xFFFDF7);

    /// <summary>
    /// Null until Each opens a picture, so the drawing methods work only when called from there.
    /// </summary>
    private SKCanvas _canvas = null!;

    /// <summary>
    /// Made anew at each use, because a kept painter would go on drawing to the canvas of an
    /// earlier picture.
    /// </summary>
    private TilePainter Painter => new(_canvas, content, fontSources);

    public void PaintAll(ThemeFile themes)
    {
        var defaults = new ThemeData();
        // Defaults are positions in the theme lists, so a list too short for its default throws
        // here.
        var (tile, die) = (themes.tile_shapes[defaults._tiles_shape], themes.dice_shapes[defaults._dice_shape]);
        var (body, dots) = (themes.dice_colors[defaults._dice_color], themes.dots_colors[defaults._dice_dots_color]);
        string font = themes.fonts[defaults._font].font;

        Each(themes.tile_shapes, shape => Painter.Tile(shape, Sample));
        Each(themes.tile_colors, colors => Tray(tile, colors));
        Each(themes.dice_shapes, shape => Die(shape, body, dots));
        // A single, larger pip shows off its paint; the copy leaves the default die as it was for
        // the calls that follow.
        Each(themes.dots_colors, paint => Die(die with { pip = 0.3f }, body, paint, pips: 1));
        Each(themes.dice_colors, paint => Die(die with { inlay = 0.29f }, paint, dots, pips: 1));
        Each(themes.text_colors, ink => Lettered(tile, "A", font, ink.color));
        Each(themes.fonts, face => Lettered(tile, "R", face.font, Pale));
        Each(themes.group_styles, style => Group(tile, style, font));
        Each(themes.surfaces, surface => Textured(tile, surface));
    }

    private void Each<T>(T[] entries, Action<T> draw) where T : ThemeEntry
    {
        foreach (var entry in entries)
        {
            Picture.Paint(Path.Combine(content, entry.picture), Pixels, Pixels, canvas =>
            {
                _canvas = canvas;
                canvas.Scale(Pixels);
                // One unit is now the picture's full 128 pixels, so this moves the origin by 64
                // pixels to the middle and the visible range is -0.5 to 0.5.
                canvas.Translate(0.5f, 0.5f);
                draw(entry);
            });
        }
    }

    private void Tray(TileShape shape, TileColor colors)
    {
        Painter.Fill(Square(0.48f, 0.24f), Lit(colors.rim, 0.25f), Lit(colors.rim, -0.2f));
        Painter.Fill(Square(0.29f, 0.07f), Color.Rgb(0x0D1026), Color.Rgb(0x1B2140));
        // Shrinks only the tile; the tray is already on the canvas.
        _canvas.Scale(0.52f);
        Painter.Tile(shape, colors.tile);
    }

    private void Die(DieShape shape, Paint body, Paint dots, int pips = 5)
    {
        // Leaves room for a glow.
        _canvas.Scale(0.9f);
        Painter.Die(shape, body, dots, Sample, pips);
    }

    private void Lettered(TileShape shape, string text, string font, Color ink)
    {
        Painter.Tile(shape, Warm);
        Painter.Letter(text, font, ink);
    }

    private void Group(TileShape shape, GroupStyle style, string font)
    {
        if (style.sheet is null)
        {
            // A style without a sheet needs a text of at least one character, or the range throws.
            Lettered(shape, style.text![..1], font, Pale);
            return;
        }

        Painter.Tile(shape, Warm);
        Painter.Face(new(style.sheet), 3);
    }

    private void Textured(TileShape shape, Surface surface)
    {
        Painter.Tile(shape, Warm);
        // The stamp below fills the whole square cell, so the clip must come first to hold it to
        // the tile's outline.
        _canvas.ClipPath(Outline(shape, 0), antialias: true);
        // With 2 patches this is the corner half as wide and half as high as the texture,
        // stretched over the cell.
        var patch = new Rect(Vector2.Zero, Vector2.One / surface.patches);
        if (surface.texture is not null)
            Painter.Stamp($"surfaces/{surface.texture}", patch, surface.strength * 1.3f);
    }
}
