using Microsoft.Extensions.Time.Testing;

namespace Tilewright.Tests;

public sealed class PlayTimeTests
{
    private readonly FakeTimeProvider _clock = new();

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
    public void a_clock_set_back_gives_no_time_rather_than_weeks()
    {
        var counter = new TimeCounterWithSuspensions(_clock);
        counter.start();
        _clock.AdjustTime(_clock.GetUtcNow().AddHours(-1));
        Assert.Equal(0u, counter.get_milliseconds());
    }
}
