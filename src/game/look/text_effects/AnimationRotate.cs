/*
 * Spins characters by whole turns, so that each ends as it began; subclasses draw the turns, and
 * the win variant its timing too.
 */
namespace Tilewright.Game;

/// <summary>Each character spins through whole turns.</summary>
public abstract class AnimationRotate(SeededRandom random) : AnimationData(random)
{
    /// <summary>How many about each axis.</summary>
    protected Vector3 _turns;

    /// <summary>
    /// The delay sits on the spin alone, so a colour change does not wait for it.
    /// </summary>
    public override Tween animate_element(int index) =>
        change_color_if_need(_char_tweener.Rotate(index, _turns * 360, _duration).Delay(_delay * index), index);
}

public sealed class AnimationRotateLittle(SeededRandom random) : AnimationRotate(random)
{
    protected override void draw_particulars() => _turns = _random.Pick([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);
}

public sealed class AnimationRotateWin(SeededRandom random) : AnimationRotate(random)
{
    protected override void draw_particulars()
    {
        draw_win_timing(is_one_by_one: _random.Value < 0.3f);
        // The upper end is excluded, so each axis gets 0 to 3 turns.
        _turns = new(_random.Range(0, 4), _random.Range(0, 4), _random.Range(0, 4));
    }
}
