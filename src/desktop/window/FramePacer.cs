namespace Tilewright.Desktop;

/// <summary>Keeps the beat of sixty frames a second. Time lost to a slow frame is not made up.</summary>
/// <param name="syncRate">The rate at which presenting a picture waits for the display, or 0.</param>
internal sealed class FramePacer(TimeProvider clock, float syncRate)
{
    // Two clocks near sixty would drift apart and drop a frame now and then, so the display's is left to lead.
    private readonly TimeSpan _period = TimeSpan.FromSeconds(syncRate is > 58 and < 61 ? 1 / 62.0 : 1 / 60.0);
    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _due;

    /// <summary>How long to sleep before the next frame.</summary>
    public TimeSpan NextWait()
    {
        var now = clock.GetElapsedTime(_start);
        _due += _period;
        if (_due < now)
            _due = now;
        return _due - now;
    }
}
