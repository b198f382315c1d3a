using System.Runtime.InteropServices;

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

    private readonly Dictionary<Mesh, (Vector3 Low, Vector3 High)> _meshBounds = [];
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

    // Of each quad held as it was drawn, where it truly stands, by the place of its first corner in _heldTrue; −1 for
    // a quad drawn as it stands. Every other quad was drawn where it stood.
    private int[] _heldAt = [];
    private int[] _lastHeldAt = [];
    private List<QuadVertex> _heldTrue = [];
    private List<QuadVertex> _lastHeldTrue = [];

    // The quads held this frame, each by its run and its place among the frame's quads, with their corners' pixels
    // where they truly stand.
    private readonly List<(int Run, int Quad)> _held = [];
    private readonly List<Vector2> _heldTruePixels = [];

    private Setting _lastSetting;
    private long _frame;
    private int _backdropRuns;
    private Viewport _viewport;
    private bool _isSplit;

    /// <summary>The dirty rectangles to draw again, after <see cref="Find"/>: the whole viewport, or none.</summary>
    public IReadOnlyList<DirtyRect> Parts => _region.Parts;

    /// <summary>
    /// The time each run of the frame is shown at, after <see cref="Find"/>, where not the world's: a scrolling picture's
    /// last whole pixel, which each run reaches at a rate of its own.
    /// </summary>
    public IReadOnlyList<float?> Times => _times;

    /// <summary>Whether the last <see cref="Find"/> asked for the whole viewport.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>Whether the whole viewport is drawn as one part, with every run.</summary>
    public bool IsOnePart => IsWhole && !_isSplit;

    /// <summary>The run, by its place in this frame, under which the cached layer is kept; −1 for none.</summary>
    public int Beneath => _cached.Run;

    /// <summary>Whether <see cref="Beneath"/> is another run than in the last frame, so no layer kept under it holds.</summary>
    public bool BeneathMoved => _cached.Moved;

    /// <summary>What changed under <see cref="Beneath"/> in this frame, less what occluders under it hide.</summary>
    public IReadOnlyList<DirtyRect> ChangedBeneath => _cached.ChangedBeneath;

    /// <summary>
    /// The frame's quads as they are to be drawn, after <see cref="Find"/>: a quad of the backdrop that drifts by less
    /// than a pixel is held where it was drawn until it has gone a whole pixel, or stopped, and a fade every other frame.
    /// </summary>
    public ReadOnlySpan<QuadVertex> Drawn => _drawn.AsSpan(0, _count);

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
        _occluders.Clear();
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

        var (paired, fading) = whole ? (-1, (-1, 0f)) : CompareWith(vertices);

        // Occluders are found where their quads are drawn, held or not, and only then hide what changed.
        _occluders.Find(list.Backdrop, 0, isInterface: false, Drawn, _pixels, viewport);
        _occluders.Find(list.Interface, _runs.Count - list.Interface.Length, isInterface: true, Drawn, _pixels, viewport);
        int still = list.StillUnder;
        var stillBox = still >= 0 && still < _runs.Count ? new DirtyRect(_runs[still].Low, _runs[still].High) : default;
        _cached.Choose(setting.Glows, paired, fading, still, stillBox, _region, _occluders);

        Keep(_runs, _lastRuns);
        Keep(_solids, _lastSolids);
        Keep(_slots, _lastSlots);
        IsWhole = _region.Plan(whole, framesBack, _occluders, Beneath);
        _isSplit = !setting.Glows && _occluders.Cut(_region.Parts, DirtyRegion.MostCut);
    }

    /// <summary>The dirty rectangle in the viewport's pixels, for a scissor.</summary>
    public Viewport Pixels(DirtyRect part) => _region.Pixels(part);

    /// <summary>
    /// Whether a run, counted through the frame's lists in drawing order, reaches into the part, and is not hidden
    /// there by an occluder drawn after it.
    /// </summary>
    public bool Reaches(int run, DirtyRect part) =>
        run >= part.Floor && (IsOnePart || part.Overlaps(_runs[run].Low, _runs[run].High));

    public bool ReachesSolid(int solid, DirtyRect part) =>
        !part.HidesSolids && (IsOnePart || part.Overlaps(_solids[solid].Low, _solids[solid].High));

    /// <summary>Whether the part could be drawn over the cached layer, with only the runs from its run on.</summary>
    public bool CanDrawFromBeneath(DirtyRect part) => Beneath > part.Floor && !IsOnePart;

    /// <summary>
    /// Whether the cached layer is worth taking in the part: where the run's quads are, where the part is drawn from
    /// below it, and where nothing below it changed. Taking one waits for all that was drawn before, which costs a
    /// software renderer its drawing side by side, so while tiles move, and change what lies under their frames, none
    /// is taken.
    /// </summary>
    public bool IsWorthTaking(DirtyRect part) =>
        Beneath > part.Floor && part.Lowest >= Beneath && part.Overlaps(_runs[Beneath].Low, _runs[Beneath].High);

    /// <summary>As <see cref="IsWorthTaking"/>, where the whole viewport is drawn as one part.</summary>
    public bool IsWorthTakingWhole => Beneath >= 0 && ChangedBeneath.Count == 0;

    /// <summary>
    /// Whether the solids are drawn before <see cref="Beneath"/>, and so are in its layer. The quads among them are
    /// still tested against their depth, which the layer does not keep.
    /// </summary>
    public bool BeneathIsPastSolids => Beneath >= _backdropRuns;

    /// <summary>Grows an array to hold so many, with room for more.</summary>
    private static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            array = new T[2 * count];
    }

    /// <summary>Copies what is now into what was before, with no new memory once both have grown.</summary>
    private static void Keep<T>(List<T> now, List<T> before)
    {
        before.Clear();
        before.AddRange(CollectionsMarshal.AsSpan(now));
    }

    /// <summary>Takes the frame's quads as they are to be drawn until some are held, the last frame's kept as drawn.</summary>
    private void Take(ReadOnlySpan<QuadVertex> vertices)
    {
        (_lastDrawn, _drawn) = (_drawn, _lastDrawn);
        (_lastPixels, _pixels) = (_pixels, _lastPixels);
        (_lastHeldAt, _heldAt) = (_heldAt, _lastHeldAt);
        (_lastHeldTrue, _heldTrue) = (_heldTrue, _lastHeldTrue);
        _count = vertices.Length;
        Fit(ref _drawn, _count);
        Fit(ref _pixels, _count);
        Fit(ref _heldAt, _count / 4);
        vertices.CopyTo(_drawn);
        _heldAt.AsSpan(0, _count / 4).Fill(-1);
        _heldTrue.Clear();
        _held.Clear();
        _heldTruePixels.Clear();
    }

    /// <summary>Records a pass's runs, and projects their corners.</summary>
    private void Record(ReadOnlySpan<QuadRun> runs, Matrix4x4 projection, ReadOnlySpan<QuadVertex> vertices, int pass)
    {
        foreach (var run in runs)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            float uvLow = float.MaxValue, uvHigh = float.MinValue;
            for (int corner = run.First * 4; corner < (run.First + run.Count) * 4; corner++)
            {
                var pixel = _pixels[corner] = ToPixels(Vector3.Transform(vertices[corner].Position, projection));
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
                (uvLow, uvHigh) = (Math.Min(uvLow, vertices[corner].Uv.X), Math.Max(uvHigh, vertices[corner].Uv.X));
            }

            // A shader that reads the time draws a new picture in every frame, unless it only scrolls by it.
            double time = 0;
            float? held = null;
            if (materials.ProgramFor(run.Material, Geometry.Quads).ReadsTime)
            {
                held = ScrollingStrips.Held(
                    run.Material, (high.X - low.X) / Math.Max(uvHigh - uvLow, 1e-6f), materials.Time);
                time = held ?? _frame;
            }

            _times.Add(held);
            var key = new RunKey(run.Material, run.Material.Version, run.Texture, run.Clip, run.Count, time, pass);
            var (scrollLow, scrollHigh) = held is not null && run.Count == 1
                ? ScrollingStrips.ChangingRows(
                    run, vertices.Slice(run.First * 4, 4), _pixels.AsSpan(run.First * 4, 4), textures, low.Y, high.Y)
                : (low.Y, high.Y);
            _runs.Add(new(key, run.First, run.Count, low, high, scrollLow, scrollHigh));
        }
    }

    private void RecordSolid(Solid solid, Matrix4x4 view)
    {
        var (meshLow, meshHigh) = BoundsOf(solid.Mesh);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var toScreen = solid.Transform * view;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? meshLow.X : meshHigh.X, (corner & 2) == 0 ? meshLow.Y : meshHigh.Y,
                (corner & 4) == 0 ? meshLow.Z : meshHigh.Z);
            var pixel = ToPixels(Vector3.Transform(point, toScreen));
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        // A shader that reads the time changes its picture by itself, so the solid is new in every frame.
        int first = _slots.Count;
        foreach (var material in solid.Materials)
        {
            bool readsTime = material is not null && materials.ProgramFor(material, Geometry.Solids).ReadsTime;
            _slots.Add(new(material, material?.Version ?? 0, readsTime ? _frame : 0));
        }

        _solids.Add(new(solid.Mesh, solid.Transform, first, _slots.Count - first, low, high));
    }

    private (Vector3 Low, Vector3 High) BoundsOf(Mesh mesh)
    {
        if (_meshBounds.TryGetValue(mesh, out var bounds))
            return bounds;

        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in mesh.Vertices)
            (low, high) = (Vector3.Min(low, vertex.Position), Vector3.Max(high, vertex.Position));
        return _meshBounds[mesh] = (low, high);
    }

    private Vector2 ToPixels(Vector3 clip) =>
        (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * new Vector2(_viewport.Width, _viewport.Height);

    /// <summary>The box of a quad's corners, in pixels.</summary>
    private static (Vector2 Low, Vector2 High) BoxOf(ReadOnlySpan<Vector2> corners)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        return (low, high);
    }

    // A picture that is loaded is drawn from the first frame it is in, so loading one changes nothing that was drawn
    // already: the runs and solids that show it came or changed.
    private readonly record struct Setting(Viewport Viewport, Matrix4x4 View, bool Glows)
    {
        // Field by field, since a record's own comparison makes a comparer for each type on first use.
        public bool IsLike(Setting other) => Viewport == other.Viewport && View == other.View
            && Glows == other.Glows;
    }

    /// <param name="Time">The time its picture is shown at, or for one whose shader reads the time, the frame.</param>
    private readonly record struct RunKey(
        Material Material, int Version, Texture? Texture, Rect? Clip, int Count, double Time, int Pass)
    {
        /// <summary>Whether the two are drawn alike, and so are taken for the same run.</summary>
        public bool IsLike(RunKey other) => Material == other.Material && Texture == other.Texture && Pass == other.Pass;
    }

    /// <param name="Low">With <paramref name="High"/>, where its quads are drawn, held or not, in pixels.</param>
    /// <param name="ScrollLow">With <paramref name="ScrollHigh"/>, the rows in which a scrolling picture changes.</param>
    private readonly record struct RunRecord(
        RunKey Key, int First, int Count, Vector2 Low, Vector2 High, float ScrollLow, float ScrollHigh);

    /// <param name="Time">For a shader that reads the time, the frame.</param>
    private readonly record struct Slot(Material? Material, int Version, long Time);

    private readonly record struct SolidRecord(
        Mesh Mesh, Matrix4x4 Transform, int FirstSlot, int Slots, Vector2 Low, Vector2 High);
}
