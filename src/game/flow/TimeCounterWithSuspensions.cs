namespace Tilewright.Game;

/// <summary>A stopwatch that can be suspended and resumed.</summary>
/// <remarks>
/// It runs on the steady clock, not the wall clock: a wall clock set right after a flat battery, by the network or for
/// summer time would otherwise count years or hours of play, or none.
/// </remarks>
public sealed class TimeCounterWithSuspensions(TimeProvider clock)
{
    private TimeSpan _reminder;
    private long _current_interval_start = clock.GetTimestamp();
    private bool _is_suspended;

    public void start()
    {
        _reminder = TimeSpan.Zero;
        _current_interval_start = clock.GetTimestamp();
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
        _current_interval_start = clock.GetTimestamp();
    }

    public TimeSpan get() => _is_suspended ? _reminder : _reminder + clock.GetElapsedTime(_current_interval_start);

    /// <summary>The time as stored: whole milliseconds, and the largest that the field holds beyond that.</summary>
    public uint get_milliseconds() => uint.CreateSaturating(get().Ticks / TimeSpan.TicksPerMillisecond);
}
