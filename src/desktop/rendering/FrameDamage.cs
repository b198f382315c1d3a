using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// Compares a picture with the one before it and finds the part of the screen that differs, so that only that part is
/// drawn again. A software renderer pays for every pixel, and at rest almost none change.
/// </summary>
/// <remarks>
/// A scrolling material, one whose shader reads the time and that has a <c>Speed</c>, moves its picture by
/// <see cref="ScrollWidth"/> in <c>1 / Speed</c> seconds. It is shown as it stood when it last moved a whole pixel,
/// which is how far it would seem to move at that time, and so it costs nothing in between. Any other shader that
/// reads the time is drawn afresh in every frame.
/// </remarks>
internal sealed class FrameDamage(MaterialBinder materials, TextureCache textures)
{
    /// <summary>How far, in its own units, a scrolling picture moves before it repeats.</summary>
    public const float ScrollWidth = 20.48f;

    // A strip's picture is read no nearer its top and foot than this, in its own height.
    private const float Nearest = 0.012f;

    // What is drawn may spill over a pixel beyond its corners: filtering, rounding and a solid's faded outline.
    private const int Margin = 2;

    // Each part costs every call that reaches it once more, so there are at most a few; so many pixels more are worth
    // one part fewer. Past so many changed boxes a frame is drawn whole.
    private const int MostParts = 24;
    private const int MostBoxes = 160;
    private const float MergeSlack = 72 * 72;

    // How far on a comparison looks for the run, or the quad or solid, that the other frame has, past those that came
    // or went. A tile set down takes its place in the runs again with all its quads at once, and a number of two
    // glyphs with their outlines and shadows has about six. Past what the look reaches, every quad after the place is
    // paired with another tile's, and drawn again where both stand.
    private const int RunsAhead = 12;
    private const int QuadsAhead = 12;

    /// <summary>The oldest picture, in frames back, that is drawn over in part; one older is drawn whole.</summary>
    public const int MostFramesBack = 4;

    // What moved over the still run is still counted for so much of itself in the next frame: a drag that halts for a
    // moment keeps the picture under the tiles, and a blinking button takes it back once all has been still a while.
    private const float MovingMemory = 0.95f;

    private readonly Dictionary<Mesh, (Vector3 Low, Vector3 High)> _meshBounds = [];
    private readonly List<RunRecord> _runs = [];
    private readonly List<RunRecord> _lastRuns = [];
    private readonly List<SolidRecord> _solids = [];
    private readonly List<SolidRecord> _lastSolids = [];
    private readonly List<float?> _times = [];
    private readonly List<(Material? Material, int Version, long Time)> _slots = [];
    private readonly List<(Material? Material, int Version, long Time)> _lastSlots = [];
    private QuadVertex[] _lastTrue = [];
    private QuadVertex[] _lastDrawn = [];
    private QuadVertex[] _drawn = [];
    private int _drawnCount;
    private readonly List<Box> _parts = new(2 * MostBoxes);
    private List<Box> _pieces = [];
    private List<Box> _uncovered = [];

    // Opaque quads of the backdrop, and the run of each: the runs drawn before it cannot be seen through it.
    private readonly List<(Box Box, int Run)> _covers = [];

    // Opaque quads of the interface, such as a curtain over the whole window, which hide the solids as well.
    private readonly List<(Box Box, int Run)> _overCovers = [];

    // What each of the last few frames changed from the one before it, newest first.
    private readonly List<Changes> _changes = [.. Enumerable.Range(0, MostFramesBack).Select(_ => new Changes())];
    private Setting _lastSetting;
    private long _frame;

    // Every change of the frame, hidden or not, at its place in the drawing order: a run's own place, or half a place
    // before the run it went from in front of.
    private readonly List<(Box Box, int After, float Order)> _log = [];
    private readonly List<Box> _changedBeneath = [];

    // The quads held back where they were drawn, each by its run and its place among the frame's quads.
    private readonly List<(int Run, int Quad)> _held = [];
    private int _beneathNow;
    private float _beneathFading;
    private float _runFading;
    private (int Run, float Area) _mostFading;
    private float _movingOverStill;
    private int _backdropRuns;
    private Viewport _viewport;
    private bool _isSplit;

    /// <summary>The parts of the viewport to draw again, after <see cref="Find"/>: the whole of it, or none.</summary>
    public IReadOnlyList<Box> Parts => _parts;

    /// <summary>
    /// The time each run of the frame is shown at, after <see cref="Find"/>, where not the world's: a scrolling picture's
    /// last whole pixel, which each run reaches at a rate of its own.
    /// </summary>
    public IReadOnlyList<float?> Times => _times;

    /// <summary>Whether the last <see cref="Find"/> asked for the whole viewport.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>Whether the whole viewport is drawn as one part, with every run.</summary>
    public bool IsOnePart => IsWhole && !_isSplit;

    /// <summary>
    /// The run, by its place in this frame, under which a picture of what is drawn is worth keeping; −1 for none. It is
    /// the run whose quads most change in colour alone, where they stay: a tile's frame blinks for as long as the tile
    /// is wrong, and the floor, the cells and the tiles under it seldom change.
    /// </summary>
    public int Beneath { get; private set; } = -1;

    /// <summary>Whether <see cref="Beneath"/> is another run than in the last frame, so no picture kept under it holds.</summary>
    public bool BeneathMoved { get; private set; }

    /// <summary>What changed under <see cref="Beneath"/> in this frame, less what covers under it hide.</summary>
    public IReadOnlyList<Box> ChangedBeneath => _changedBeneath;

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
        _runs.Clear();
        _solids.Clear();
        _slots.Clear();
        _covers.Clear();
        _overCovers.Clear();
        _log.Clear();
        _held.Clear();
        _times.Clear();
        (_beneathNow, _mostFading) = (-1, (-1, 0));

        var vertices = list.Quads.Vertices;
        Record(list.Backdrop, view, viewport, vertices, 0);
        Record(list.AmongSolids, view, viewport, vertices, 1);
        Record(list.Overlay, view, viewport, vertices, 2);
        Record(list.Interface, viewport.CanvasProjection, viewport, vertices, 3);
        foreach (var solid in list.Solids)
            RecordSolid(solid, view, viewport);
        _backdropRuns = list.Backdrop.Length;

        // Glow spreads from anything bright to far around it, so a picture with it is drawn whole. Over a picture that
        // is unknown, as in a new or uncovered window, the frame before says nothing of what is there, and may even
        // have been of another scene, so it is not compared with either.
        bool whole = !setting.IsLike(_lastSetting) || setting.Glows || framesBack <= 0;
        _lastSetting = setting;
        _viewport = viewport;
        _parts.Clear();
        (_lastDrawn, _drawn) = (_drawn, _lastDrawn);
        Fit(ref _drawn, vertices.Length);
        vertices.CopyTo(_drawn);
        _drawnCount = vertices.Length;
        if (!whole)
        {
            CompareWith(vertices);
            if (_log.Count == 0)
                DrawHeldWhereTheyStand(vertices);
        }

        // Covers are found where their quads are drawn, held or not, and only then hide what changed.
        FindCovers(list.Backdrop, 0, view, viewport, 0);
        FindCovers(list.Interface, _runs.Count - list.Interface.Length, viewport.CanvasProjection, viewport, 3);
        foreach (var (box, after, _) in _log)
        {
            Uncover(box, after, int.MaxValue);
            _parts.AddRange(CollectionsMarshal.AsSpan(_pieces));
        }

        ChooseBeneath(setting.Glows, list.StillUnder);

        Fit(ref _lastTrue, vertices.Length);
        vertices.CopyTo(_lastTrue);
        Keep(_runs, _lastRuns);
        Keep(_solids, _lastSolids);
        Keep(_slots, _lastSlots);

        Merge();
        whole = whole || IsTooMuch();

        // What changed since a picture further back is what changed in each frame since.
        var newest = _changes[^1];
        _changes.RemoveAt(_changes.Count - 1);
        _changes.Insert(0, newest);
        (newest.Whole, newest.Known) = (whole, true);
        newest.Parts.Clear();
        if (!whole)
            newest.Parts.AddRange(CollectionsMarshal.AsSpan(_parts));
        for (int back = 1; back < framesBack && !whole; back++)
        {
            whole = back >= _changes.Count || !_changes[back].Known || _changes[back].Whole;
            if (!whole)
                _parts.AddRange(CollectionsMarshal.AsSpan(_changes[back].Parts));
        }

        if (framesBack > 1 && !whole)
        {
            Merge();
            whole = IsTooMuch();
        }

        IsWhole = whole;
        if (IsWhole)
        {
            _parts.Clear();
            _parts.Add(new(Vector2.Zero, new(viewport.Width, viewport.Height)));
        }

        _isSplit = !setting.Glows && SplitUnderCovers();
    }

    /// <summary>
    /// Cuts each part where an opaque cover lies over much of it: under the cover the runs drawn before it are left
    /// out, and around it they are drawn as before. Most of a level's screen lies under the board's floor, and a frame
    /// drawn whole would otherwise pay there for the sky and every strip of land.
    /// </summary>
    /// <returns>Whether any part was cut.</returns>
    private bool SplitUnderCovers()
    {
        // A cut costs every run that reaches the pieces a call more; below so many pixels that outweighs what it saves.
        const float LeastCut = 96 * 96;
        bool split = false;
        for (int index = 0; index < _parts.Count && _parts.Count < MostParts + MostBoxes; index++)
        {
            var part = _parts[index];
            var (best, bestArea, isOver) = (-1, LeastCut, false);
            Consider(_covers, over: false);
            Consider(_overCovers, over: true);
            if (best < 0)
                continue;

            // The pieces around the cover are looked at again in turn, for another cover may lie over them.
            var (box, run) = isOver ? _overCovers[best] : _covers[best];
            var under = part.Intersect(Inside(box));
            _parts[index] = under with { Floor = run, Lowest = part.Lowest, HidesSolids = part.HidesSolids || isOver };
            AddAround(_parts, part, under);
            split = true;

            void Consider(List<(Box Box, int Run)> covers, bool over)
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

        return split;
    }

    private bool IsTooMuch()
    {
        float area = 0;
        foreach (var part in _parts)
            area += part.Area;
        return _parts.Count > MostBoxes || area > 0.6f * _viewport.Width * _viewport.Height;
    }

    /// <summary>
    /// The frame's quads as they are to be drawn, after <see cref="Find"/>: a picture of the backdrop that drifts by
    /// less than a pixel is held where it was drawn until it has gone a whole pixel, or stopped.
    /// </summary>
    public ReadOnlySpan<QuadVertex> Drawn => _drawn.AsSpan(0, _drawnCount);

    /// <summary>Grows an array of corners to hold so many, with room for more.</summary>
    internal static void Fit(ref QuadVertex[] vertices, int count)
    {
        if (vertices.Length < count)
            vertices = new QuadVertex[2 * count];
    }

    /// <summary>Copies what is now into what was before, with no new memory once both have grown.</summary>
    private static void Keep<T>(List<T> now, List<T> before)
    {
        before.Clear();
        before.AddRange(CollectionsMarshal.AsSpan(now));
    }

    /// <summary>
    /// Whether a run, counted through the frame's lists in drawing order, reaches into the part, and is not hidden
    /// there by an opaque quad drawn after it.
    /// </summary>
    public bool Reaches(int run, Box part) =>
        run >= part.Floor && (IsOnePart || part.Overlaps(_runs[run].Low, _runs[run].High));

    public bool ReachesSolid(int solid, Box part) =>
        !part.HidesSolids && (IsOnePart || part.Overlaps(_solids[solid].Low, _solids[solid].High));

    /// <summary>
    /// Whether the part could be drawn from a picture of what lies under <see cref="Beneath"/>, with only the runs from
    /// it on.
    /// </summary>
    public bool CanDrawFromBeneath(Box part) => Beneath > part.Floor && !IsOnePart;

    /// <summary>
    /// Whether a picture of what lies under <see cref="Beneath"/> is worth taking in the part: where its quads are,
    /// where the part is drawn from below it, and where nothing below it changed. Taking one waits for all that was
    /// drawn before, which costs a software renderer its drawing side by side, so while tiles move, and change what
    /// lies under their frames, none is taken.
    /// </summary>
    public bool IsWorthTaking(Box part) =>
        Beneath > part.Floor && part.Lowest >= Beneath && part.Overlaps(_runs[Beneath].Low, _runs[Beneath].High);

    /// <summary>As <see cref="IsWorthTaking"/>, where the whole viewport is drawn as one part.</summary>
    public bool IsWorthTakingWhole => Beneath >= 0 && _changedBeneath.Count == 0;

    /// <summary>
    /// Whether the solids are drawn before <see cref="Beneath"/>, and so are in its picture. The quads among them are
    /// still tested against their depth, which the picture does not keep.
    /// </summary>
    public bool BeneathIsPastSolids => Beneath >= _backdropRuns;

    /// <summary>
    /// Keeps the run that a picture is kept under while it stays, found by its pairing with the last frame's, and
    /// moves to one whose quads change more in colour alone. Glow spreads from what lies over the run onto what lies
    /// under it, so while there is glow there is none.
    /// </summary>
    /// <param name="stillUnder">
    /// The run under which the world says things lie still, as a board's floor and cells do under its tiles. Over the
    /// largest cover it is kept unless something higher blinks over more than has lately moved on the board: then a
    /// part where tiles move is drawn from their shadows on.
    /// </param>
    private void ChooseBeneath(bool glows, int stillUnder)
    {
        var floor = LargestCover();
        int least = stillUnder >= 0 && stillUnder > (floor?.Run ?? -1) ? stillUnder : -1;
        int beneath = glows ? -1 : _beneathNow;
        var (fading, area) = _mostFading;
        _movingOverStill =
            Math.Max(least >= 0 ? ChangedOver(least, fading, floor) : 0, _movingOverStill * MovingMemory);
        if (!glows && fading >= Math.Max(least, 0) && fading != beneath && (beneath <= least || area > _beneathFading)
            && area > _movingOverStill)
            beneath = fading;
        if (beneath >= 0 && beneath == fading)
            _beneathFading = area;
        if (!glows && least >= 0 && (beneath < least || _movingOverStill > _beneathFading))
            (beneath, _beneathFading) = (least, 0);

        BeneathMoved = beneath != _beneathNow || beneath < 0;
        Beneath = beneath;
        // A cover drawn after a change and before the run hides it from the picture too.
        _changedBeneath.Clear();
        foreach (var (box, after, order) in _log)
        {
            if (order >= beneath)
                continue;

            Uncover(box, after, beneath);
            _changedBeneath.AddRange(CollectionsMarshal.AsSpan(_pieces));
        }
    }

    /// <summary>
    /// How much changed from the run on over the floor, the largest cover, or where the run's quads lie if there is none,
    /// but for what the other run changed: the tiles and shadows that moved over the board's floor, where nothing
    /// beneath shows through, and not the blinking that the other would keep a picture under.
    /// </summary>
    private float ChangedOver(int run, int other, (Box Box, int Run)? floor)
    {
        float area = 0;
        var within = floor is { } cover ? Inside(cover.Box) : new(_runs[run].Low, _runs[run].High);
        foreach (var (box, _, order) in _log)
        {
            if (order >= run && order != other)
                area += box.Intersect(within).Area;
        }

        return area;
    }

    private (Box Box, int Run)? LargestCover()
    {
        (Box Box, int Run)? largest = null;
        foreach (var cover in _covers)
        {
            if (cover.Box.Area > (largest?.Box.Area ?? 0))
                largest = cover;
        }

        return largest;
    }

    /// <summary>The part in the viewport's pixels, for a scissor.</summary>
    public Viewport Pixels(Box part)
    {
        var low = Vector2.Max(Vector2.Round(part.Low) - new Vector2(Margin), Vector2.Zero);
        var high = Vector2.Min(Vector2.Round(part.High) + new Vector2(Margin), new(_viewport.Width, _viewport.Height));
        return new(_viewport.X + (int)low.X, _viewport.Y + (int)low.Y,
            (int)Math.Max(high.X - low.X, 0), (int)Math.Max(high.Y - low.Y, 0));
    }

    private void Merge()
    {
        // Overlapping and near parts first; then, while there are too many, the two that cost least more together. A
        // part that changed only from Beneath on is kept apart from the rest, for it can be drawn from the picture kept
        // under that run.
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int a = 0; a < _parts.Count; a++)
            {
                for (int b = _parts.Count - 1; b > a; b--)
                {
                    var union = _parts[a].Union(_parts[b]);
                    if (union.Area <= _parts[a].Area + _parts[b].Area + MergeSlack && IsBeneath(a) == IsBeneath(b))
                    {
                        (_parts[a], merged) = (union, true);
                        _parts.RemoveAt(b);
                    }
                }
            }
        }

        while (_parts.Count > MostParts && _parts.Count <= MostBoxes)
        {
            var (cheapest, first, second) = (float.MaxValue, 0, 1);
            for (int a = 0; a < _parts.Count; a++)
            {
                for (int b = a + 1; b < _parts.Count; b++)
                {
                    float more = _parts[a].Union(_parts[b]).Area - _parts[a].Area - _parts[b].Area;
                    if (more < cheapest)
                        (cheapest, first, second) = (more, a, b);
                }
            }

            _parts[first] = _parts[first].Union(_parts[second]);
            _parts.RemoveAt(second);
        }

        bool IsBeneath(int part) => Beneath >= 0 && _parts[part].Lowest >= Beneath;
    }

    private void CompareWith(ReadOnlySpan<QuadVertex> vertices)
    {
        // Runs come and go as things appear, and a lifted tile's quads leave theirs for runs of their own. A run that
        // is gone is counted where the walk stands, before the run of this frame that comes next.
        Walk(new RunPairs(this, vertices), RunsAhead);

        // Solids are drawn after every cover, so nothing hides what they change.
        Walk(new SolidPairs(this), QuadsAhead);
    }

    /// <summary>
    /// A tile lifted out of a run leaves it in two, and one set down joins two again. Where a like run a few places on
    /// is nearer in size, the runs passed over to reach it are the small ones that came or went. Of several such, the
    /// one reached past the fewest quads is taken: a row of tiles set down before the board's runs must not take the
    /// board's runs for those that went.
    /// </summary>
    private (int Came, int Went) NearerInSize(int now, int before)
    {
        var (came, went) = (0, 0);
        if (!_runs[now].Key.IsLike(_lastRuns[before].Key))
            return (came, went);

        int apart = Math.Abs(_runs[now].Count - _lastRuns[before].Count);
        if (apart == 0)
            return (came, went);

        // The quads passed over only grow, so once both sides have passed as many as the best so far, none is better.
        var (least, cameQuads, wentQuads) = (int.MaxValue, 0, 0);
        for (int passed = 1; passed <= RunsAhead && Math.Min(cameQuads, wentQuads) < least; passed++)
        {
            if (now + passed < _runs.Count)
            {
                cameQuads += _runs[now + passed - 1].Count;
                if (_runs[now + passed].Key.IsLike(_lastRuns[before].Key)
                    && Math.Abs(_runs[now + passed].Count - _lastRuns[before].Count) is var more && more < apart
                    && cameQuads + more < least)
                    (came, went, least) = (passed, 0, cameQuads + more);
            }

            if (before + passed < _lastRuns.Count)
            {
                wentQuads += _lastRuns[before + passed - 1].Count;
                if (_runs[now].Key.IsLike(_lastRuns[before + passed].Key)
                    && Math.Abs(_runs[now].Count - _lastRuns[before + passed].Count) is var fewer && fewer < apart
                    && wentQuads + fewer < least)
                    (came, went, least) = (0, passed, wentQuads + fewer);
            }
        }

        return (came, went);
    }

    /// <param name="index">The run's place in this frame.</param>
    private void CompareRun(int index, RunRecord before, ReadOnlySpan<QuadVertex> vertices)
    {
        var now = _runs[index];
        if (now.Key != before.Key with { Count = now.Count })
        {
            // A strip of land that has only scrolled on changes in some of its rows.
            if (now.Key with { Time = 0 } == before.Key with { Time = 0 } && now.Count == 1
                && MemoryMarshal.AsBytes(_lastDrawn.AsSpan(before.First * 4, 4))
                    .SequenceEqual(MemoryMarshal.AsBytes(vertices.Slice(now.First * 4, 4))))
            {
                Include(new(now.Low.X, now.ScrollLow), new(now.High.X, now.ScrollHigh), index, index);
                return;
            }

            IncludeRun(now, index, index);
            IncludeRun(before, index, index);
            return;
        }

        // A run of particles may span the screen while each moves only a little. A quad that came or went is passed
        // over, as a lifted tile's is, so that those after it are still paired with themselves.
        _runFading = 0;
        Walk(new QuadPairs(this, index, before, vertices), QuadsAhead);
        if (_runFading > _mostFading.Area)
            _mostFading = (index, _runFading);
    }

    /// <summary>
    /// Walks two lists in step. Each item is paired with the nearest match a few places on, and those passed over to
    /// reach it came or went alone; two that match nothing near are paired as they stand. The match reached is weighed
    /// again in its turn, for a likelier one may lie past it.
    /// </summary>
    private static void Walk<T>(in T pairs, int ahead)
        where T : IPairs, allows ref struct
    {
        int now = 0, before = 0;
        while (now < pairs.NowCount && before < pairs.BeforeCount)
        {
            var (came, went) = Skip(pairs, now, before, ahead);
            if (came == 0 && went == 0)
                (came, went) = pairs.Nearer(now, before);
            for (int end = now + came; now < end; now++)
                pairs.Came(now);
            for (int end = before + went; before < end; before++)
                pairs.Went(before, now);
            if (came > 0 || went > 0)
                continue;

            if (pairs.Match(now, before))
                pairs.Paired(now, before);
            else
                pairs.Differ(now, before);
            (now, before) = (now + 1, before + 1);
        }

        for (; now < pairs.NowCount; now++)
            pairs.Came(now);
        for (; before < pairs.BeforeCount; before++)
            pairs.Went(before, now);
    }

    /// <summary>Two quads at one place in the walk that differ: held where they drifted or faded, or changed.</summary>
    /// <param name="quad">The quad's place among the frame's quads.</param>
    private void CompareQuads(
        RunRecord run, int index, ReadOnlySpan<QuadVertex> drawn, ReadOnlySpan<QuadVertex> now,
        ReadOnlySpan<QuadVertex> truth, int quad)
    {
        // Drifting less than a pixel covers staying put and fading as well, so the backdrop asks only that.
        if (run.Key.Pass == 0 ? Drifts(drawn, now, truth, run) : Fades(drawn, now, truth))
        {
            // Where the run reaches is where it is drawn.
            drawn.CopyTo(_drawn.AsSpan(quad * 4, 4));
            _held.Add((index, quad));
            var (low, high) = BoxOf(drawn, run.Projection);
            ref var record = ref CollectionsMarshal.AsSpan(_runs)[index];
            record = record with { Low = Vector2.Min(record.Low, low), High = Vector2.Max(record.High, high) };
            return;
        }

        IncludeQuad(drawn, run.Projection, index);
        float area = IncludeQuad(now, run.Projection, index);
        if (StaysPut(drawn, now))
            _runFading += area;
    }

    /// <summary>
    /// Where nothing changed but what is held back, the frame would show the last picture again while something on the
    /// screen moves. Those quads are drawn where they stand instead, which costs only their boxes.
    /// </summary>
    private void DrawHeldWhereTheyStand(ReadOnlySpan<QuadVertex> vertices)
    {
        // What changes in colour alone is weighed for the run to keep a picture under, as in a frame that draws it.
        var (run, fading) = (-1, 0f);
        foreach (var (index, quad) in _held)
        {
            if (index != run)
                (run, fading) = (index, 0);
            var drawn = _drawn.AsSpan(quad * 4, 4);
            var truth = vertices.Slice(quad * 4, 4);
            IncludeQuad(drawn, _runs[run].Projection, run);
            float area = IncludeQuad(truth, _runs[run].Projection, run);
            if (StaysPut(drawn, truth) && (fading += area) > _mostFading.Area)
                _mostFading = (run, fading);
            truth.CopyTo(drawn);
        }
    }

    /// <summary>
    /// Where two lists part, how many came in this one, or went from the last, before they match again, the nearest
    /// first; none where they match already, or not within so many places. Two that differ are otherwise paired.
    /// </summary>
    private static (int Came, int Went) Skip<T>(in T pairs, int now, int before, int ahead)
        where T : IPairs, allows ref struct
    {
        if (pairs.Match(now, before))
            return (0, 0);

        for (int passed = 1; passed <= ahead; passed++)
        {
            if (now + passed < pairs.NowCount && pairs.Match(now + passed, before))
                return (passed, 0);
            if (before + passed < pairs.BeforeCount && pairs.Match(now, before + passed))
                return (0, passed);
        }

        return (0, 0);
    }

    /// <summary>
    /// Whether a quad, still moving, has only been carried less than a pixel from where it was drawn, as scenery that
    /// bobs slowly is. Shown a pixel at a time it looks the same, and is drawn again a tenth as often. One that also
    /// changes colour, as a firefly twinkles, is held only where the last frame drew it as it truly stood, as a fade is.
    /// </summary>
    private bool Drifts(
        ReadOnlySpan<QuadVertex> drawn, ReadOnlySpan<QuadVertex> now, ReadOnlySpan<QuadVertex> before, RunRecord run)
    {
        const float Slack = 0.01f;
        if (MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(before)))
            return false;

        bool truthful = MemoryMarshal.AsBytes(drawn).SequenceEqual(MemoryMarshal.AsBytes(before));
        var shift = Vector2.Zero;
        for (int corner = 0; corner < 4; corner++)
        {
            if (drawn[corner].Uv != now[corner].Uv || drawn[corner].Color != now[corner].Color && !truthful)
                return false;

            var moved = ToPixels(Vector3.Transform(now[corner].Position, run.Projection), _viewport)
                - ToPixels(Vector3.Transform(drawn[corner].Position, run.Projection), _viewport);
            if (corner == 0)
                shift = moved;
            else if (Vector2.Distance(moved, shift) > Slack)
                return false;
        }

        return Math.Abs(shift.X) < 1 && Math.Abs(shift.Y) < 1;
    }

    /// <summary>
    /// Whether a quad that stays where it is, still changing colour, was drawn as it truly stood in the last frame. It
    /// is then held for this one: a fade shown thirty times a second looks the same, and costs half as much. A tile's
    /// endless blink is most of what a level at rest draws.
    /// </summary>
    private static bool Fades(
        ReadOnlySpan<QuadVertex> drawn, ReadOnlySpan<QuadVertex> now, ReadOnlySpan<QuadVertex> before)
    {
        if (!MemoryMarshal.AsBytes(drawn).SequenceEqual(MemoryMarshal.AsBytes(before))
            || MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(before)))
            return false;

        return StaysPut(drawn, now);
    }

    private static bool StaysPut(ReadOnlySpan<QuadVertex> drawn, ReadOnlySpan<QuadVertex> now)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            if (drawn[corner].Position != now[corner].Position || drawn[corner].Uv != now[corner].Uv)
                return false;
        }

        return true;
    }

    /// <summary>Where solids stand in the drawing order: after the backdrop's runs, before all others.</summary>
    private float SolidsOrder => _backdropRuns - 0.5f;

    /// <param name="after">The place in this frame's runs that the change lies at; covers after it hide it.</param>
    /// <param name="order">Where in the drawing order the change is drawn.</param>
    private void IncludeRun(RunRecord run, int after, float order) => Include(run.Low, run.High, after, order);

    /// <returns>How many pixels the quad's box covers.</returns>
    private float IncludeQuad(ReadOnlySpan<QuadVertex> corners, Matrix4x4 projection, int after)
    {
        var (low, high) = BoxOf(corners, projection);
        Include(low, high, after, after);
        return (high.X - low.X) * (high.Y - low.Y);
    }

    private (Vector2 Low, Vector2 High) BoxOf(ReadOnlySpan<QuadVertex> corners, Matrix4x4 projection)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var pixel = ToPixels(Vector3.Transform(corner.Position, projection), _viewport);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        return (low, high);
    }

    private void Record(
        ReadOnlySpan<QuadRun> runs, Matrix4x4 projection, Viewport viewport, ReadOnlySpan<QuadVertex> vertices,
        int pass)
    {
        foreach (var run in runs)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            float uvLow = float.MaxValue, uvHigh = float.MinValue;
            foreach (var vertex in vertices.Slice(run.First * 4, run.Count * 4))
            {
                var pixel = ToPixels(Vector3.Transform(vertex.Position, projection), viewport);
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
                (uvLow, uvHigh) = (Math.Min(uvLow, vertex.Uv.X), Math.Max(uvHigh, vertex.Uv.X));
            }

            double time = 0;
            _times.Add(null);
            if (materials.ProgramFor(run.Material, Geometry.Quads).ReadsTime)
                time = Hold(run.Material, (high.X - low.X) / Math.Max(uvHigh - uvLow, 1e-6f));
            var key = new RunKey(run.Material, run.Material.Version, run.Texture, run.Clip, run.Count, time, pass);
            var (scrollLow, scrollHigh) = time != 0 && run.Count == 1
                ? ScrollingRows(run, vertices.Slice(run.First * 4, 4), projection, viewport, low.Y, high.Y)
                : (low.Y, high.Y);
            _runs.Add(new(key, run.First, run.Count, low, high, projection, scrollLow, scrollHigh));
        }
    }

    /// <summary>Finds the covers among the runs of the backdrop (pass 0) or of the interface (pass 3), as drawn.</summary>
    /// <param name="first">The first run's place in the frame.</param>
    private void FindCovers(ReadOnlySpan<QuadRun> runs, int first, Matrix4x4 projection, Viewport viewport, int pass)
    {
        for (int index = 0; index < runs.Length; index++)
        {
            var run = runs[index];
            if (run.Clip is not null || run.Material.Shader != "sprite")
                continue;

            // A picture the frame brings and has not yet loaded is known only once it is. Loading one that fills the
            // window now, which drawing it would do anyway, can spare the frame all beneath it.
            var quads = Drawn.Slice(run.First * 4, run.Count * 4);
            var (low, high) = (_runs[first + index].Low, _runs[first + index].High);
            if (pass == 0 && run.Texture is not { IsScenery: true } && textures.OpaqueCoreOf(run.Texture) is { } core)
                FindCovers(quads, core, projection, viewport, _covers, first + index);
            else if (pass == 3 && textures.OpaqueCoreOf(run.Texture, load: Fills(low, high, viewport)) is { } over)
                FindCovers(quads, over, projection, viewport, _overCovers, first + index);
        }
    }

    /// <summary>
    /// Finds where the quads of a plain run are opaque: upright, of a colour with no transparency, over the part that
    /// shows the opaque core of their picture. The slices of a sliced picture each give a piece, and are joined again.
    /// </summary>
    private static void FindCovers(
        ReadOnlySpan<QuadVertex> vertices, Rect core, Matrix4x4 projection, Viewport viewport,
        List<(Box Box, int Run)> covers, int run)
    {
        const float Upright = 0.01f;
        int first = covers.Count;
        Span<Vector2> pixels = stackalloc Vector2[4];
        for (int quad = 0; quad < vertices.Length / 4; quad++)
        {
            var corners = vertices.Slice(quad * 4, 4);
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int corner = 0; corner < 4; corner++)
            {
                pixels[corner] = ToPixels(Vector3.Transform(corners[corner].Position, projection), viewport);
                (low, high) = (Vector2.Min(low, pixels[corner]), Vector2.Max(high, pixels[corner]));
            }

            // The picture must run along the quad's sides, u across and v up or down, as sprites are drawn.
            Vector2 uvLow = default, uvHigh = default;
            bool upright = high.X - low.X > 1 && high.Y - low.Y > 1;
            for (int corner = 0; corner < 4 && upright; corner++)
            {
                var pixel = pixels[corner];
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
            {
                var box = ReachingPast(new(low + (high - low) * start, low + (high - low) * end), viewport);
                covers.Add((box, run));
            }
        }

        JoinCovers(covers, first);
    }

    /// <summary>Whether a box fills the viewport but for a pixel.</summary>
    private static bool Fills(Vector2 low, Vector2 high, Viewport viewport) =>
        low.X <= 1 && low.Y <= 1 && high.X >= viewport.Width - 1 && high.Y >= viewport.Height - 1;

    /// <summary>
    /// A cover that reaches an edge of the viewport, as far past it as a part is kept within a cover: nothing is drawn
    /// beyond the edge, so the part along it can lie under the cover too. One that stops short of the edge, by less
    /// than a pixel even, leaves the row along it to show what lies beneath.
    /// </summary>
    private static Box ReachingPast(Box cover, Viewport viewport)
    {
        const float Edge = 0.01f;
        var (low, high) = (cover.Low, cover.High);
        var past = new Vector2(Margin + 2);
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
    /// Joins pieces that meet side to side along the whole of a side, then keeps the few largest, for each is tried
    /// against every part. Their outer pixels are only partly covered.
    /// </summary>
    private static void JoinCovers(List<(Box Box, int Run)> covers, int first)
    {
        const float Seam = 0.5f;
        const int MostCovers = 4;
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

        while (covers.Count > MostCovers)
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

    /// <summary>
    /// Which rows of the screen a strip of land changes in as it scrolls. The strip's picture hangs from the top of its
    /// quad at its own shape, and its last row goes on down; above its land it is clear, and its foot is of one colour
    /// all along, so neither changes. Elsewhere, or where the quad is not a plain upright one, all of its rows.
    /// </summary>
    private (float Low, float High) ScrollingRows(
        QuadRun run, ReadOnlySpan<QuadVertex> corners, Matrix4x4 projection, Viewport viewport, float low, float high)
    {
        if (StripOf(run, textures) is not (var rows, var aspect))
            return (low, high);

        // From the foot of the quad, where v is 0, to its top, where v is 1.
        foreach (var corner in corners)
        {
            float y = ToPixels(Vector3.Transform(corner.Position, projection), viewport).Y;
            if (!(corner.Uv.Y == 0 && Math.Abs(y - low) < 0.5f || corner.Uv.Y == 1 && Math.Abs(y - high) < 0.5f))
                return (low, high);
        }

        float across = aspect * rows.Aspect;
        float from = rows.Low <= Nearest ? 0 : Math.Clamp(1 - (1 - rows.Low) / across, 0, 1);
        float to = LandTop(rows, aspect);
        return (low + (high - low) * from, low + (high - low) * to);
    }

    /// <summary>Where a run is of strips of land, the rows its picture changes in and how it is stretched.</summary>
    private static (ChangingRows Rows, float Aspect)? StripOf(QuadRun run, TextureCache textures) =>
        run.Material.Shader == "landscape" && textures.ChangingRowsOf(run.Texture) is { } rows
            && run.Material["Aspect"].Number is var aspect && aspect > 0
            ? (rows, aspect)
            : null;

    /// <summary>How far up a strip's quad, from 0 at its foot to 1 at its top, its land reaches; above it is clear.</summary>
    private static float LandTop(ChangingRows rows, float aspect)
    {
        // At a height v up the quad the picture shows the row 1 − (1 − v) × aspect × its own width over height.
        return rows.High >= 1 - Nearest ? 1 : Math.Clamp(1 - (1 - rows.High) / (aspect * rows.Aspect), 0, 1);
    }

    /// <summary>
    /// Lowers the top of each upright quad of a strip of land to where its land ends. Above that its picture is clear,
    /// so the picture is the same, and a software renderer does not pay for the clear pixels.
    /// </summary>
    public static void CutClearTops(ReadOnlySpan<QuadRun> runs, Span<QuadVertex> vertices, TextureCache textures)
    {
        foreach (var run in runs)
        {
            if (StripOf(run, textures) is not (var rows, var aspect) || LandTop(rows, aspect) is var top && top >= 1)
                continue;

            for (int quad = run.First; quad < run.First + run.Count; quad++)
                CutTop(vertices.Slice(quad * 4, 4), top);
        }
    }

    private static void CutTop(Span<QuadVertex> corners, float top)
    {
        // Only a quad whose two top corners stand straight over its two foot corners, as a strip's does.
        Span<int> over = stackalloc int[4];
        int tops = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            over[corner] = -1;
            for (int foot = 0; foot < 4 && corners[corner].Uv.Y == 1; foot++)
            {
                if (corners[foot].Uv.Y == 0 && corners[foot].Uv.X == corners[corner].Uv.X)
                    over[corner] = foot;
            }

            tops += over[corner] >= 0 ? 1 : 0;
        }

        if (tops != 2)
            return;

        for (int corner = 0; corner < 4; corner++)
        {
            if (over[corner] < 0)
                continue;

            var (foot, head) = (corners[over[corner]], corners[corner]);
            corners[corner] = head with
            {
                Position = Vector3.Lerp(foot.Position, head.Position, top),
                Uv = head.Uv with { Y = top },
            };
        }
    }

    /// <summary>
    /// Holds the run just begun at its last whole pixel, and says the time it is shown at: a run of another width
    /// reaches another pixel at the same step, so the step alone cannot tell.
    /// </summary>
    /// <param name="pixelsAcross">How many pixels its picture spans.</param>
    /// <returns>The time it is shown at; for one that does not scroll, a count that differs in every frame.</returns>
    private double Hold(Material material, float pixelsAcross)
    {
        if (!material.Has("Speed"))
            return _frame;

        float speed = material["Speed"].Number;
        if (speed == 0)
            return 0;

        double perSecond = Math.Abs(speed) / ScrollWidth * pixelsAcross;
        if (perSecond <= 0 || !double.IsFinite(perSecond))
            return _frame;

        float held = (float)(Math.Floor(materials.Time * perSecond) / perSecond);
        _times[^1] = held;
        return held;
    }

    private void RecordSolid(Solid solid, Matrix4x4 view, Viewport viewport)
    {
        var (meshLow, meshHigh) = BoundsOf(solid.Mesh);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var toScreen = solid.Transform * view;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? meshLow.X : meshHigh.X, (corner & 2) == 0 ? meshLow.Y : meshHigh.Y,
                (corner & 4) == 0 ? meshLow.Z : meshHigh.Z);
            var pixel = ToPixels(Vector3.Transform(point, toScreen), viewport);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        int first = _slots.Count;
        // A shader that reads the time changes its picture by itself, so the solid is new in every frame.
        foreach (var material in solid.Materials)
        {
            bool readsTime = material is not null && materials.ProgramFor(material, Geometry.Solids).ReadsTime;
            _slots.Add((material, material?.Version ?? 0, readsTime ? _frame : 0));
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

    private static Vector2 ToPixels(Vector3 clip, Viewport viewport) =>
        (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * new Vector2(viewport.Width, viewport.Height);

    /// <summary>
    /// Adds a changed box, less what an opaque cover drawn after it hides: snow falling behind the board, or a strip of
    /// land scrolling under it, changes nothing that can be seen there.
    /// </summary>
    /// <param name="after">The run the change is drawn with, or before; covers of later runs hide it.</param>
    /// <param name="order">Where in the drawing order the change is drawn, for <see cref="ChangedBeneath"/>.</param>
    private void Include(Vector2 low, Vector2 high, int after, float order)
    {
        var box = new Box(Vector2.Max(low, Vector2.Zero), Vector2.Min(high, new(_viewport.Width, _viewport.Height)))
        {
            Lowest = order,
        };
        if (box.IsEmpty)
            return;

        _log.Add((box, after, order));
    }

    /// <summary>Leaves in <see cref="_pieces"/> what the covers of runs between the two do not hide of the box.</summary>
    private void Uncover(Box box, int after, int before)
    {
        _pieces.Clear();
        _pieces.Add(box);
        foreach (var (cover, run) in _covers)
        {
            if (run <= after || run >= before)
                continue;

            _uncovered.Clear();
            foreach (var piece in _pieces)
            {
                var hidden = piece.Intersect(Inside(cover));
                if (!hidden.IsEmpty)
                    AddAround(_uncovered, piece, hidden);
                else
                    _uncovered.Add(piece);
            }

            (_pieces, _uncovered) = (_uncovered, _pieces);
        }
    }

    /// <summary>What is drawn of a part reaches a little past it, and must still lie wholly under a cover.</summary>
    private static Box Inside(Box cover) =>
        new(cover.Low + new Vector2(Margin + 1), cover.High - new Vector2(Margin + 1));

    /// <summary>Adds the pieces of a part around a hole in it, which take the part's floor.</summary>
    private static void AddAround(List<Box> pieces, Box part, Box hole)
    {
        Add(new(part.Low, new(part.High.X, hole.Low.Y)));
        Add(new(new(part.Low.X, hole.High.Y), part.High));
        Add(new(new(part.Low.X, hole.Low.Y), new(hole.Low.X, hole.High.Y)));
        Add(new(new(hole.High.X, hole.Low.Y), new(part.High.X, hole.High.Y)));

        void Add(Box piece)
        {
            if (!piece.IsEmpty)
                pieces.Add(piece with { Floor = part.Floor, Lowest = part.Lowest, HidesSolids = part.HidesSolids });
        }
    }

    /// <summary>Two lists compared place by place, this frame's and the last, and what is done with each.</summary>
    private interface IPairs
    {
        int NowCount { get; }

        int BeforeCount { get; }

        bool Match(int now, int before);

        /// <summary>Where the two match already or nothing near does, how many to pass over to a likelier.</summary>
        (int Came, int Went) Nearer(int now, int before);

        void Paired(int now, int before);

        void Differ(int now, int before);

        void Came(int now);

        /// <param name="now">Where the walk stands in this frame's list.</param>
        void Went(int before, int now);
    }

    /// <summary>Like runs are compared quad by quad; the rest changed whole.</summary>
    private readonly ref struct RunPairs(FrameDamage damage, ReadOnlySpan<QuadVertex> vertices) : IPairs
    {
        private readonly ReadOnlySpan<QuadVertex> _vertices = vertices;

        public int NowCount => damage._runs.Count;

        public int BeforeCount => damage._lastRuns.Count;

        public bool Match(int now, int before) => damage._runs[now].Key.IsLike(damage._lastRuns[before].Key);

        public (int Came, int Went) Nearer(int now, int before) => damage.NearerInSize(now, before);

        public void Paired(int now, int before)
        {
            // Until the walk ends, Beneath is still the place of the last frame's.
            if (before == damage.Beneath)
                damage._beneathNow = now;
            damage.CompareRun(now, damage._lastRuns[before], _vertices);
        }

        public void Differ(int now, int before)
        {
            Came(now);
            Went(before, now);
        }

        public void Came(int now) => damage.IncludeRun(damage._runs[now], now, now);

        public void Went(int before, int now) => damage.IncludeRun(damage._lastRuns[before], now, now - 0.5f);
    }

    private readonly struct SolidPairs(FrameDamage damage) : IPairs
    {
        public int NowCount => damage._solids.Count;

        public int BeforeCount => damage._lastSolids.Count;

        public bool Match(int now, int before)
        {
            var (solid, was) = (damage._solids[now], damage._lastSolids[before]);
            return solid.Mesh == was.Mesh && solid.Transform == was.Transform
                && CollectionsMarshal.AsSpan(damage._slots).Slice(solid.FirstSlot, solid.Slots)
                    .SequenceEqual(CollectionsMarshal.AsSpan(damage._lastSlots).Slice(was.FirstSlot, was.Slots));
        }

        public (int Came, int Went) Nearer(int now, int before) => default;

        public void Paired(int now, int before)
        {
        }

        public void Differ(int now, int before)
        {
            Came(now);
            Went(before, now);
        }

        public void Came(int now) =>
            damage.Include(damage._solids[now].Low, damage._solids[now].High, int.MaxValue, damage.SolidsOrder);

        public void Went(int before, int now) => damage.Include(
            damage._lastSolids[before].Low, damage._lastSolids[before].High, int.MaxValue, damage.SolidsOrder);
    }

    /// <summary>
    /// The quads of a run, four corners each, as drawn in the last frame and as they are now; two match where they
    /// have the same corners.
    /// </summary>
    /// <param name="index">The run's place in this frame.</param>
    /// <param name="last">The run as it was in the last frame.</param>
    private readonly ref struct QuadPairs(
        FrameDamage damage, int index, RunRecord last, ReadOnlySpan<QuadVertex> vertices) : IPairs
    {
        private readonly RunRecord _run = damage._runs[index];
        private readonly int _lastFirst = last.First;
        private readonly ReadOnlySpan<QuadVertex> _before = damage._lastDrawn.AsSpan(last.First * 4, last.Count * 4);
        private readonly ReadOnlySpan<QuadVertex> _now =
            vertices.Slice(damage._runs[index].First * 4, damage._runs[index].Count * 4);

        public int NowCount => _now.Length / 4;

        public int BeforeCount => _before.Length / 4;

        public bool Match(int now, int before) =>
            MemoryMarshal.AsBytes(Now(now)).SequenceEqual(MemoryMarshal.AsBytes(Before(before)));

        public (int Came, int Went) Nearer(int now, int before) => default;

        public void Paired(int now, int before)
        {
        }

        public void Differ(int now, int before) => damage.CompareQuads(
            _run, index, Before(before), Now(now), damage._lastTrue.AsSpan((_lastFirst + before) * 4, 4),
            _run.First + now);

        public void Came(int now) => damage.IncludeQuad(Now(now), _run.Projection, index);

        public void Went(int before, int now) => damage.IncludeQuad(Before(before), _run.Projection, index);

        private ReadOnlySpan<QuadVertex> Now(int quad) => _now.Slice(quad * 4, 4);

        private ReadOnlySpan<QuadVertex> Before(int quad) => _before.Slice(quad * 4, 4);
    }

    private sealed class Changes
    {
        public List<Box> Parts { get; } = new(2 * MostBoxes);

        public bool Whole { get; set; }

        /// <summary>Whether it was found at all: a new comparer knows nothing of the frames before its first.</summary>
        public bool Known { get; set; }
    }

    /// <summary>A part of the viewport, in pixels from its bottom left.</summary>
    public readonly record struct Box(Vector2 Low, Vector2 High)
    {
        /// <summary>The first run that can be seen in the part: an opaque quad of it hides all before.</summary>
        public int Floor { get; init; }

        /// <summary>Where in the drawing order the lowest change in the part lies.</summary>
        public float Lowest { get; init; }

        /// <summary>Whether the floor is a cover drawn over the solids, which are then left out.</summary>
        public bool HidesSolids { get; init; }

        public float Area => (High.X - Low.X) * (High.Y - Low.Y);

        public bool IsEmpty => High.X <= Low.X || High.Y <= Low.Y;

        /// <summary>The part that both share; of no area where they do not meet.</summary>
        public Box Intersect(Box other)
        {
            var (low, high) = (Vector2.Max(Low, other.Low), Vector2.Min(High, other.High));
            return new(low, Vector2.Max(low, high));
        }

        public Box Union(Box other) =>
            new(Vector2.Min(Low, other.Low), Vector2.Max(High, other.High)) { Lowest = Math.Min(Lowest, other.Lowest) };

        public bool Overlaps(Vector2 low, Vector2 high) =>
            low.X <= High.X + Margin && high.X >= Low.X - Margin && low.Y <= High.Y + Margin && high.Y >= Low.Y - Margin;
    }

    // A picture that is loaded is drawn from the first frame it is in, so loading one changes nothing that was drawn
    // already: the runs and solids that show it came or changed.
    private readonly record struct Setting(Viewport Viewport, Matrix4x4 View, bool Glows)
    {
        // Field by field, since a record's own comparison makes a comparer for each type on first use.
        public bool IsLike(Setting other) => Viewport == other.Viewport && View == other.View
            && Glows == other.Glows;
    }

    private readonly record struct RunKey(
        Material Material, int Version, Texture? Texture, Rect? Clip, int Count, double Time, int Pass)
    {
        /// <summary>Whether the two are drawn alike, and so are taken for the same run.</summary>
        public bool IsLike(RunKey other) => Material == other.Material && Texture == other.Texture && Pass == other.Pass;
    }

    /// <param name="ScrollLow">With <paramref name="ScrollHigh"/>, the rows in which a scrolling picture changes.</param>
    private readonly record struct RunRecord(
        RunKey Key, int First, int Count, Vector2 Low, Vector2 High, Matrix4x4 Projection, float ScrollLow,
        float ScrollHigh);

    private readonly record struct SolidRecord(
        Mesh Mesh, Matrix4x4 Transform, int FirstSlot, int Slots, Vector2 Low, Vector2 High);
}
