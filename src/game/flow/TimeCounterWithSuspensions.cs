namespace Tilewright.Game;

/// <summary>A stopwatch on the device clock that can be suspended and resumed.</summary>
public sealed class TimeCounterWithSuspensions(TimeProvider clock)
{
    private TimeSpan _reminder;
    private DateTimeOffset _current_interval_start = clock.GetUtcNow();
    private bool _is_suspended;

    public void start()
    {
        _reminder = TimeSpan.Zero;
        _current_interval_start = clock.GetUtcNow();
        _is_suspended = false;
    }

    public void suspend()
    {
        _reminder = get();
        _is_suspended = true;
    }

    public void proceed()
    {
        if (!_is_suspended)
            return;
        _is_suspended = false;
        _current_interval_start = clock.GetUtcNow();
    }

    public TimeSpan get() => _is_suspended ? _reminder : _reminder + (clock.GetUtcNow() - _current_interval_start);

    /// <summary>The time as stored: whole milliseconds, and 0 when the clock was set back past the start.</summary>
    public uint get_milliseconds() => uint.CreateSaturating(get().Ticks / TimeSpan.TicksPerMillisecond);
}
