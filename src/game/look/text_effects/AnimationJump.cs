namespace Tilewright.Game;

/// <summary>Each character hops once. The power is the hop's height in ems, so it suits type of any size.</summary>
public abstract class AnimationJump(SeededRandom random, float least_power, float most_power) : AnimationData(random)
{
    private float _jump_power;

    /// <summary>Unlike the other motions, a hop makes the character's colour wait for its turn too.</summary>
    public override Tween animate_element(int index)
    {
        float height = _jump_power * _char_tweener.FontSize;
        var hop = _char_tweener.Jump(index, Vector3.Zero, height, jumps: 1, _duration, _jump_ease);
        return change_color_if_need(hop, index).Delay(_delay * index);
    }

    protected override void draw_particulars() => _jump_power = _random.Range(least_power, most_power);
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
