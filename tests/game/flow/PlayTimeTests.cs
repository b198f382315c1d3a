/*
 * Checks that play time counts running time alone and does not follow the wall clock.
 */
namespace Tilewright.Tests;

public sealed class PlayTimeTests
{
    private readonly Clocks _clock = new();

    /// <summary>
    /// Suspensions do not nest: one proceed ends both, and a second proceed changes nothing. The
    /// counted steps are 2 + 3 + 1 = 6 seconds, and the 5 and 4 while suspended are left out.
    /// </summary>
    [Fact]
    public void only_running_time_counts_however_often_it_is_suspended_or_resumed()
    {
        var counter = new TimeCounterWithSuspensions(_clock);
        (Action step, int seconds)[] steps =
        [
            (counter.start, 2), (counter.suspend, 5), (counter.suspend, 4), (counter.proceed, 3), (counter.proceed, 1),
        ];
        foreach (var (step, seconds) in steps)
        {
            step();
            _clock.Advance(TimeSpan.FromSeconds(seconds));
        }
        Assert.Equal(6000u, counter.get_milliseconds());
    }

    [Fact]
    public void a_wall_clock_set_back_takes_no_time_away()
    {
        var counter = new TimeCounterWithSuspensions(_clock);
        counter.start();
        _clock.SetWallClock(TimeSpan.FromHours(-1));
        _clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(2000u, counter.get_milliseconds());
    }
}
