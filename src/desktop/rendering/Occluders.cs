namespace Tilewright.Desktop;

/// <summary>
/// The frame's occluders: opaque quads, as they are drawn, that hide the runs drawn before them. Most of a level's
/// screen lies under the board's floor, so what changes behind it (snow falling, a strip of land scrolling) is not
/// drawn again, and a dirty rectangle under it is drawn from the floor up.
/// </summary>
internal sealed partial class Occluders(TextureCache textures)
{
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
    /// What the occluders of runs between the two do not hide of a box: snow falling behind the board, a strip of land
    /// scrolling under it, or a particle drifting behind a button, changes nothing that can be seen there.
    /// </summary>
    /// <param name="asSeen">
    /// Whether only the pixels that the box touches count, as for whether its change can be seen at all, rather than all
    /// that a part drawn about it reaches.
    /// </param>
    /// <returns>The pieces, valid until this is called again.</returns>
    public IReadOnlyList<DirtyRect> Uncover(DirtyRect box, int after, int before, bool asSeen = false)
    {
        _pieces.Clear();
        _pieces.Add(box);
        UncoverBy(_under, after, before, asSeen);
        UncoverBy(_over, after, before, asSeen);
        return _pieces;
    }

    private void UncoverBy(List<(DirtyRect Box, int Run)> covers, int after, int before, bool asSeen)
    {
        foreach (var (cover, run) in covers)
        {
            if (run <= after || run >= before)
                continue;

            _uncovered.Clear();
            foreach (var piece in _pieces)
            {
                var hidden = piece.Intersect(asSeen ? cover : Inside(cover));
                if (!hidden.IsEmpty)
                    piece.AddAround(hidden, _uncovered);
                else
                    _uncovered.Add(piece);
            }

            (_pieces, _uncovered) = (_uncovered, _pieces);
        }
    }

    /// <summary>What is drawn of a dirty rectangle reaches a little past it, and must still lie wholly under an occluder.</summary>
    public static DirtyRect Inside(DirtyRect cover) =>
        new(cover.Low + new Vector2(DirtyRect.Margin + 1), cover.High - new Vector2(DirtyRect.Margin + 1));
}
