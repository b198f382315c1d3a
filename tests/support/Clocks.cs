using Microsoft.Extensions.Time.Testing;

namespace Tilewright.Tests;

/// <summary>
/// A computer's two clocks, which a test advances together: the wall clock, which the player or the network may also
/// set to any time, and the steady clock, which only ever runs on.
/// </summary>
public sealed class Clocks(DateTimeOffset start) : FakeTimeProvider(start)
{
    private TimeSpan _wallClockSetBy;

    public Clocks() : this(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero)) { }

    /// <summary>Sets the wall clock forward, or back for a negative span; the steady clock does not notice.</summary>
    public void SetWallClock(TimeSpan by) => _wallClockSetBy += by;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + _wallClockSetBy;

    public override long GetTimestamp() => (base.GetUtcNow() - Start).Ticks;
}
