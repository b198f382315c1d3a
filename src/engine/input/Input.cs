namespace Tilewright.Engine;

/// <summary>Something under the pointer: a part of the interface at distance 0, or a collider's object.</summary>
public readonly record struct PointerHit(SceneObject Object, float Distance);

/// <summary>
/// The pointer and the back key. Events are queued as they come and delivered at the start of the next frame,
/// in order and each at its own position, so no click is too short.
/// </summary>
public sealed class Input(World world)
{
    private const float DragThreshold = 20;

    private readonly Queue<(Kind Kind, Vector2 Position, float Amount, bool ByTouch)> _queued = new();
    private readonly List<PointerHit> _hits = [];
    private readonly PointerTrack _interface = new();
    private readonly PointerTrack _scene = new();

    private enum Kind { Move, Press, SecondPress, Release, Wheel, Back, Text }

    /// <summary>In screen points. It starts, and after a touch is put back, off the screen.</summary>
    public Vector2 PointerPosition { get; private set; } = OffScreen;

    public Vector2 PressPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The last press was a finger's, which hides what lies under it; a mouse pointer hides nothing.</summary>
    public bool IsTouch { get; private set; }

    /// <summary>The back key was let go in this frame.</summary>
    public bool BackReleased { get; private set; }

    public static Vector2 OffScreen => new(-10_000);

    /// <summary>Takes the keys, the back key among them, for as long as it is set.</summary>
    public IKeyFocus? Focus { get; internal set; }

    internal List<BoxCollider> Colliders { get; } = [];

    public void QueueMove(Vector2 position) => _queued.Enqueue((Kind.Move, position, 0, false));

    public void QueuePress(Vector2 position) => _queued.Enqueue((Kind.Press, position, 0, false));

    /// <summary>A press that the system takes for the second half of a double click.</summary>
    public void QueueSecondPress(Vector2 position) => _queued.Enqueue((Kind.SecondPress, position, 0, false));

    /// <summary>A press by a finger; the second tap of a double tap is a second press.</summary>
    public void QueueTouch(Vector2 position, bool isSecond = false) =>
        _queued.Enqueue((isSecond ? Kind.SecondPress : Kind.Press, position, 0, true));

    public void QueueRelease(Vector2 position) => _queued.Enqueue((Kind.Release, position, 0, false));

    public void QueueWheel(Vector2 position, float notches) =>
        _queued.Enqueue((Kind.Wheel, position, notches, false));

    public void QueueBack() => _queued.Enqueue((Kind.Back, default, 0, false));

    /// <summary>Typed characters; '\b' is the backspace key and '\n' the return key.</summary>
    public void QueueText(string text)
    {
        foreach (char character in text)
            _queued.Enqueue((Kind.Text, PointerPosition, character, false));
    }

    /// <summary>All that lies under the pointer, nearest first. The list is reused by the next call.</summary>
    public IReadOnlyList<PointerHit> Raycast() => Raycast(PointerPosition);

    /// <summary>Nothing lies off the screen, not even in the parts of a wider window that show the world.</summary>
    public IReadOnlyList<PointerHit> Raycast(Vector2 screenPoint)
    {
        _hits.Clear();
        if (!new Rect(Vector2.Zero, world.Screen.Size).Contains(screenPoint))
            return _hits;

        AddInterfaceHits(world.Canvas, screenPoint);

        var origin = world.Camera.ScreenToWorld(screenPoint, 0);
        foreach (var collider in Colliders)
        {
            if (collider.DistanceFrom(origin) is not { } distance)
                continue;

            int index = _hits.Count;
            while (index > 0 && _hits[index - 1].Distance > distance)
                index--;
            _hits.Insert(index, new(collider.Owner, Math.Max(distance, float.Epsilon)));
        }

        return _hits;
    }

    internal void Deliver()
    {
        BackReleased = false;
        bool released = false;
        while (!BackReleased && _queued.TryPeek(out var next))
        {
            // What was dropped looks for the pointer later in this frame, and must find it where it was let go.
            if (released && next.Position != PointerPosition)
                break;

            _queued.Dequeue();
            Deliver(next.Kind, next.Position, next.Amount, next.ByTouch);
            released |= next.Kind == Kind.Release;
        }

        // Things move under a resting pointer too.
        var (control, solid) = Pick(PointerPosition);
        _interface.Hover(control);
        _scene.Hover(solid);
    }

    private void Deliver(Kind kind, Vector2 position, float amount, bool byTouch)
    {
        if (kind is Kind.Back or Kind.Text)
        {
            if (Focus is null)
                BackReleased = kind == Kind.Back;
            else
                Guard.Run(Focus.OnKey, kind == Kind.Back ? IKeyFocus.Back : (char)amount);
            return;
        }

        PointerPosition = position;
        if (IsPointerDown)
            _interface.Move(far: Vector2.Distance(position, PressPosition) > DragThreshold);
        if (kind == Kind.Move)
            return;

        // A double click on a button that gives way must not press what has come in its place.
        if (kind == Kind.SecondPress && _interface.HasLastClickedAnother(Pick(PressPosition).Control))
            return;

        var (control, solid) = Pick(position);
        if (kind == Kind.Wheel)
        {
            if (PointerTrack.HandlerOf<IPointerWheel>(control) is { } handler)
                Guard.Run(handler.OnWheel, amount);
            return;
        }

        // A second press without a release between means the release was lost on its way here.
        if (IsPointerDown)
        {
            IsPointerDown = false;
            _scene.Release(kind == Kind.Release ? solid : null);
            _interface.Release(kind == Kind.Release ? control : null);
        }

        if (kind != Kind.Release)
        {
            IsPointerDown = true;
            IsTouch = byTouch;
            PressPosition = position;
            _scene.Press(solid, mayClick: control is null);
            _interface.Press(control, mayClick: true);
        }
    }

    private (SceneObject? Control, SceneObject? Solid) Pick(Vector2 point)
    {
        Raycast(point);
        int solid = _hits.FindIndex(static hit => hit.Distance > 0);
        return (_hits is [{ Distance: 0 } top, ..] ? top.Object : null, solid < 0 ? null : _hits[solid].Object);
    }

    private void AddInterfaceHits(SceneObject branch, Vector2 point)
    {
        if (!branch.Active || (branch is Widget { ClipsChildren: true } clip && !clip.Contains(point)))
            return;

        for (int i = branch.Children.Count - 1; i >= 0; i--)
            AddInterfaceHits(branch.Children[i], point);
        if (branch is Widget { BlocksPointer: true } widget && widget.Contains(point))
            _hits.Add(new(widget, 0));
    }
}
