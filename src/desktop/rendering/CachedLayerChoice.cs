namespace Tilewright.Desktop;

/// <summary>
/// Chooses the run that the <see cref="CachedLayer"/> is kept under: the lowest run that has lately changed over the
/// largest occluder. Under it, where the occluder hides whatever lies behind, all has been still. While tiles move over
/// a board, that is their shadows, and the layer is of the floor and the cells; while they rest and the frames of those
/// that are wrong blink, it is the frames, and the layer has the tiles in it too.
/// </summary>
internal sealed class CachedLayerChoice
{
    // A run under which nothing has changed for so many frames gives way to the lowest one over it that changes: a drag
    // that halts for a moment keeps the picture under the tiles, and once all has been still a while, the blinking
    // frames take the picture under them.
    private const int StillFrames = 30;

    private readonly List<DirtyRect> _changedBeneath = [];
    private int _stillFor;

    /// <summary>The run, by its place in this frame, under which the layer is kept; −1 for none.</summary>
    public int Run { get; private set; } = -1;

    /// <summary>Whether <see cref="Run"/> is another run than in the last frame, so that no layer kept under it holds.</summary>
    public bool Moved { get; private set; }

    /// <summary>What changed under <see cref="Run"/> in this frame, less what occluders under it hide.</summary>
    public IReadOnlyList<DirtyRect> ChangedBeneath => _changedBeneath;

    /// <summary>
    /// Keeps the run while it stays, found by its pairing with the last frame's, goes down at once to a lower one that
    /// changed, and up to a higher one only once nothing between has changed for a while, since each move lets go of
    /// all of the layer. Glow spreads from what lies over the run onto what lies under it, so while there is glow there
    /// is none.
    /// </summary>
    /// <param name="paired">The run of this frame paired with the last frame's <see cref="Run"/>; −1 for none.</param>
    /// <param name="unknown">
    /// In a frame compared with none, as one drawn whole, where nothing is known to change: the last run of the
    /// backdrop, which the solids stand on, so that the picture of all that lies under a board's tiles is taken whole as
    /// the level is first drawn. −1 in any other.
    /// </param>
    public void Choose(bool glows, int paired, int unknown, DirtyRegion region, Occluders occluders)
    {
        var floor = glows ? null : occluders.Largest();
        int beneath = floor is null ? -1 : paired;
        int lowest = floor is { } cover ? LowestChanged(cover, region) : -1;
        if (floor is { } under && beneath < 0 && unknown > under.Run)
            (beneath, _stillFor) = (unknown, 0);
        else if (lowest >= 0 && (beneath < 0 || lowest < beneath))
            (beneath, _stillFor) = (lowest, 0);
        else if (lowest >= 0 && lowest == beneath)
            _stillFor = 0;
        else if (beneath >= 0 && ++_stillFor >= StillFrames && lowest > beneath)
            (beneath, _stillFor) = (lowest, 0);

        Moved = beneath != paired || beneath < 0;
        Run = beneath;

        // An occluder drawn after a change and before the run hides it from the layer too.
        _changedBeneath.Clear();
        foreach (var (box, after, order, _) in region.Log)
        {
            if (order < beneath)
                _changedBeneath.AddRange(occluders.Uncover(box, after, beneath));
        }
    }

    /// <summary>
    /// The lowest run over the floor in which something changed inside the floor, where nothing behind it shows; −1
    /// for none. What went, or a solid, lies between two runs, and counts for the lower, whose layer it is not in.
    /// </summary>
    private static int LowestChanged((DirtyRect Box, int Run) floor, DirtyRegion region)
    {
        var within = Occluders.Inside(floor.Box);
        float lowest = float.MaxValue;
        foreach (var (box, _, order, _) in region.Log)
        {
            if (order > floor.Run && order < lowest && !box.Intersect(within).IsEmpty)
                lowest = order;
        }

        return lowest == float.MaxValue ? -1 : Math.Max((int)lowest, floor.Run + 1);
    }
}
