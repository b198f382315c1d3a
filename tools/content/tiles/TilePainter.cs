/*
 * Draws tiles, dice, letters and stamped pictures on a canvas that the caller owns, under whatever
 * transform is set on it. The public painting methods lay down layers, so the caller's order
 * decides what covers what: a tile first, then its letter or face. Shapes come from Outline and
 * Square, shades from Lit, and most of the colour goes through Fill, with Painted choosing the
 * stops for a die's materials. Letter reads a font file and Stamp a finished PNG under the content
 * folder, so both must exist by then.
 */
using SkiaSharp;
using Tilewright.Game;

namespace Tilewright.Content;

/// <summary>Paints flat likenesses of tiles and dice at the canvas's origin. Lengths are in cells.</summary>
internal sealed class TilePainter(SKCanvas canvas, string content, string fontSources)
{
    public void Tile(TileShape shape, Color color)
    {
        // The last bevel entry describes the face, so a shape needs at least one.
        var face = shape.bevel[^1];
        Fill(Outline(shape, 0), Lit(color, 0.55f), Lit(color, -0.45f));
        // A slope of 9 gives a bulge of 0.1, which lightens the top of the face by 0.14 and
        // darkens its foot by 0.05.
        float bulge = face.slope / 90;
        Fill(Outline(shape, Math.Min(face.inset, 0.125f)), Lit(color, 0.04f + bulge), Lit(color, -bulge / 2));
    }

    public void Die(DieShape shape, Paint body, Paint dots, Color inlay, int pips)
    {
        Painted(Square(DieMeshes.half_width, shape.edge), body);
        Fill(Square(shape.inlay, shape.inlay_corner), Lit(inlay, -0.25f), Lit(inlay, -0.05f));
        foreach (var place in DieMeshes.pips(pips))
        {
            // A corner radius equal to half the side makes the square a circle.
            var pip = Square(shape.pip * 0.8f, shape.pip * 0.8f);
            // The canvas counts y downward, hence the minus.
            pip.Offset(place.X * shape.pip_spacing, -place.Y * shape.pip_spacing);
            Painted(pip, dots);
        }
    }

    public void Letter(string text, string font, Color ink)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(fontSources, FontGenerator.SourceOf(font)));
        // The letter is laid out in thousandths of a cell, and the canvas scale below shrinks it:
        // 680 becomes 0.68 of a cell and the stroke of 50 becomes 0.05.
        using var type = new SKFont(typeface, 680) { Hinting = SKFontHinting.None };
        using var letter = type.GetTextPath(text);
        // Centres the ink itself and not the line of type, so letters of different heights and
        // widths all sit in the middle.
        letter.Offset(-letter.TightBounds.MidX, -letter.TightBounds.MidY);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(0.001f);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 50 };
        edge.StrokeJoin = SKStrokeJoin.Round;
        edge.Color = Skia(TileLettering.edge_for(ink));
        canvas.DrawPath(letter, edge);
        // Covers the inner half of the stroke, leaving 0.025 of a cell as the edge. Two equal
        // colours make a flat fill.
        Fill(letter, ink, ink);
    }

    /// <summary>One picture of a <see cref="FaceSheet"/>.</summary>
    public void Face(FaceSheet sheet, int index) => Stamp(sheet.name, sheet[index].Region);

    /// <summary>
    /// The part is given in fractions of the image, from 0 to 1, and is stretched over the unit
    /// cell about the origin whatever its proportions.
    /// </summary>
    public void Stamp(string sprite, Rect part, float alpha = 1)
    {
        using var image = SKImage.FromEncodedData(Path.Combine(content, "sprites", "tiles", $"{sprite}.png"));
        using var paint = new SKPaint { Color = Skia(Color.White with { A = alpha }) };
        var size = new Vector2(image.Width, image.Height);
        var (from, to) = (part.Min * size, part.Max * size);
        var (source, cell) = (new SKRect(from.X, from.Y, to.X, to.Y), SKRect.Create(-0.5f, -0.5f, 1, 1));
        canvas.DrawImage(image, source, cell, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>With a gradient that runs the way the light falls.</summary>
    public void Fill(SKPath path, params Color[] colors)
    {
        // For a unit square the gradient runs from (-0.25, -0.5) to (0.25, 0.5), slanting down to
        // the right, with the colours evenly spaced.
        var bounds = path.TightBounds;
        using var gradient = SKShader.CreateLinearGradient(
            new(bounds.MidX - bounds.Width / 4, bounds.Top), new(bounds.MidX + bounds.Width / 4, bounds.Bottom),
            Array.ConvertAll(colors, Skia), SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawPath(path, paint);
    }

    public static SKPath Outline(TileShape shape, float inset)
    {
        // The corner shrinks with the inset so that an inner outline keeps an even distance from
        // the outer one, but it never falls below 0.02.
        float half = TileMeshes.half_width - inset, corner = Math.Max(shape.corner - inset, 0.02f);
        if (!shape.is_cut)
            return Square(half, corner);

        // Places each cut so that it touches the middle of the arc a rounded corner would have. A
        // corner of 0.1 is cut about 0.059 from its tip along both sides.
        float side = half - corner * (2 - MathF.Sqrt(2));
        using var path = new SKPathBuilder();
        path.AddPoly(
        [
            new(-side, -half), new(side, -half), new(half, -side), new(half, side),
            new(side, half), new(-side, half), new(-half, side), new(-half, -side),
        ]);
        return path.Detach();
    }

    public static SKPath Square(float half, float corner)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new(-half, -half, half, half), corner, corner);
        return path.Detach();
    }

    /// <summary>
    /// The sign picks white or black and the size is the share of the way there: 0.55 goes 55% of
    /// the way to white, and 0 changes nothing.
    /// </summary>
    public static Color Lit(Color color, float light) =>
        Color.Lerp(color, light > 0 ? Color.White : Color.Black, Math.Abs(light));

    public static SKColor Skia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private void Painted(SKPath path, Paint paint)
    {
        // Bloom is tested first, so a paint that has both bloom and metal is drawn as glowing.
        if (paint.bloom > 0)
        {
            using var glow = new SKPaint { Color = Skia(paint.color) };
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 0.03f);
            // The outer blur colours only what lies outside the path, and drawing it twice makes
            // the halo denser.
            canvas.DrawPath(path, glow);
            canvas.DrawPath(path, glow);
            Fill(path, Lit(paint.color, 0.5f), Lit(paint.color, 0.1f));
        }
        else if (paint.metal > 0)
        {
            // A dark band between lighter ones reads as a reflection, where the plain paint below
            // just darkens steadily.
            Fill(path, Lit(paint.color, 0.7f), paint.color, Lit(paint.color, -0.45f), Lit(paint.color, 0.2f));
        }
        else
        {
            Fill(path, Lit(paint.color, 0.2f), paint.color, Lit(paint.color, -0.2f));
        }
    }
}
