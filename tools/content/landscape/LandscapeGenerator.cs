/*
 * Writes a PNG for each silhouette, one for the clouds and one for the stars. Strip paints a
 * bitmap of full height through a new Brush, has HeightOfDetail find where the rows at the foot
 * stop changing, and saves only the part above with a small margin. The brush's seed is the sum of
 * the letters in the name, so renaming a strip can change its picture.
 */
using SkiaSharp;
using static Tilewright.Content.Brush;

namespace Tilewright.Content;

/// <summary>Paints the scrolling strips of the landscape: the silhouettes, the clouds and the stars.</summary>
internal sealed class LandscapeGenerator : Generator
{
    public override string Name => "landscape";

    public override void Run(string sources, string content)
    {
        foreach (var (name, paint) in Silhouettes.All)
            Strip(name, Height, paint);
        Strip("clouds", Height * 3 / 4, Clouds);
        Strip("stars", Height * 5 / 4, Stars);

        void Strip(string name, int height, Action<Brush> paint)
        {
            using var bitmap = Picture.Painted(
                Width, height, canvas => paint(new Brush(canvas, seed: name.Sum(letter => letter))));
            // The subset shares pixels with bitmap, so it must be saved while bitmap is alive.
            using var top = new SKBitmap();
            bitmap.ExtractSubset(top, new(0, 0, Width, HeightOfDetail(bitmap)));
            Picture.Save(Path.Combine(content, "sprites", "landscape", name + ".png"), top);
        }
    }

    /// <summary>The shader carries the last row on down, so a plain foot need not be stored, decoded or held.</summary>
    private static int HeightOfDetail(SKBitmap strip)
    {
        const int Step = 16;
        int height = strip.Height;
        // Relies on some neighbouring rows being different, which is what ends the search.
        while (Row(height - 2).SequenceEqual(Row(height - 1)))
            height--;
        // Rounds to a multiple of 16 and adds 16: 321 rows become 336, and 330 become 352.
        return Math.Min(strip.Height, (height + Step / 2) / Step * Step + Step);

        Span<byte> Row(int y) => strip.GetPixelSpan().Slice(y * strip.RowBytes, strip.RowBytes);
    }

    private static void Clouds(Brush brush)
    {
        foreach (var (i, x) in brush.Scatter(6, 0.25f).Index())
        {
            // Clouds take the heights 130, 330 and 230 in turn.
            var y = 130 + i * 2 % 3 * 100 + brush.Random.Range(-15, 15);
            brush.Stand(x, y, brush.Random.Range(0.6f, 1.15f), () => brush.Fading(-110, 40, () => Cloud(brush)));
        }
    }

    /// <summary>
    /// The discs dip below 0 by 0.4 of their radius, and the triangle cuts them off there for a
    /// flat base.
    /// </summary>
    private static void Cloud(Brush brush) => brush.Within([new(-400, 0), new(400, 0), new(0, -400)], () =>
    {
        brush.Box(Bright(1), -210, -20, 420, 20, 10);
        for (var x = -140f; x <= 150; x += brush.Random.Range(42, 62))
        {
            var radius = (62 - Math.Abs(x) * 0.24f) * brush.Random.Range(0.8f, 1.1f);
            brush.Disc(Bright(1), x, -radius * 0.6f, radius);
        }
    });

    private static void Stars(Brush brush) => brush.Fading(200, Height * 5 / 4, () =>
    {
        // A jitter of 9 slots, about 61 pixels, breaks up the even spacing.
        foreach (var (i, x) in brush.Scatter(300, jitter: 9).Index())
        {
            var starlight = Bright(1).WithAlpha((byte)brush.Random.Range(70, 256));
            brush.Stand(x, brush.Random.Range(16, Height * 5 / 4), brush.Random.Range(0.6f, 1.3f), () =>
            {
                brush.Disc(starlight, 0, 0, 2);
                // Every seventeenth star goes on to get a glow and rays.
                if (i % 17 != 0)
                    return;

                brush.Disc(Bright(1).WithAlpha(90), 0, 0, 6, blur: 4);
                brush.Path(Bright(1), "M0-11Q1-1 11 0 1 1 0 11-1 1-11 0-1-1 0-11");
            });
        }
    });
}
