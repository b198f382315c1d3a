namespace Tilewright.Desktop;

/// <summary>
/// Finds the dirty rectangles of a frame: where its picture differs from the one before, so that only they are drawn
/// again. A software renderer pays for every pixel, and at rest almost none change.
/// </summary>
/// <remarks>
/// A frame is read as runs of quads, each drawn in one call, and solids. Each corner is projected to the viewport's
/// pixels once. The runs, and the quads of like runs, are paired with the last frame's and compared
/// (<see cref="PairedWalk"/>); a quad of the backdrop that drifts by less than a pixel, or one that fades, may be held
/// as it was drawn. What changed is logged at its place in the drawing order (<see cref="DirtyRegion"/>); the
/// <see cref="Occluders"/> are found as the quads are drawn, and hide what changed behind them; the run that the
/// <see cref="CachedLayer"/> lies under is chosen (<see cref="CachedLayerChoice"/>); and the changes are merged into
/// a few dirty rectangles, each cut where an occluder lies over much of it.
/// </remarks>
internal sealed partial class FrameDamage(MaterialBinder materials, TextureCache textures)
{
    /// <summary>The oldest picture, in frames back, that is drawn over in part; one older is drawn whole.</summary>
    public const int MostFramesBack = DirtyRegion.MostFramesBack;

    private readonly List<RunRecord> _runs = [];
    private readonly List<RunRecord> _lastRuns = [];
    private readonly List<SolidRecord> _solids = [];
    private readonly List<SolidRecord> _lastSolids = [];
    private readonly List<float?> _times = [];
    private readonly List<Slot> _slots = [];
    private readonly List<Slot> _lastSlots = [];
    private readonly DirtyRegion _region = new();
    private readonly Occluders _occluders = new(textures);
    private readonly CachedLayerChoice _cached = new();

    // The frame's quads as they are drawn, and their corners in the viewport's pixels; and the last frame's.
    private QuadVertex[] _drawn = [];
    private QuadVertex[] _lastDrawn = [];
    private Vector2[] _pixels = [];
    private Vector2[] _lastPixels = [];
    private int _count;

    private readonly HeldQuads _held = new();

    private Setting _lastSetting;
    private long _frame;
    private int _backdropRuns;
    private Viewport _viewport;
    private bool _isSplit;

    /// <summary>
    /// The time each run of the frame is shown at, after <see cref="Find"/>, where not the world's: a scrolling picture's
    /// last whole pixel, which each run reaches at a rate of its own.
    /// </summary>
    public IReadOnlyList<float?> Times => _times;

    /// <summary>
    /// The frame's quads as they are to be drawn, after <see cref="Find"/>: a quad of the backdrop that drifts by less
    /// than a pixel is held where it was drawn until it has gone a whole pixel, or stopped, and a fade every other frame.
    /// </summary>
    public ReadOnlySpan<QuadVertex> Drawn => _drawn.AsSpan(0, _count);

    /// <summary>Whether any quad of the frame is held as it was drawn, after <see cref="Find"/>.</summary>
    public bool HoldsBack => _held.Count > 0;

    /// <summary>Finds what to draw again. Runs and solids are then known by their index in the whole frame.</summary>
    /// <param name="framesBack">
    /// How many frames ago the picture to draw over was drawn: 1 for the last, 0 where it is unknown and all is drawn.
    /// </param>
    public void Find(DrawList list, Viewport viewport, int framesBack = 1)
    {
        _frame++;
        // The same projections as the drawing's, widened where the window is not of the screen's shape.
        var view = list.World.Camera.ViewProjection * viewport.Widening;
        var setting = new Setting(viewport, view, list.World.Camera.BloomIntensity > 0);

        // Glow spreads from anything bright to far around it, so a picture with it is drawn whole. Over a picture that
        // is unknown, as in a new or uncovered window, the frame before says nothing of what is there, and may even
        // have been of another scene, so it is not compared with either.
        bool whole = !setting.IsLike(_lastSetting) || setting.Glows || framesBack <= 0;
        (_lastSetting, _viewport) = (setting, viewport);
        _region.Begin(viewport);
        _runs.Clear();
        _solids.Clear();
        _slots.Clear();
        _times.Clear();

        var vertices = list.Quads.Vertices;
        Take(vertices);
        Record(list.Backdrop, view, vertices, 0);
        Record(list.AmongSolids, view, vertices, 1);
        Record(list.Overlay, view, vertices, 2);
        Record(list.Interface, viewport.CanvasProjection, vertices, 3);
        foreach (var solid in list.Solids)
            RecordSolid(solid, view);
        _backdropRuns = list.Backdrop.Length;

        int paired = whole ? -1 : CompareWith(vertices);

        // Occluders are found where their quads are drawn, held or not, and only then hide what changed. Where they hide
        // all of it, the frame would show the last picture again, and what is held is drawn where it stands after all;
        // where all that can be seen is faint or covers only a few pixels, it might, and one held quad is enough to move
        // the picture.
        FindOccluders(list, viewport);
        if (!whole && _held.Count > 0 && _region.Shows(_occluders) is var seen and not Seen.Plainly)
        {
            if (seen == Seen.Nothing)
                DrawHeldWhereTheyStand(vertices);
            else
                DrawLikeliestHeldWhereItStands(vertices);
            FindOccluders(list, viewport);
        }

        _cached.Choose(setting.Glows, paired, whole ? _backdropRuns - 1 : -1, _region, _occluders);

        Keep(_runs, _lastRuns);
        Keep(_solids, _lastSolids);
        Keep(_slots, _lastSlots);
        IsWhole = _region.Plan(whole, framesBack, _occluders, Beneath);
        _isSplit = !setting.Glows && _occluders.Cut(_region.Parts, DirtyRegion.MostCut);
    }

    private void FindOccluders(DrawList list, Viewport viewport)
    {
        _occluders.Clear();
        _occluders.Find(list.Backdrop, 0, isInterface: false, Drawn, _pixels, viewport);
        _occluders.Find(list.Interface, _runs.Count - list.Interface.Length, isInterface: true, Drawn, _pixels, viewport);
    }
}
