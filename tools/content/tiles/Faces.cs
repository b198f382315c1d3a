/*
 * Builds symbols as vector paths and paints them side by side on PNG sheets. Outlines start as SVG
 * path text, written by hand or put together by Disc, Ray and Star, the last from points that
 * Around supplies. Plump and Stroke turn that text into Skia paths, and Sheet or the die picture
 * passes each one to Draw, which layers shadow, edge and white fill. Coordinates run from 0 to 100
 * with y downward, and only the canvas scale ties them to pixels.
 */
using SkiaSharp;
using Tilewright.Game;

namespace Tilewright.Content;

/// <summary>The pictures on tiles and dice: white with a dark edge, on a grid of 100 to the face.</summary>
internal static class Faces
{
    /// <summary>
    /// This is the width that shows outside the shape, in units of the 100 grid.
    /// </summary>
    private const float Edge = 2.6f;

    private static readonly SKColor EdgeColor = new(0x14, 0x18, 0x3A, 150);

    /// <summary>
    /// The position in this list is the position of the cell on the sheet, so inserting or
    /// reordering entries changes which picture an index finds.
    /// </summary>
    private static readonly string[] Shapes =
    [
        Disc(50, 50, 25),
        "M50 26 75 70H25Z",
        "M29 29H71V71H29Z",
        Star(5, 29, 13, new(50, 52.5f)),
        "M50 22 73 50 50 78 27 50Z",
        "M50 74C18 53 22 28 37 28 44 28 48 33 50 38 52 33 56 28 63 28 78 28 82 53 50 74Z",
        "M43 25H57V43H75V57H57V75H43V57H25V43H43Z",
        "M50 24A26 26 0 1 0 75 58 22 22 0 0 1 50 24Z",
    ];

    /// <summary>
    /// Overlapping discs may simply be joined in one string: they all turn the same way, so their
    /// overlaps stay filled.
    /// </summary>
    private static readonly string[] Nature =
    [
        // A sun, a leaf, a drop, a flower, a fir, a cloud, a toadstool and a fish.
        Disc(50, 50, 11.5f) + string.Concat(Around(8, 23, new(50)).Zip(Around(8, 28, new(50)), Ray)),
        "M74 26C42 24 26 38 31 64L24 74 26 76 36 69C62 75 77 58 74 26Z",
        "M50 22C58 35 70 45 70 57A20 20 0 0 1 30 57C30 45 42 35 50 22Z",
        string.Concat(Around(5, 19.5f, new(50, 51)).Select(petal => Disc(petal.X, petal.Y, 7.5f))) + Disc(50, 51, 11),
        "M50 22 64 42H57L72 64H53V76H47V64H28L43 42H36Z",
        "M35 67A12 12 0 0 1 33 43 16.5 16.5 0 0 1 65 43 12 12 0 0 1 65 67Z",
        "M23 52C23 17 77 17 77 52H56L59 75H41L44 52Z",
        "M22 50C34 29 54 30 63 47L77 37V63L63 53C54 70 34 71 22 50Z",
    ];

    public static void PaintAll(string folder)
    {
        Sheet($"{folder}/shapes.png", [.. Shapes.Select(Plump)], drop: 2);
        Sheet($"{folder}/nature.png", [.. Nature.Select(Plump)], drop: 2);

        // Line pieces are turned every way, so they cast no shadow.
        Sheet($"{folder}/lines.png",
        [
            Stroke("M50 50V105", 21).Op(SKPath.ParseSvgPathData(Disc(50, 50, 21)), SKPathOp.Union),
            Stroke("M-10 50H110", 21),
            Stroke("M110 50H82A32 32 0 0 0 50 82V110", 21),
        ], drop: 0);

        Picture.Paint($"{folder}/die_marks.png", 256, 128, canvas =>
        {
            // At 1.28 each 100-unit face fills 128 pixels, so the shift by 100 below starts the
            // second mark at pixel 128.
            canvas.Scale(1.28f);
            Draw(canvas, SKPath.ParseSvgPathData(Disc(50, 50, 37)), drop: 0, edge: 8, SKColors.Black.WithAlpha(120));
            canvas.Translate(100, 0);
            Draw(canvas, Seven(), drop: 2, edge: 3.5f, SKColors.Black.WithAlpha(150));
        });
    }

    /// <summary>A bold seven between two sparkles.</summary>
    private static SKPath Seven() => Plump("M24 15H78V27C64 42 57 62 56 86H38C39 63 46 45 59 30H24Z")
        .Op(SKPath.ParseSvgPathData(Star(4, 14, 4.5f, new(21, 56)) + Star(4, 11, 3.8f, new(79, 64))), SKPathOp.Union);

    private static void Sheet(string path, SKPath[] faces, float drop) =>
        Picture.Paint(path, faces.Length * FaceSheet.cell_pixels, FaceSheet.cell_pixels, canvas =>
        {
            foreach (var (index, face) in faces.Index())
            {
                // Undoes the shift, clip and scale after each face; without it they would pile up
                // from one cell to the next.
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(index * FaceSheet.cell_pixels, 0);
                // The clip is set while units are still pixels and before the margin is added, so
                // it covers the whole cell. Line pieces run past the face, from -10 to 110, and
                // would otherwise spill into their neighbours.
                canvas.ClipRect(SKRect.Create(FaceSheet.cell_pixels, FaceSheet.cell_pixels));
                canvas.Translate(FaceSheet.margin_pixels, FaceSheet.margin_pixels);
                canvas.Scale(FaceSheet.face_pixels / 100f);
                Draw(canvas, face, drop, Edge, EdgeColor);
            }
        });

    private static void Draw(SKCanvas canvas, SKPath face, float drop, float edge, SKColor edgeColor)
    {
        // A stroke is centred on the outline, so it is twice as wide as the edge that shows: an
        // edge of 2.6 needs a stroke of 5.2.
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * edge, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = SKPaintStyle.StrokeAndFill;
        if (drop > 0)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // With a drop of 2 the shadow moves about 0.67 to the right and 2.6 down.
            canvas.Translate(drop / 3, drop * 1.3f);
            paint.Color = edgeColor.WithAlpha(80);
            canvas.DrawPath(face, paint);
        }

        paint.Color = edgeColor;
        canvas.DrawPath(face, paint);
        // The fill goes on last and without a stroke, to cover the inner half of the edge.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        canvas.DrawPath(face, paint);
    }

    /// <summary>The shape, swollen a little so that its corners are round.</summary>
    private static SKPath Plump(string outline) =>
        Stroke(outline, 6).Op(SKPath.ParseSvgPathData(outline), SKPathOp.Union);

    /// <summary>
    /// Gives the area that the pen would cover, as a path that can be merged with others and edged
    /// in turn. A resScale above 1 makes its curves finer. Joins are round, but open ends stay
    /// flat.
    /// </summary>
    private static SKPath Stroke(string line, float width)
    {
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };
        return pen.GetFillPath(SKPath.ParseSvgPathData(line), resScale: 8);
    }

    /// <summary>
    /// Two half circles, because an SVG arc that ends where it starts draws nothing. Invariant
    /// formatting keeps a decimal comma out of the path data.
    /// </summary>
    private static string Disc(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 0 0 {2 * radius} 0a{radius} {radius} 0 0 0 {-2 * radius} 0Z");

    /// <summary>
    /// A line there and back encloses no area; it shows only because Plump strokes it.
    /// </summary>
    private static string Ray(Vector2 from, Vector2 to) =>
        FormattableString.Invariant($"M{from.X} {from.Y} {to.X} {to.Y}Z");

    private static string Star(int points, float outer, float inner, Vector2 center)
    {
        // Both rings have the same 2 * points directions, and alternate corners come from each.
        // Five points give ten steps of 36 degrees, with an outer corner at the top.
        var corners = Around(2 * points, outer, center).Zip(Around(2 * points, inner, center))
            .Select((pair, index) => index % 2 == 0 ? pair.First : pair.Second)
            .Select(point => FormattableString.Invariant($"{point.X:F2} {point.Y:F2}"));
        return $"M{string.Join(' ', corners)}Z";
    }

    /// <summary>Points on a circle, the first at the top.</summary>
    private static IEnumerable<Vector2> Around(int count, float radius, Vector2 center) => Enumerable.Range(0, count)
        .Select(step => center + radius * new Vector2(float.SinPi(2f * step / count), -float.CosPi(2f * step / count)));
}
