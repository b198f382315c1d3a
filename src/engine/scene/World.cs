namespace Tilewright.Engine;

/// <summary>One running game: its scene, its clock and the order of a frame. It needs no window.</summary>
public sealed class World
{
    // Two steps to a frame, so what moves by fixed steps never skips a frame and judders.
    public const float FixedDeltaTime = 1 / 120f;

    // A stall slows the game down instead of being caught up in a burst.
    private const float LongestFrame = 1 / 15f;

    private readonly Roster<Component> _starting = new();
    private readonly Roster<IUpdate> _updating = new();
    private readonly Roster<IFixedUpdate> _stepping = new();
    private readonly List<SceneObject> _destroyed = [];
    private readonly long _firstTimestamp;
    private float _unstepped;
    private int _lastInstanceId;

    public World(TimeProvider clock, ContentFolder content)
    {
        Clock = clock;
        Assets = new(content);
        Messenger = new(MainThread);
        Camera = new(Screen);
        Input = new(this);
        Random = new((int)clock.GetUtcNow().UtcTicks);
        _firstTimestamp = clock.GetTimestamp();
        Root.BecomeRootOf(this);
        Canvas.BecomeRootOf(this);
    }

    public TimeProvider Clock { get; }

    public Assets Assets { get; }

    /// <summary>The generator that the whole game shares.</summary>
    public SeededRandom Random { get; }

    public MainThread MainThread { get; } = new();

    public Messenger Messenger { get; }

    public Screen Screen { get; } = new();

    public Camera Camera { get; }

    public Input Input { get; }

    public Tweener Tweens { get; } = new();

    public AudioSystem Audio { get; } = new();

    /// <summary>Holds what the camera sees, in world units.</summary>
    public SceneObject Root { get; } = new("Root");

    /// <summary>Holds the interface, drawn over the world. Its units are screen points.</summary>
    public Widget Canvas { get; } = new() { Name = "Canvas", Pivot = Vector2.Zero, SizeDelta = Screen.CanvasSize };

    public long FrameCount { get; private set; }

    /// <summary>Seconds of game time in this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time so far, which is also the shaders' time.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds on the clock from the start to this frame, stalls and pauses included.</summary>
    public double RealTime { get; private set; }

    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    internal RoutineRunner Routines { get; } = new();

    internal LayoutQueue Layout { get; } = new();

    /// <summary>Plays the time that the clock has gone on since the last frame.</summary>
    public void Frame()
    {
        double now = Clock.GetElapsedTime(_firstTimestamp).TotalSeconds;
        DeltaTime = Math.Min((float)(now - RealTime), LongestFrame);
        Time += DeltaTime;
        RealTime = now;
        FrameCount++;

        Audio.Advance(DeltaTime);
        Input.Deliver();
        _starting.ForEach(static component => component.StartOnce());
        for (_unstepped += DeltaTime; _unstepped >= FixedDeltaTime; _unstepped -= FixedDeltaTime)
        {
            _stepping.ForEach(static member => member.FixedUpdate());
            Routines.Resume(FrameStage.FixedStep);
        }

        _updating.ForEach(static member => member.Update());
        Routines.Resume(FrameStage.Update);
        Tweens.Advance(DeltaTime);
        MainThread.RunPosted();
        Layout.Settle();
        Routines.Resume(FrameStage.End);
        Audio.Submit();

        foreach (var destroyed in _destroyed)
            destroyed.LeaveParent();
        _destroyed.Clear();
    }

    public void NotifyPause(bool paused)
    {
        Audio.Suspend(paused);
        Notify(component => component.OnApplicationPause(paused));
    }

    /// <summary>The quit under way, once <see cref="NotifyQuit"/> has been called.</summary>
    public QuitDeadline? Quitting { get; private set; }

    public void NotifyQuit(QuitDeadline deadline)
    {
        Quitting = deadline;
        Notify(component => component.OnApplicationQuit());
    }

    internal int NextInstanceId() => ++_lastInstanceId;

    internal void RemoveAtEndOfFrame(SceneObject destroyed) => _destroyed.Add(destroyed);

    /// <summary>Enters an object or component for the calls it has asked for, or strikes it off.</summary>
    internal void Enrol(object member, bool live)
    {
        Enrol(_updating, member as IUpdate, live);
        Enrol(_stepping, member as IFixedUpdate, live);
    }

    internal void AwaitStart(Component component, bool waiting) => Enrol(_starting, component, waiting);

    private static void Enrol<T>(Roster<T> roster, T? member, bool live) where T : class
    {
        if (member is null)
            return;

        if (live)
            roster.Add(member);
        else
            roster.Remove(member);
    }

    private void Notify(Action<Component> notice)
    {
        foreach (var component in Root.FindAll<Component>().Concat(Canvas.FindAll<Component>()).ToArray())
        {
            if (component.IsLive)
                Guard.Run(notice, component);
        }
    }
}
