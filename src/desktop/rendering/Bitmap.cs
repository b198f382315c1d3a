/*
 * Holds a decoded picture and the pixel work done on it before it is uploaded or saved. FlipRows
 * and Premultiply change the pixel array in place, while Halved and EncodeOpaquePng leave it alone
 * and return new data. The row arithmetic relies on the array holding exactly Width * Height * 4
 * bytes.
 */
using StbImageSharp;

namespace Tilewright.Desktop;

/// <summary>Pixels of four bytes, red first, in rows from the top.</summary>
internal sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public static Bitmap Load(ContentFolder content, string name)
    {
        try
        {
            var image = ImageResult.FromMemory(content.ReadBytes(name), ColorComponents.RedGreenBlueAlpha);
            return new(image.Width, image.Height, image.Data);
        }
        catch (InvalidOperationException exception)
        {
            throw new ContentException($"cannot read content/{name}: {exception.Message}", exception);
        }
    }

    public byte[] EncodeOpaquePng()
    {
        byte[] rgb = new byte[Width * Height * 3];
        // Copies three bytes of every four, which drops the alpha without blending it in.
        for (int pixel = 0; pixel < Width * Height; pixel++)
            Pixels.AsSpan(pixel * 4, 3).CopyTo(rgb.AsSpan(pixel * 3));

        using var png = new MemoryStream();
        new StbImageWriteSharp.ImageWriter()
            .WritePng(rgb, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    /// <summary>OpenGL counts rows from the bottom.</summary>
    public void FlipRows()
    {
        Span<byte> spare = new byte[Width * 4];
        // The two rows move towards each other; with an odd height the middle one stays where it
        // is.
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            Row(top).CopyTo(spare);
            Row(bottom).CopyTo(Row(top));
            spare.CopyTo(Row(bottom));
        }
    }

    /// <summary>
    /// Scales the colours by alpha, rounded to the nearest: 200 at alpha 128 becomes (25600 + 127)
    /// / 255 = 100. Opaque pixels are skipped, as they would not change. A second call would darken
    /// the rest again.
    /// </summary>
    public void Premultiply()
    {
        var pixels = Pixels.AsSpan();
        for (int at = 0; at < pixels.Length; at += 4)
        {
            int alpha = pixels[at + 3];
            for (int channel = at; alpha < 255 && channel < at + 3; channel++)
                pixels[channel] = (byte)((pixels[channel] * alpha + 127) / 255);
        }
    }

    /// <summary>The next smaller level of a texture: each pixel the mean of four.</summary>
    public Bitmap Halved()
    {
        // An odd last column or row is left out, so 5 pixels become 2. A side of 1 stays 1, and
        // its only pixel is then counted twice.
        var (width, height) = (Math.Max(Width / 2, 1), Math.Max(Height / 2, 1));
        var half = new Bitmap(width, height, new byte[width * height * 4]);
        int beside = Width > 1 ? 4 : 0;
        for (int y = 0; y < height; y++)
        {
            Span<byte> upper = Row(2 * y), lower = Row(Math.Min(2 * y + 1, Height - 1)), row = half.Row(y);
            for (int at = 0; at < row.Length; at++)
            {
                // Doubles the pixel but keeps the channel: byte 5, the green of pixel 1, reads
                // from byte 9, the green of pixel 2, and from its neighbour at 13.
                int from = at + (at & ~3);
                row[at] = (byte)((upper[from] + upper[from + beside] + lower[from] + lower[from + beside] + 2) / 4);
            }
        }

        return half;
    }

    private Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);
}
