namespace Tilewright.Desktop;

/// <summary>
/// Finding the occluders: of each plain quad that stands upright and is opaque as it is drawn, the part of it that
/// shows the opaque core of its picture.
/// </summary>
internal sealed partial class Occluders
{
    /// <summary>
    /// Finds the occluders among a pass's runs: plain quads, upright, of a colour with no transparency as they are
    /// drawn, over the part that shows the opaque core of their picture.
    /// </summary>
    /// <param name="first">The first run's place in the frame.</param>
    /// <param name="isInterface">Whether they are the interface's, which hide the solids too; else the backdrop's.</param>
    /// <param name="vertices">The frame's quads as they are drawn, and <paramref name="pixels"/> their corners' pixels.</param>
    public void Find(
        ReadOnlySpan<QuadRun> runs, int first, bool isInterface, ReadOnlySpan<QuadVertex> vertices,
        ReadOnlySpan<Vector2> pixels, Viewport viewport)
    {
        var into = isInterface ? _over : _under;
        for (int index = 0; index < runs.Length; index++)
        {
            var run = runs[index];
            if (run.Clip is not null || !run.Material.IsPlain)
                continue;

            // A picture the frame brings and has not yet loaded is known only once it is. Loading one that fills the
            // window now, which drawing it would do anyway, can spare the frame all beneath it.
            var quads = vertices.Slice(run.First * 4, run.Count * 4);
            var corners = pixels.Slice(run.First * 4, run.Count * 4);
            if (!isInterface && run.Texture is not { IsScenery: true } && textures.OpaqueCoreOf(run.Texture) is { } core)
                FindIn(quads, corners, core, viewport, into, first + index);
            else if (isInterface && textures.OpaqueCoreOf(run.Texture, load: Fills(corners, viewport)) is { } over)
                FindIn(quads, corners, over, viewport, into, first + index);
        }
    }

    /// <summary>The slices of a sliced picture each give a piece, and are joined again.</summary>
    private static void FindIn(
        ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<Vector2> pixels, Rect core, Viewport viewport,
        List<(DirtyRect Box, int Run)> covers, int run)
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
            if (start.X < end.X && start.Y < end.Y)
                covers.Add((ReachingPast(new(low + (high - low) * start, low + (high - low) * end), viewport), run));
        }

        Join(covers, first);
    }

    /// <summary>Whether quads fill the viewport but for a pixel.</summary>
    private static bool Fills(ReadOnlySpan<Vector2> pixels, Viewport viewport)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var pixel in pixels)
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        return low.X <= 1 && low.Y <= 1 && high.X >= viewport.Width - 1 && high.Y >= viewport.Height - 1;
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
