using SkiaSharp;

namespace Tilewright.Content;

/// <summary>Paints a picture and writes it as a PNG with straight alpha.</summary>
internal static class Picture
{
    /// <summary>Hands <paramref name="paint"/> a clear canvas and saves what it draws.</summary>
    public static void Paint(string path, int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = Painted(width, height, paint);
        Save(path, bitmap);
    }

    public static SKBitmap Painted(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }

    /// <summary>Asks for each pixel's colour, in straight RGBA from 0 to 1, rows from the top.</summary>
    public static void Plot(string path, int width, int height, Func<int, int, Vector4> color)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < width * height; i++)
        {
            var pixel = Vector4.Round(Vector4.Clamp(color(i % width, i / width), Vector4.Zero, Vector4.One) * 255);
            for (var channel = 0; channel < 4; channel++)
                bytes[i * 4 + channel] = (byte)pixel[channel];
        }

        Save(path, bitmap);
    }

    public static void Save(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixels = bitmap.PeekPixels();

        // The other filters pack a little better, but cannot be undone a whole row at a time, and take thrice as long.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 9))!;
        File.WriteAllBytes(path, png.ToArray());
    }
}
