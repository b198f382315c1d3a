using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// Between which heights a picture changes as it scrolls sideways, in texture coordinates: above them its rows are
/// wholly clear, and below them each is of one colour all along.
/// </summary>
/// <param name="Aspect">Its width over its height.</param>
internal readonly record struct ChangingRows(float Low, float High, float Aspect)
{
    /// <summary>Finds them in a picture's pixels, four bytes each, row after row.</summary>
    public static ChangingRows Find(ReadOnlySpan<byte> pixels, int width, int height)
    {
        // Filtering reaches a row beyond, and each smaller level twice as far.
        const int Reach = 4;
        var rows = MemoryMarshal.Cast<byte, uint>(pixels);
        int clear = 0, even = 0;
        while (clear < height && !rows.Slice((height - 1 - clear) * width, width).ContainsAnyExcept(0u))
            clear++;
        while (even < height - clear && !rows.Slice(even * width, width).ContainsAnyExcept(rows[even * width]))
            even++;
        return new(Math.Max(even - Reach, 0) / (float)height, Math.Min(height - clear + Reach, height) / (float)height,
            width / (float)height);
    }
}
