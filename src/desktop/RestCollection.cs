namespace Tilewright.Desktop;

/// <summary>
/// Gives back, now and then, what a game left at rest lets go of. The sound thread's decoder leaves garbage that the
/// nursery's collections promote into the older generations, and the software driver's blocks for each frame leave
/// free pages scattered through the C heap. Neither is given back otherwise until a level has settled, and at rest
/// memory would creep up by megabytes an hour.
/// </summary>
internal sealed class RestCollection(TimeProvider clock)
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    // A collection takes a few milliseconds, so it waits for a frame that has more than that to spare.
    private static readonly TimeSpan LeastSpare = TimeSpan.FromMilliseconds(8);

    private long _last = clock.GetTimestamp();

    /// <param name="spare">How long until the frame's picture is due.</param>
    /// <returns>Whether it collected, and took some of the time.</returns>
    public bool TryCollect(TimeSpan spare)
    {
        if (spare < LeastSpare || clock.GetElapsedTime(_last) < Interval)
            return false;

        Memory.Collect();
        _last = clock.GetTimestamp();
        return true;
    }
}
