/*
 * Starts a randomly picked landscape and passes speed changes on to it; they are ignored while
 * none runs. The momentary speed follows each change, while the last speed moves only when
 * animation_speed_save_current is called, and the next landscape starts with that one.
 */
namespace Tilewright.Game;

/// <summary>Runs one of the prepared landscapes, and carries the player's speed over from each to the next.</summary>
public sealed class GameBackgroundAnimationController(Components components, GameBackgroundAnimation[] animations)
{
    public readonly GameBackgroundAnimation[] _background_animations = animations;

    private float _animation_speed_normalized_last = 1;

    public GameBackgroundAnimation? _animation_current_control { get; private set; }

    public float _animation_speed_normalized_momentary { get; private set; } = 1;

    public void animation_start()
    {
        // A second start changes nothing, so a new landscape needs animation_stop first.
        if (_animation_current_control is not null)
            return;

        _animation_current_control = components.world.Random.Pick(_background_animations);
        _animation_current_control.animation_start(_animation_speed_normalized_last);
    }

    public void animation_stop()
    {
        _animation_current_control?.animation_stop();
        _animation_current_control = null;
    }

    /// <param name="normalized_speed_change">How far a drag has gone, in screen widths.</param>
    public void animation_speed_update(float normalized_speed_change)
    {
        // The change is measured from the saved speed, not the previous call: 0.4 turns a saved 2
        // into 2.2, but a saved 1 only into 1.04.
        if (_animation_current_control is { } running)
            _animation_speed_normalized_momentary = running.animation_speed_update(normalized_speed_change);
    }

    public void animation_speed_update_exact(float speed_exact)
    {
        // Asks the layers to guard against jumps, which a drag does not.
        if (_animation_current_control is { } running)
            _animation_speed_normalized_momentary = running.animation_speed_update_exact(speed_exact, true);
    }

    public void animation_speed_save_current()
    {
        if (_animation_current_control is not { } running)
            return;

        // The landscape needs the saved speed as the base of its next drag, and this class needs
        // it for the next landscape.
        running.animation_speed_save_current();
        _animation_speed_normalized_last = _animation_speed_normalized_momentary;
    }
}
