namespace Tilewright.Desktop;

/// <summary>
/// The frame's occluders: opaque quads, as they are drawn, that hide the runs drawn before them. Most of a level's
/// screen lies under the board's floor, so what changes behind it (snow falling, a strip of land scrolling) is not
/// drawn again, and a dirty rectangle under it is drawn from the floor up.
/// </summary>
internal sealed class Occluders(TextureCache textures)
{
    // Each is tried against every dirty rectangle; past so many the smallest are let go.
    private const int Most = 4;

    // A cut costs every run that reaches the pieces a call more; below so many pixels that outweighs what it saves.
    private const float LeastCut = 96 * 96;

    // Quads of the backdrop, and the run of each; and of the interface, such as a curtain over the whole window, which
    // hide the solids as well.
    private readonly List<(DirtyRect Box, int Run)> _under = [];
    private readonly List<(DirtyRect Box, int Run)> _over = [];
    private List<DirtyRect> _pieces = [];
    private List<DirtyRect> _uncovered = [];

    public void Clear()
    {
        _under.Clear();
        _over.Clear();
    }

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

    /// <summary>The largest occluder of the backdrop.</summary>
    public (DirtyRect Box, int Run)? Largest()
    {
        (DirtyRect Box, int Run)? largest = null;
        foreach (var cover in _under)
        {
            if (cover.Box.Area > (largest?.Box.Area ?? 0))
                largest = cover;
        }

        return largest;
    }

    /// <summary>
    /// What the occluders of runs between the two do not hide of a box: snow falling behind the board, or a strip of land
    /// scrolling under it, changes nothing that can be seen there. The interface's hide only what the interface changes,
    /// and nothing comes after it.
    /// </summary>
    /// <returns>The pieces, valid until this is called again.</returns>
    public IReadOnlyList<DirtyRect> Uncover(DirtyRect box, int after, int before)
    {
        _pieces.Clear();
        _pieces.Add(box);
        foreach (var (cover, run) in _under)
        {
            if (run <= after || run >= before)
                continue;

            _uncovered.Clear();
            foreach (var piece in _pieces)
            {
                var hidden = piece.Intersect(Inside(cover));
                if (!hidden.IsEmpty)
                    piece.AddAround(hidden, _uncovered);
                else
                    _uncovered.Add(piece);
            }

            (_pieces, _uncovered) = (_uncovered, _pieces);
        }

        return _pieces;
    }

    /// <summary>
    /// Cuts each dirty rectangle where an occluder lies over much of it: under the occluder the runs drawn before it are
    /// left out, and around it they are drawn as before. A frame drawn whole would otherwise pay under the board's
    /// floor for the sky and every strip of land.
    /// </summary>
    /// <returns>Whether any was cut.</returns>
    public bool Cut(List<DirtyRect> parts, int most)
    {
        bool cut = false;
        for (int index = 0; index < parts.Count && parts.Count < most; index++)
        {
            var part = parts[index];
            var (best, bestArea, isOver) = (-1, LeastCut, false);
            Consider(_under, over: false);
            Consider(_over, over: true);
            if (best < 0)
                continue;

            // The pieces around the occluder are looked at again in turn, for another may lie over them.
            var (box, run) = isOver ? _over[best] : _under[best];
            var under = part.Intersect(Inside(box));
            parts[index] = under with { Floor = run, Lowest = part.Lowest, HidesSolids = part.HidesSolids || isOver };
            part.AddAround(under, parts);
            cut = true;

            void Consider(List<(DirtyRect Box, int Run)> covers, bool over)
            {
                for (int cover = 0; cover < covers.Count; cover++)
                {
                    if (covers[cover].Run <= part.Floor)
                        continue;

                    float area = part.Intersect(Inside(covers[cover].Box)).Area;
                    if (area >= bestArea)
                        (best, bestArea, isOver) = (cover, area, over);
                }
            }
        }

        return cut;
    }

    /// <summary>What is drawn of a dirty rectangle reaches a little past it, and must still lie wholly under an occluder.</summary>
    public static DirtyRect Inside(DirtyRect cover) =>
        new(cover.Low + new Vector2(DirtyRect.Margin + 1), cover.High - new Vector2(DirtyRect.Margin + 1));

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

    /// <summary>
    /// Joins pieces that meet side to side along the whole of a side, then keeps the few largest. Their outer pixels
    /// are only partly covered.
    /// </summary>
    private static void Join(List<(DirtyRect Box, int Run)> covers, int first)
    {
        const float Seam = 0.5f;
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int a = first; a < covers.Count; a++)
            {
                for (int b = covers.Count - 1; b > a; b--)
                {
                    var (one, other) = (covers[a].Box, covers[b].Box);
                    bool row = Near(one.Low.Y, other.Low.Y) && Near(one.High.Y, other.High.Y)
                        && one.Low.X <= other.High.X + Seam && other.Low.X <= one.High.X + Seam;
                    bool column = Near(one.Low.X, other.Low.X) && Near(one.High.X, other.High.X)
                        && one.Low.Y <= other.High.Y + Seam && other.Low.Y <= one.High.Y + Seam;
                    if (row || column)
                    {
                        covers[a] = (one.Union(other), covers[a].Run);
                        covers.RemoveAt(b);
                        joined = true;
                    }
                }
            }
        }

        for (int index = first; index < covers.Count; index++)
        {
            var (box, run) = covers[index];
            covers[index] = (new(box.Low + Vector2.One, box.High - Vector2.One), run);
        }

        while (covers.Count > Most)
        {
            int smallest = 0;
            for (int cover = 1; cover < covers.Count; cover++)
            {
                if (covers[cover].Box.Area < covers[smallest].Box.Area)
                    smallest = cover;
            }

            covers.RemoveAt(smallest);
        }

        static bool Near(float a, float b) => Math.Abs(a - b) < Seam;
    }
}
