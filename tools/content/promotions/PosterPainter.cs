/*
 * Turns a poster's rows of characters into a tilted tray of tiles before a landscape, by changing
 * the canvas's coordinates step by step. Paint first makes the picture one unit wide with its
 * origin in the middle and draws the scenery, then rescales so that one unit is one cell and draws
 * the tray and the cells. Cell places one tile and hands it to Tile or Die, which paint through a
 * TilePainter on the same canvas. Paint leaves its scale, clip and tilt in force, so a canvas
 * serves for one call.
 */
using SkiaSharp;
using Tilewright.Game;
using static Tilewright.Content.TilePainter;

namespace Tilewright.Content;

/// <summary>Paints a small board, caught in mid-move, in front of the hills.</summary>
internal sealed class PosterPainter(SKCanvas canvas, string content, string fontSources)
{
    public const int Pixels = 640;

    // The faces in the order of their sheets; each line piece is listed by quarter turns clockwise.
    private const string Shapes = "●▲■★◆♥";
    /// <summary>
    /// The index divided by four picks the face, and the remainder its quarter turns: ┘ is at 10,
    /// so it is face 2 turned by 180 degrees. The straight piece is listed twice over to keep its
    /// group four long.
    /// </summary>
    private const string Lines = "╷╴╵╶─│─│┌┐┘└";
    private const string Dice = "⚀⚁⚂⚃⚄⚅⑦";

    private static readonly Color[] Hues =
        [.. new[] { 0x17B8B0, 0xF5A31A, 0xF0604F, 0x8F6BF0, 0x5DB82E, 0xEC4F9B, 0x2F8CF0 }
            .Select(rgb => Color.Rgb(rgb))];

    private readonly TilePainter _painter = new(canvas, content, fontSources);
    private readonly ThemeFile _themes = ThemeFile.read(new(content));
    /// <summary>
    /// Its fields index the lists of the theme file, so posters wear the theme that a new ThemeData
    /// starts with.
    /// </summary>
    private readonly ThemeData _defaults = new();

    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public void Paint(Poster poster)
    {
        canvas.Scale(Pixels);
        canvas.Translate(0.5f, 0.5f);
        canvas.ClipPath(Square(0.5f, 0.08f), antialias: true);
        Landscape(poster.Sky);

        var size = new Vector2(poster.Rows[0].Length, poster.Rows.Length);
        canvas.Translate(0, -0.02f);
        canvas.RotateDegrees(-4);
        // With its rim the tray is size.X + 0.6 cells wide, so a 3 by 3 board gets 0.8 / 3.6,
        // about 0.22 of the picture, to a cell.
        canvas.Scale((size.X > size.Y ? 0.89f : 0.8f) / (size.X + 0.6f));
        Tray(size);

        // Moves the origin from the tray's middle to the centre of cell (0, 0): by -1 for three
        // columns.
        canvas.Translate((1 - size.X) / 2, (1 - size.Y) / 2);
        var cells = poster.Rows
            .SelectMany((row, y) => row.Select((face, x) => (Face: face, Cell: new Vector2Int(x, y))));
        foreach (var (face, cell) in cells.Where(each => each.Face != '#'))
        {
            // A moving tile leaves an empty well in the cell it comes from.
            bool rests = face != ' ' && poster.Moving.All(tile => tile.Cell != cell);
            Cell(rests ? face : null, new(cell, default, 0));
        }

        // Drawn after the whole tray, so that a shifted tile lies over its neighbours.
        foreach (var tile in poster.Moving)
            Cell(poster.Rows[tile.Cell.Y][tile.Cell.X], tile);
    }

    private void Landscape(Sky sky)
    {
        var (horizon, ground) = (Color.Rgb(sky.Horizon), Color.Rgb(sky.Ground));
        _painter.Fill(Square(0.5f, 0), Color.Rgb(sky.Top), horizon, horizon);
        (string, float, float)[] layers = [("peaks", -0.1f, 0.3f), ("hills", 0.06f, 0.6f), ("pines", 0.16f, 1)];
        // Far to near, as each layer covers the lower part of the one before.
        foreach (var (name, top, nearness) in layers)
        {
            using var image = SKImage.FromEncodedData(Path.Combine(content, "sprites", "landscape", $"{name}.png"));
            // SrcIn keeps the image's opacity and replaces its colour, so distance shows as a tint
            // closer to the horizon's.
            using var tint =
                SKColorFilter.CreateBlendMode(Skia(Color.Lerp(horizon, ground, nearness)), SKBlendMode.SrcIn);

            // A strip is stored without its plain foot, so its last row is carried on down.
            var place = SKMatrix.CreateScaleTranslation(1.8f / Brush.Width, 1.8f / Brush.Width, -0.9f, top);
            using var strip = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, place);
            using var paint = new SKPaint { Shader = strip, ColorFilter = tint };
            canvas.DrawRect(new(-0.5f, top, 0.5f, 0.5f), paint);
        }
    }

    private void Tray(Vector2 size)
    {
        var rim = Color.Rgb(0x39448A);
        Shadow(Around(0.3f));
        _painter.Fill(Around(0.3f), Lit(rim, 0.15f), Lit(rim, -0.3f));
        _painter.Fill(Around(0.08f), Palette.deep_ink, Palette.ink);

        SKPath Around(float margin)
        {
            // The corner radius grows with the margin, which keeps the corners of rim and well
            // concentric.
            var half = size / 2 + new Vector2(margin);
            using var path = new SKPathBuilder();
            path.AddRoundRect(new(-half.X, -half.Y, half.X, half.Y), margin + 0.16f, margin + 0.16f);
            return path.Detach();
        }
    }

    private void Cell(char? face, MovingTile place)
    {
        // Undoes the moves made here and in Tile or Die, which would otherwise add up from cell to
        // cell.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(place.Cell.X + place.Offset.X, place.Cell.Y + place.Offset.Y);
        if (place.Turn != 0)
        {
            canvas.RotateDegrees(place.Turn);
            canvas.Scale(1.08f);
            Shadow(Square(0.5f, 0.16f));
        }

        if (face is not { } shown)
            _painter.Fill(Square(0.46f, 0.14f), Color.Rgb(0x2A3158), Color.Rgb(0x343C68));
        else if (Dice.IndexOf(shown) is >= 0 and var value)
            Die(value);
        else
            Tile(shown, place.Cell);
    }

    private void Tile(char face, Vector2Int cell)
    {
        var (shape, line) = (Shapes.IndexOf(face), Lines.IndexOf(face));
        // Taken modulo seven, the six shapes get hues 0, 6, 2, 1, 4 and 3, all different. Line
        // pieces vary by cell, and letters share a hue along a row.
        int hue = shape >= 0 ? shape + 5 * (shape % 2) : line >= 0 ? cell.X + 2 * cell.Y : cell.Y;
        _painter.Tile(_themes.tile_shapes[_defaults._tiles_shape], Hues[hue % Hues.Length]);
        if (shape >= 0)
        {
            _painter.Face(new("shapes"), shape);
        }
        else if (line >= 0)
        {
            // Only the face turns, because the tile's body is already painted.
            canvas.RotateDegrees(line % 4 * 90);
            _painter.Face(FaceSheet.lines, line / 4);
        }
        else
        {
            _painter.Letter($"{face}", _themes.fonts[_defaults._font].font, Color.White);
        }
    }

    private void Die(int value)
    {
        var (body, dots) =
            (_themes.dice_colors[_defaults._dice_color], _themes.dots_colors[_defaults._dice_dots_color]);
        bool isSeven = value == Dice.Length - 1;
        _painter.Die(
            _themes.dice_shapes[_defaults._dice_shape], body, dots,
            Hues[(value + 3) % Hues.Length], isSeven ? 0 : value + 1);
        if (!isSeven)
            return;

        canvas.Scale(0.76f);
        _painter.Stamp("die_marks", DieMeshes.seven_mark);
    }

    private void Shadow(SKPath outline)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.09f);
        using var paint = new SKPaint { Color = Skia(Palette.deep_ink with { A = 0.6f }), MaskFilter = blur };
        // This shifts the caller's own path, so an outline passed in must not be used again for
        // the tile or tray itself.
        outline.Offset(0.03f, 0.1f);
        canvas.DrawPath(outline, paint);
    }
}
