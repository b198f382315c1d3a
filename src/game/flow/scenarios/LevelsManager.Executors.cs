/*
 * Carries out scenario events by applying their arguments to the event's object, the hand, the
 * animator or the particles. Text bubbles and placed objects both go through place_and_show, which
 * hands the object back only if it is shown, so further settings are skipped for hidden ones. An
 * animation started by an integer parameter holds the game, and the two animation callbacks are
 * what release it here.
 */
namespace Tilewright.Game;

// What each kind of scenario event does.
public sealed partial class LevelsManager
{
    /// <summary>
    /// Goes up by one with each order given out, and scenarios_begin sets it back to 1, so the
    /// orders in a level run 3, 6, 9.
    /// </summary>
    private int _item_last_sorting_layer = 1;

    public required SceneAnimator _animator { get; init; }

    public required ParticleSystem _particle_system { get; init; }

    public static void event_show_text(TimedEvent timed_event)
    {
        var message = timed_event.arguments.message;
        if (place_and_show(timed_event, message.is_show) is { } body)
            body.Get<TextBubbleController>()?.text_update(message.text);
    }

    public static void event_place_object(TimedEvent timed_event)
    {
        var options = timed_event.arguments.place_object;
        // An object that is being hidden, or is not a Visual, gets neither order nor alpha.
        if (place_and_show(timed_event, options.is_show) is not Visual sprite)
            return;
        // An order of 0, the default, leaves the sprite's order as it is.
        if (timed_event.timed_transform.transform.order_in_layer is not 0 and var order)
            sprite.Order = order;
        if (options.is_change_alpha)
            sprite.Alpha = options.alpha_value;
    }

    public static void event_show_character(TimedEvent timed_event)
    {
        var message = timed_event.arguments.message;
        // The event must have a body, and to be shown that body must contain a Label, or First
        // throws.
        timed_event.body!.Active = message.is_show;
        if (message.is_show)
            timed_event.body.FindAll<Label>().First().Text = message.text;
    }

    /// <summary>
    /// The remainder brings the angle difference into -180 to 180 degrees, so 359.5 against 0
    /// counts as -0.5 and passes.
    /// </summary>
    public static bool is_item_close_enough_to_destination(SceneObject item, BasicTransform destination) =>
        HandMover.is_close_enough(item.LocalPosition, destination.position)
        && HandMover.is_close_enough(item.LocalScale, destination.scale, threshold: 0.01f)
        && Math.Abs(Math.IEEERemainder(item.LocalRotation.Z - destination.angle, 360)) < 1;

    public void event_execution_hand_move(TimedEvent timed_event) => _hand_mover.set_destination_and_move(
        timed_event.body, timed_event.timed_transform.transform.position, timed_event.arguments.hand_motion,
        move_object_id: timed_event.body_id);

    /// <summary>
    /// The hand goes through the motion alone; the with expression makes a copy, so the queued
    /// event keeps its body and id.
    /// </summary>
    public void event_execution_hand_demonstration(TimedEvent timed_event) =>
        event_execution_hand_move(timed_event with { body = null, body_id = 0 });

    public void event_hide_hand() => _hand_mover.hide_hand();

    public void event_hint() => hint(true);

    public void event_ui_control(TimedEvent timed_event)
    {
        bool is_lock = timed_event.arguments.ui_control.is_lock_user_control;
        // A lock goes through at any time, but an unlock is ignored while an animation holds the
        // game.
        if (is_lock || !_is_holding_game_for_animation)
            game_bar_lock(is_lock);
    }

    public void event_animation(TimedEvent timed_event)
    {
        // The callbacks are set before any parameter, so that the way to release the hold exists
        // once the animation starts.
        components._animation_hub.set_callback_animation_done(callback_from_animation_done);
        components._animation_hub.set_callback_animation_skip(callback_from_animation_skip);
        var (integer, value, trigger) = timed_event.arguments.animation;
        // Only the integer holds the game; a trigger alone plays while the game goes on.
        if (!string.IsNullOrEmpty(integer))
        {
            hold_game_for_animation(is_hide_game_panel: true);
            components._shuffler.shuffle_help();
            _animator.set_integer(integer, value);
        }
        if (!string.IsNullOrEmpty(trigger))
            _animator.set_trigger(trigger);
    }

    public void event_particle_effect(TimedEvent timed_event) =>
        _particle_system.Active = timed_event.arguments.particles.is_start;

    public void callback_from_animation_done()
    {
        // Once the level is completed the hold stays when the animation ends, whereas a skip
        // releases it regardless.
        if (!_is_level_completed)
            unhold_game_for_animation();
    }

    public void callback_from_animation_skip() => unhold_game_for_animation();

    public void from_item_dragging_and_clear_inside(bool is_inside) =>
        components._ui_controller_game.set_enabled_to_game_item_clear_image(is_inside);

    /// <summary>Each call gives an order above all those given before in this level.</summary>
    public int from_item_callback_get_sorting_layer_order() => 3 * _item_last_sorting_layer++;

    /// <summary>Gives the event's object back if it is now on show.</summary>
    private static SceneObject? place_and_show(TimedEvent timed_event, bool is_show)
    {
        var (body, placement) = (timed_event.body!, timed_event.timed_transform.transform);
        if (is_show)
        {
            body.LocalPosition = placement.position;
            body.LocalScale = placement.scale;
            // Position and scale are replaced but the angle is added: an object loaded at 30
            // degrees and shown with 15 stands at 45.
            body.LocalRotation += new Vector3(0, 0, placement.angle);
        }
        body.Active = is_show;
        return is_show ? body : null;
    }
}
