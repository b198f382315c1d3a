namespace Tilewright.Engine;

/// <summary>A change spread over time. It plays from the moment it is made, and is gone once it has ended.</summary>
public abstract class Tween
{
    public const int Endless = -1;

    private Action? _onStart;
    private Action? _onComplete;
    private Action? _onKill;
    private float _elapsed;
    private float _delay;
    private int _loops = 1;
    private int _loop;
    private bool _started;
    private bool _finished;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration;
    }

    /// <summary>What the tween is killed by. The tweens of a destroyed scene object end unfinished.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsAlive { get; private set; } = true;

    public bool IsPaused { get; set; }

    /// <summary>A sequence plays it, not the tweener.</summary>
    internal bool IsNested { get; set; }

    internal float Length => _delay + Duration * (_loops == Endless ? float.PositiveInfinity : _loops);

    /// <summary>Waits longer before the first loop. Two delays add up.</summary>
    public Tween Delay(float seconds) => Set(ref _delay, _delay + seconds);

    /// <summary>Plays that many times, or <see cref="Endless"/>, from the start each time.</summary>
    public Tween Loops(int count) => Set(ref _loops, count);

    public Tween OnStart(Action? callback) => Set(ref _onStart, callback);

    public Tween OnComplete(Action? callback) => Set(ref _onComplete, callback);

    /// <summary>Called last, however the tween ends.</summary>
    public Tween OnKill(Action? callback) => Set(ref _onKill, callback);

    /// <summary>Ends it now: where it is or, unless it is endless, at its end with its completion called.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && _loops != Endless)
            Seek(float.PositiveInfinity);
        if (!IsAlive)
            return;

        IsAlive = false;
        Release();
        Guard.Run(_onKill);
    }

    internal void Advance(float seconds)
    {
        // Time is kept within one loop, so an endless tween stays as smooth after days as at first.
        if (_loops == Endless && _loop > 0)
        {
            _elapsed -= _loop * Duration;
            _loop = 0;
        }

        Seek(_elapsed += seconds);
        if (_finished)
            Kill();
    }

    /// <summary>Goes forward to a time counted from the tween's making.</summary>
    internal void Seek(float time)
    {
        if (!IsAlive || _finished || time < _delay)
            return;

        if (!_started)
        {
            _started = true;
            Guard.Run(_onStart);
            Begin();
        }

        if (time >= Length || Duration <= 0)
        {
            _finished = true;
            Apply(float.PositiveInfinity);
            Guard.Run(_onComplete);
            return;
        }

        int loop = (int)((time - _delay) / Duration);
        if (loop > _loop)
        {
            _loop = loop;
            Apply(float.PositiveInfinity);
            Restart();
        }

        Apply(time - _delay - loop * Duration);
    }

    /// <summary>Makes ready to play again from the values it first began with.</summary>
    internal void Rewind()
    {
        _finished = false;
        _loop = 0;
        Restart();
    }

    /// <summary>Takes the values to start from.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a time within one loop; any time past the duration is the end.</summary>
    private protected abstract void Apply(float time);

    private protected virtual void Restart() { }

    private protected virtual void Release() { }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
