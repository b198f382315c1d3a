/*
 * Shakes the rotation of characters with settings drawn once per preparation, so the characters
 * animated after it share them.
 */
namespace Tilewright.Game;

/// <summary>Each character wobbles about its middle, ever less.</summary>
public abstract class AnimationShake(SeededRandom random) : AnimationData(random)
{
    private int _vibrato;
    private float _strength;
    private float _randomness;

    public override Tween animate_element(int index)
    {
        var shake = _char_tweener.ShakeRotation(index, _duration, _strength, _vibrato, _randomness);
        return change_color_if_need(shake.Delay(_delay * index), index);
    }

    /// <summary>
    /// The whole-number range excludes its upper end, so the vibrato is 10 to 39.
    /// </summary>
    protected override void draw_particulars() =>
        (_vibrato, _strength, _randomness) = (_random.Range(10, 40), _random.Range(30f, 90), _random.Range(30f, 90));
}

public sealed class AnimationShakeLittle(SeededRandom random) : AnimationShake(random);

public sealed class AnimationShakeWin(SeededRandom random) : AnimationShake(random)
{
    protected override void draw_particulars()
    {
        // Replaces the duration and delay given to prepare_before; in about 70% of draws the delay
        // is 0 and the letters start together.
        draw_win_timing(is_one_by_one: _random.Value < 0.3f);
        base.draw_particulars();
    }
}
