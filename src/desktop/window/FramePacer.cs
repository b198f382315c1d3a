namespace Tilewright.Desktop;

/// <summary>
/// Keeps the beat of sixty pictures a second, on which each is shown. A picture late by less than a beat is made up,
/// and the beat keeps its place; one later than that, after a stall, starts the beat afresh.
/// </summary>
/// <param name="syncRate">The rate at which presenting a picture waits for the display, or 0.</param>
internal sealed class FramePacer(TimeProvider clock, float syncRate)
{
    // Two clocks near sixty would drift apart and drop a frame now and then, so the display's is left to lead.
    private readonly TimeSpan _period = PeriodFor(syncRate);
    private readonly long _start = clock.GetTimestamp();

    // The first picture is due at once: it is the one that the start waits for.
    private TimeSpan _due = -PeriodFor(syncRate);

    /// <summary>Takes the next beat, and says how long to sleep before it.</summary>
    public TimeSpan NextWait()
    {
        _due += _period;
        var now = clock.GetElapsedTime(_start);
        if (_due < now - _period)
            _due = now;
        return Remaining;
    }

    /// <summary>How long is left until the beat taken last.</summary>
    public TimeSpan Remaining
    {
        get
        {
            var left = _due - clock.GetElapsedTime(_start);
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    private static TimeSpan PeriodFor(float syncRate) =>
        TimeSpan.FromSeconds(syncRate is > 58 and < 61 ? 1 / 62.0 : 1 / 60.0);
}
