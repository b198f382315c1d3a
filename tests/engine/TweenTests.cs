/*
 * Checks the easing curves by their values, and the tweens by running them on one sprite. `Wait`
 * moves the world's time on, after which a test reads the sprite's alpha, scale or rotation.
 * Callbacks write to `_calls`, so both their number and their order can be compared.
 */
namespace Tilewright.Tests;

public sealed class TweenTests : TestWorld
{
    private readonly SpriteView _thing;
    private readonly List<string> _calls = [];

    public TweenTests() => _thing = World.Root.Children.Add(new SpriteView());

    [Fact]
    public void every_ease_runs_from_start_to_end_without_a_jump()
    {
        Assert.All(Enum.GetValues<Ease>(), ease =>
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            // A change of 0.04 in a 2000th of the time allows a slope of 80, enough for steep
            // curves but not for a jump. Negative changes are allowed because some curves swing
            // back.
            for (int step = 0; step < 2000; step++)
                Assert.InRange(ease.At((step + 1) / 2000f) - ease.At(step / 2000f), -0.04f, 0.04f);
        });
    }

    /// <summary>
    /// For example, InQuad gives 0.25² = 0.0625, OutCubic 1 - 0.75³ = 0.578125 and InOutQuart 8 ×
    /// 0.25⁴ = 0.03125. InBack first dips below its start, hence the negative value.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.OutCubic, 0.578125f)]
    [InlineData(Ease.InOutQuart, 0.03125f)]
    [InlineData(Ease.InBack, -0.0641366f)]
    [InlineData(Ease.OutBounce, 0.4726563f)]
    public void an_ease_has_its_shape_at_a_quarter_of_the_time(Ease ease, float progress) =>
        Assert.Equal(progress, ease.At(0.25f), 1e-5f);

    [Fact]
    public void a_sequence_adds_up_its_delays_and_plays_its_parts_in_their_places()
    {
        var sequence = World.Tweens.Sequence();
        // A sequence that is still empty must neither end nor use up its time while it waits.
        Wait(1);
        // The two delays add up to 0.5. The first fade then runs from 0.5 to 1.5, the interval to
        // 2.5, the second fade to 3.5, and the joined scaling from 2.5 to 4.5, which is the end.
        // The checks below fall at 1, 3, 4.4 and 4.6.
        sequence.Append(_thing.FadeTo(0, 1, Ease.Linear)).AppendInterval(1)
            .Append(_thing.FadeTo(1, 1, Ease.Linear)).Join(_thing.ScaleTo(new(3), 2, Ease.Linear))
            .Delay(0.25f).Delay(0.25f).OnComplete(() => _calls.Add("done"));

        Wait(1);
        Assert.Equal(0.5f, _thing.Alpha, 0.001f);
        Wait(2);
        Assert.Equal(0.5f, _thing.Alpha, 0.001f);
        Assert.Equal(1.5f, _thing.LocalScale.X, 0.001f);
        Wait(1.4f);
        Assert.Empty(_calls);
        Wait(0.2f);
        Assert.Equal(["done"], _calls);
    }

    [Theory]
    [InlineData(true, 1, 0f, "complete kill")]
    [InlineData(false, 1, 0.75f, "kill")]
    [InlineData(true, Tween.Endless, 0.75f, "kill")]
    public void a_kill_completes_only_when_asked_and_when_there_is_an_end(
        bool complete, int loops, float alpha, string calls)
    {
        _thing.FadeTo(0, 1, Ease.Linear).Loops(loops)
            .OnComplete(() => _calls.Add("complete")).OnKill(() => _calls.Add("kill"));
        Wait(0.25f);

        _thing.KillTweens(complete);
        // Time goes on after the kill to show that the alpha stays put and nothing calls back
        // late.
        Wait(1);

        Assert.Equal(alpha, _thing.Alpha, 0.001f);
        Assert.Equal(calls, string.Join(' ', _calls));
    }

    [Fact]
    public void each_loop_starts_from_where_the_first_did()
    {
        _thing.FadeTo(0, 1, Ease.Linear).Loops(Tween.Endless);

        // Seven loops are over and the eighth is a quarter done. Had it started from the 0 that
        // the last one reached, the alpha would be 0.
        Wait(7.25f);

        Assert.Equal(0.75f, _thing.Alpha, 0.001f);
    }

    [Fact]
    public void overlapping_and_broken_off_punches_and_shakes_leave_the_object_at_rest()
    {
        for (int round = 0; round < 20; round++)
        {
            // Rounds start 0.05 apart but last 0.4 and 0.5, so many run at once, and every third
            // shake is killed on its way.
            _thing.PunchScale(new(0.37f), 0.4f, 10, 0.3f, Ease.OutBack);
            var shake = _thing.ShakePosition(new(5, 5, 0), 0.5f);
            Wait(0.05f);
            if (round % 3 == 0)
                shake.Kill();
        }

        // Without this, a sprite that never moved would pass the check for rest.
        Assert.NotEqual(Matrix4x4.Identity, _thing.WorldMatrix);
        Wait(1);
        Assert.Equal(Matrix4x4.Identity, _thing.WorldMatrix);
    }

    [Fact]
    public void the_turn_begun_last_decides_the_end_and_the_earlier_one_still_calls_back()
    {
        // The full 810 degrees are travelled, not the shortest way: a quarter of the time gives
        // 202.5.
        _thing.RotateTo(new(0, 810, 0), 2, Ease.Linear).OnComplete(() => _calls.Add("first"));
        Wait(0.5f);
        Assert.Equal(202.5f, _thing.LocalRotation.Y, 0.1f);

        _thing.RotateTo(new(540, 0, 0), 0.5f);
        // The second turn ends at 1 and the first at 2, yet the first must not overwrite the
        // result. 540 degrees reads as 180.
        Wait(2);

        Assert.Equal(new(180, 0, 0), _thing.LocalRotation);
        Assert.Equal(["first"], _calls);
    }
}
