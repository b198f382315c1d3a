namespace Tilewright.Desktop;

/// <summary>
/// The occluder of an upright quad: the part of it that shows the opaque core of its picture, reaching past an edge of
/// the viewport where it reaches the edge.
/// </summary>
internal sealed partial class Occluders
{
    /// <summary>
    /// The slices of a sliced picture each give a piece, and are joined again; each only <paramref name="within"/>.
    /// </summary>
    private static void FindIn(
        ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<Vector2> pixels, Rect core, DirtyRect within,
        Viewport viewport, List<(DirtyRect Box, int Run)> covers, int run)
    {
        const float Upright = 0.01f;
        int first = covers.Count;
        for (int quad = 0; quad < vertices.Length / 4; quad++)
        {
            var corners = vertices.Slice(quad * 4, 4);
            var at = pixels.Slice(quad * 4, 4);
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var pixel in at)
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));

            // The picture must run along the quad's sides, u across and v up or down, as sprites are drawn.
            Vector2 uvLow = default, uvHigh = default;
            bool upright = high.X - low.X > 1 && high.Y - low.Y > 1;
            for (int corner = 0; corner < 4 && upright; corner++)
            {
                var pixel = at[corner];
                bool atLowX = Math.Abs(pixel.X - low.X) < Upright, atLowY = Math.Abs(pixel.Y - low.Y) < Upright;
                upright = (atLowX || Math.Abs(pixel.X - high.X) < Upright)
                    && (atLowY || Math.Abs(pixel.Y - high.Y) < Upright)
                    && corners[corner].Color >> 24 == byte.MaxValue;
                if (atLowX)
                    uvLow.X = corners[corner].Uv.X;
                else
                    uvHigh.X = corners[corner].Uv.X;
                if (atLowY)
                    uvLow.Y = corners[corner].Uv.Y;
                else
                    uvHigh.Y = corners[corner].Uv.Y;
            }

            if (!upright || !IsAlongSides(corners, uvLow, uvHigh))
                continue;

            // Where across the quad the core begins and ends.
            var from = (core.Min - uvLow) / (uvHigh - uvLow);
            var to = (core.Max - uvLow) / (uvHigh - uvLow);
            var (start, end) = (Vector2.Clamp(Vector2.Min(from, to), Vector2.Zero, Vector2.One),
                Vector2.Clamp(Vector2.Max(from, to), Vector2.Zero, Vector2.One));
            var cover = new DirtyRect(low + (high - low) * start, low + (high - low) * end).Intersect(within);
            if (!cover.IsEmpty)
                covers.Add((ReachingPast(cover, viewport), run));
        }

        Join(covers, first);
    }

    /// <summary>
    /// An occluder that reaches an edge of the viewport, as far past it as a dirty rectangle is kept within one: nothing
    /// is drawn beyond the edge, so the part along it can lie under the occluder too. One that stops short of the edge,
    /// by less than a pixel even, leaves the row along it to show what lies beneath.
    /// </summary>
    private static DirtyRect ReachingPast(DirtyRect cover, Viewport viewport)
    {
        const float Edge = 0.01f;
        var (low, high) = (cover.Low, cover.High);
        var past = new Vector2(DirtyRect.Margin + 2);
        var size = new Vector2(viewport.Width, viewport.Height);
        low = new(low.X <= Edge ? -past.X : low.X, low.Y <= Edge ? -past.Y : low.Y);
        high = new(
            high.X >= size.X - Edge ? size.X + past.X : high.X, high.Y >= size.Y - Edge ? size.Y + past.Y : high.Y);
        return new(low, high);
    }

    private static bool IsAlongSides(ReadOnlySpan<QuadVertex> corners, Vector2 uvLow, Vector2 uvHigh)
    {
        if (uvLow.X == uvHigh.X || uvLow.Y == uvHigh.Y)
            return false;

        foreach (var corner in corners)
        {
            if (corner.Uv.X != uvLow.X && corner.Uv.X != uvHigh.X || corner.Uv.Y != uvLow.Y && corner.Uv.Y != uvHigh.Y)
                return false;
        }

        return true;
    }
}
