/*
 * Holds a whole picture in managed memory, for work that needs all its rows at once. Load fills it
 * row by row from a PNG, and the other methods either change the pixels in place or build
 * something new from them.
 */
namespace Tilewright.Desktop;

/// <summary>Pixels of four bytes, red first, in rows from the top.</summary>
internal sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public static Bitmap Load(ContentFolder content, string name)
    {
        using var png = new PngReader(content, name);
        // Four bytes a pixel make the reader widen grey and RGB rows to RGBA with full alpha.
        var bitmap = new Bitmap(png.Width, png.Height, new byte[png.Width * png.Height * 4]);
        for (int y = 0; y < png.Height; y++)
            png.ReadRow(bitmap.Row(y));
        return bitmap;
    }

    public byte[] EncodeOpaquePng()
    {
        byte[] rgb = new byte[Width * Height * 3];
        // Copies three bytes of every four, so alpha is dropped without being blended in.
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
        // With an odd height the middle row stays where it is.
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            Row(top).CopyTo(spare);
            Row(bottom).CopyTo(Row(top));
            spare.CopyTo(Row(bottom));
        }
    }

    public Bitmap Halved()
    {
        // An odd last row or column is left out: 5 × 5 becomes 2 × 2.
        var half = new Bitmap(Width / 2, Height / 2, new byte[Width / 2 * (Height / 2) * 4]);
        for (int y = 0; y < half.Height; y++)
            PixelRows.Halve(Row(2 * y), Row(2 * y + 1), half.Row(y));
        return half;
    }

    /// <summary>
    /// A view into Pixels, not a copy, so writing to it changes the picture.
    /// </summary>
    private Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);
}
