/*
 * Premultiplies rows by their alpha and shrinks pairs of rows to half size, in place or into the
 * caller's span. Both methods work on whole vectors first and finish what is left over in smaller
 * steps, with the same rounding, so a pixel's result does not depend on its place in the row.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tilewright.Desktop;

/// <summary>Arithmetic on rows of RGBA pixels, four pixels at a time.</summary>
internal static class PixelRows
{
    public static void Premultiply(Span<byte> row)
    {
        var blocks = MemoryMarshal.Cast<byte, Vector128<uint>>(row);
        foreach (ref var block in blocks)
            block = Premultiplied(block);
        foreach (ref uint pixel in MemoryMarshal.Cast<byte, uint>(row[(blocks.Length * 16)..]))
            pixel = Premultiplied(Vector128.CreateScalar(pixel)).ToScalar();
    }

    /// <summary>Makes each pixel of <paramref name="half"/> the mean of four.</summary>
    public static void Halve(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> half)
    {
        int at = 0;
        // Each turn reads four pixels from both rows and writes two.
        for (; at <= half.Length - 8; at += 8)
        {
            var (top, bottom) = (Vector128.Create(upper[(2 * at)..]), Vector128.Create(lower[(2 * at)..]));
            var first = Vector128.WidenLower(top) + Vector128.WidenLower(bottom);
            var second = Vector128.WidenUpper(top) + Vector128.WidenUpper(bottom);
            var means = Vector128.Narrow(MeanOfSums(first), MeanOfSums(second)).AsUInt32();
            // Each mean stands twice in its half of the vector, so elements 0 and 2 are the two
            // pixels.
            MemoryMarshal.Write(half[at..], means[0] | (ulong)means[2] << 32);
        }

        // A row one pixel wide has no neighbour, so the pixel counts twice and only the two rows
        // are averaged.
        for (int beside = upper.Length > 4 ? 4 : 0; at < half.Length; at++)
        {
            // Skips every second source pixel but keeps the channel: byte 9, in pixel 2, reads
            // from byte 17, in pixel 4.
            int from = at + (at & ~3);
            half[at] = (byte)((upper[from] + upper[from + beside] + lower[from] + lower[from + beside] + 2) / 4);
        }
    }

    /// <summary>
    /// Swapping the halves adds each pixel to its neighbour. Four channels and the 2 for rounding
    /// come to 1022 at most, which fits 16 bits.
    /// </summary>
    private static Vector128<ushort> MeanOfSums(Vector128<ushort> pair) =>
        (pair + Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL, 0)).AsUInt16()
            + Vector128.Create<ushort>(2)) >> 2;

    private static Vector128<uint> Premultiplied(Vector128<uint> pixels)
    {
        var alpha = pixels >> 24;
        // Alpha goes in both 16-bit halves, so that red and blue are scaled in one multiplication.
        var twice = (alpha | alpha << 16).AsUInt16();
        var redAndBlue = Scaled(pixels & Vector128.Create(0x00FF00FFu), twice);
        return redAndBlue | Scaled(pixels >> 8 & Vector128.Create(0xFFu), twice) << 8 | alpha << 24;
    }

    /// <summary>Times alpha over 255, rounded, without a division.</summary>
    private static Vector128<uint> Scaled(Vector128<uint> channels, Vector128<ushort> alpha)
    {
        // For 200 at alpha 128 the product is 25728; adding its high byte, 100, gives 25828, and
        // the shift leaves 100. The largest sum, 65407, still fits 16 bits.
        var product = channels.AsUInt16() * alpha + Vector128.Create<ushort>(128);
        return ((product + (product >> 8)) >> 8).AsUInt32();
    }
}
