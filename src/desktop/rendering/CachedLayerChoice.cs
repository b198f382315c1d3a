namespace Tilewright.Desktop;

/// <summary>
/// Chooses the run that the <see cref="CachedLayer"/> is kept under: the run whose quads change most in colour alone,
/// where they stay (a tile's frame blinks for as long as the tile is wrong, and the floor, the cells and the tiles under
/// it seldom change), or the one that the world says things lie still under, as a board's floor and cells do under its
/// tiles.
/// </summary>
internal sealed class CachedLayerChoice
{
    // What moved over the still run is still counted for so much of itself in the next frame: a drag that halts for a
    // moment keeps the picture under the tiles, and a blinking button takes it back once all has been still a while.
    private const float MovingMemory = 0.95f;

    private readonly List<DirtyRect> _changedBeneath = [];
    private float _beneathFading;
    private float _movingOverStill;

    /// <summary>The run, by its place in this frame, under which the layer is kept; −1 for none.</summary>
    public int Run { get; private set; } = -1;

    /// <summary>Whether <see cref="Run"/> is another run than in the last frame, so that no layer kept under it holds.</summary>
    public bool Moved { get; private set; }

    /// <summary>What changed under <see cref="Run"/> in this frame, less what occluders under it hide.</summary>
    public IReadOnlyList<DirtyRect> ChangedBeneath => _changedBeneath;

    /// <summary>
    /// Keeps the run while it stays, found by its pairing with the last frame's, and moves to one whose quads change
    /// more in colour alone. Glow spreads from what lies over the run onto what lies under it, so while there is glow
    /// there is none.
    /// </summary>
    /// <param name="paired">The run of this frame paired with the last frame's <see cref="Run"/>; −1 for none.</param>
    /// <param name="fading">The run whose quads changed most in colour alone, and how many pixels they cover.</param>
    /// <param name="stillUnder">
    /// The run under which the world says things lie still. Over the largest occluder it is kept unless something
    /// higher blinks over more than has lately moved on the board: then a part where tiles move is drawn from their
    /// shadows on.
    /// </param>
    /// <param name="stillBox">Where the quads of that run lie.</param>
    public void Choose(
        bool glows, int paired, (int Run, float Area) fading, int stillUnder, DirtyRect stillBox, DirtyRegion region,
        Occluders occluders)
    {
        var floor = occluders.Largest();
        int least = stillUnder >= 0 && stillUnder > (floor?.Run ?? -1) ? stillUnder : -1;
        int beneath = glows ? -1 : paired;
        var (most, area) = fading;
        var within = floor is { } cover ? Occluders.Inside(cover.Box) : stillBox;
        _movingOverStill = Math.Max(
            least >= 0 ? ChangedOver(least, most, within, region) : 0, _movingOverStill * MovingMemory);
        if (!glows && most >= Math.Max(least, 0) && most != beneath && (beneath <= least || area > _beneathFading)
            && area > _movingOverStill)
            beneath = most;
        if (beneath >= 0 && beneath == most)
            _beneathFading = area;
        if (!glows && least >= 0 && (beneath < least || _movingOverStill > _beneathFading))
            (beneath, _beneathFading) = (least, 0);

        Moved = beneath != paired || beneath < 0;
        Run = beneath;

        // An occluder drawn after a change and before the run hides it from the layer too.
        _changedBeneath.Clear();
        foreach (var (box, after, order) in region.Log)
        {
            if (order < beneath)
                _changedBeneath.AddRange(occluders.Uncover(box, after, beneath));
        }
    }

    /// <summary>
    /// How much changed from the run on over the floor, the largest occluder, or where the run's quads lie if there is
    /// none, but for what the other run changed: the tiles and shadows that
    /// moved over the board's floor, where nothing beneath shows through, and not the blinking that the other would
    /// keep a layer under.
    /// </summary>
    private static float ChangedOver(int run, int other, DirtyRect within, DirtyRegion region)
    {
        float area = 0;
        foreach (var (box, _, order) in region.Log)
        {
            if (order >= run && order != other)
                area += box.Intersect(within).Area;
        }

        return area;
    }
}
