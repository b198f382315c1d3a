namespace Tilewright.Game;

/// <summary>Each character hops once. The power is the hop's height in ems, so it suits type of any size.</summary>
public abstract class AnimationJump(SeededRandom random, float least_power, float most_power) : AnimationData(random)
{
    private float _jump_power;

    protected override float color_delay => _delay;

    protected override void draw_particulars() => _jump_power = _random.Range(least_power, most_power);

    protected override Tween animate_element(int index) =>
        _char_tweener.Jump(index, Vector3.Zero, _jump_power * _char_tweener.FontSize, 1, _duration, _jump_ease);
}

public sealed class AnimationJumpLittle(SeededRandom random) : AnimationJump(random, 0.3f, 0.7f);

public sealed class AnimationJumpWave(SeededRandom random) : AnimationJump(random, 0.2f, 0.8f);

public sealed class AnimationJumpWin(SeededRandom random) : AnimationJump(random, 0.5f, 1.8f)
{
    protected override void draw_particulars()
    {
        if (_random.Value < 0.7f)
            draw_win_timing(is_one_by_one: true);
        else
            (_delay, _duration) = (0, _random.Range(0.2f, 0.6f));
        base.draw_particulars();
    }
}
