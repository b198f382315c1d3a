namespace Tilewright.Engine;

/// <summary>Called once a frame while live. A component or a scene object may implement it.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>Called once for each <see cref="World.FixedDeltaTime"/> while live.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}

/// <summary>Behaviour on a scene object. It is live while it is enabled and its object is active in a world.</summary>
public abstract class Component
{
    private bool _awake;
    private bool _started;

    public SceneObject Owner { get; internal set; } = null!;

    public World World => Owner.World;

    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>Runs the routine at once up to its first wait. It stops when the owner is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(Owner, steps);

    /// <summary>Once, when the owner is first active in a world.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, when the owner is destroyed, provided the component ever woke.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Makes the calls that are due. Any of them may change what is due, so each looks afresh.</summary>
    internal void Refresh()
    {
        if (!_awake && Owner.ActiveInHierarchy)
        {
            _awake = true;
            Guard.Run(static self => self.Awake(), this);
        }

        if (IsLive == (Enabled && Owner.ActiveInHierarchy))
            return;

        IsLive = !IsLive;
        World.Enrol(this, IsLive);
        if (!_started)
            World.AwaitStart(this, IsLive);
        Guard.Run<Component>(IsLive ? static self => self.OnEnable() : static self => self.OnDisable(), this);
    }

    internal void StartOnce()
    {
        _started = true;
        World.AwaitStart(this, false);
        Start();
    }

    internal void Destroyed()
    {
        if (_awake)
            Guard.Run(static self => self.OnDestroy(), this);
    }
}
