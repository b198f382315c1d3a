namespace Tilewright.Desktop;

/// <summary>
/// Where a picture is wholly opaque as it is drawn, filtered and at a smaller level, so that what lies beneath cannot
/// be seen: the largest such rectangle about its middle, in texture coordinates. An occluder is drawn over it.
/// </summary>
internal static class OpaqueCore
{
    /// <summary>Grows a rectangle a row at a time up and down from the middle, each as wide as its opaque run.</summary>
    public static Rect? Find(ReadOnlySpan<byte> pixels, int width, int height)
    {
        // Filtering reaches a pixel beyond, and each smaller level twice as far; a few are enough for how pictures are
        // drawn here.
        const int Inset = 4;
        if (width < 4 * Inset || height < 4 * Inset || height > 1024)
            return null;

        Span<int> left = stackalloc int[height], right = stackalloc int[height];
        int middle = width / 2;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            (left[y], right[y]) = (middle, middle);
            if (row[middle * 4 + 3] < byte.MaxValue)
            {
                right[y] = -1;
                continue;
            }

            while (left[y] > 0 && row[(left[y] - 1) * 4 + 3] == byte.MaxValue)
                left[y]--;
            while (right[y] < width - 1 && row[(right[y] + 1) * 4 + 3] == byte.MaxValue)
                right[y]++;
        }

        int top = height / 2, bottom = top;
        if (right[top] < 0)
            return null;

        var (from, to) = (left[top], right[top]);
        var best = (Area: to - from + 1, Top: top, Bottom: bottom, From: from, To: to);
        while (true)
        {
            int up = top > 0 && right[top - 1] >= 0 ? Math.Min(to, right[top - 1]) - Math.Max(from, left[top - 1]) : -1;
            int down = bottom < height - 1 && right[bottom + 1] >= 0
                ? Math.Min(to, right[bottom + 1]) - Math.Max(from, left[bottom + 1])
                : -1;
            if (up < 0 && down < 0)
                break;

            int y = up >= down ? --top : ++bottom;
            (from, to) = (Math.Max(from, left[y]), Math.Min(to, right[y]));
            int area = (to - from + 1) * (bottom - top + 1);
            if (area > best.Area)
                best = (area, top, bottom, from, to);
        }

        var (_, low, high, first, last) = best;
        if (last - first + 1 <= 2 * Inset || high - low + 1 <= 2 * Inset)
            return null;

        // Beyond an edge of the picture filtering meets the edge again, so where the core reaches one it keeps it.
        var size = new Vector2(width, height);
        return new(
            new Vector2(first == 0 ? 0 : first + Inset, low == 0 ? 0 : low + Inset) / size,
            new Vector2(
                last == width - 1 ? width : last + 1 - Inset, high == height - 1 ? height : high + 1 - Inset) / size);
    }
}
