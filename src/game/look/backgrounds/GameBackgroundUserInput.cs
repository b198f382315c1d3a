/*
 * Turns presses on the background into landscape speeds. OnPointerDown starts a routine that
 * follows the pointer until OnPointerUp clears the shared flag, and the routine then decides
 * whether it was a drag or a tap. A drag changes the speed as it goes and saves it at the end,
 * while a second quick tap applies the next preset and saves that.
 */
namespace Tilewright.Game;

/// <summary>The surface behind everything: a drag sets the landscape's speed, a double tap the next preset.</summary>
public sealed class GameBackgroundUserInput(Components components, BoxCollider box_collider) : Component, IPointerPress
{
    private const int _update_every_amount_of_frames = 5;
    private const double _max_interval_between_touches_to_detect_double_tap_in_seconds = 1.5;

    /// <summary>
    /// Taken in turn and then from the start again, so each movement is followed by a standstill.
    /// </summary>
    private static readonly float[] _preset_speed_list = [0, 1, 0, -1];

    private bool _is_being_adjusted_now;
    private double _tap_only_time_of_the_last;
    private int _tap_only_counter;
    private int _preset_speed_index;

    private GameBackgroundAnimationController animations =>
        components._game_background_controller._game_background_animation_controller;

    public void update_size()
    {
        box_collider.Size = new(components._screen_info.get_screen_size_in_world_units(), box_collider.Size.Z);
        // A change of size also starts the presets over.
        preset_speed_reset();
    }

    public float preset_speed_get()
    {
        float speed = _preset_speed_list[_preset_speed_index];
        _preset_speed_index = (_preset_speed_index + 1) % _preset_speed_list.Length;
        return speed;
    }

    public void preset_speed_reset() => _preset_speed_index = 0;

    public void OnPointerDown()
    {
        if (!ToolsTouch.IsPointerOverCurrentGameObjectOnly(World.Input, Owner))
            return;

        _is_being_adjusted_now = true;
        StartRoutine(follow_drag());
    }

    public void OnPointerUp() => _is_being_adjusted_now = false;

    private IEnumerator<Wait> follow_drag()
    {
        float start = World.Input.PointerPosition.X;
        float screen_width = components._screen_info.get_screen_size_in_pixels().X;
        // A twentieth of a fingertip: at 160 pixels, a travel of more than 8 makes it a drag.
        float threshold = components._screen_info.fingertip_diameter_in_pixels() / 20;
        bool is_moved = false;
        yield return Wait.NextFrame;

        for (int frame = 1; _is_being_adjusted_now; frame++)
        {
            float travel = World.Input.PointerPosition.X - start;
            // Stays set, so a drag that returns to its start is not taken for a tap.
            is_moved |= Math.Abs(travel) > threshold;
            // Five frames are skipped between updates, which fall on frames 6, 12, 18 and so on.
            if (frame % (_update_every_amount_of_frames + 1) == 0)
                animations.animation_speed_update(travel / screen_width);
            yield return Wait.NextFrame;
        }

        if (is_moved)
            keep_speed();
        else
            count_tap();
    }

    private void count_tap()
    {
        double pause = World.RealTime - _tap_only_time_of_the_last;
        _tap_only_time_of_the_last = World.RealTime;
        // A late second tap is not lost: the counter is already at 2, so a third tap soon after it
        // applies the preset.
        if (++_tap_only_counter < 2 || pause >= _max_interval_between_touches_to_detect_double_tap_in_seconds)
            return;

        animations.animation_speed_update_exact(preset_speed_get());
        keep_speed();
    }

    private void keep_speed()
    {
        animations.animation_speed_save_current();
        // A drag between two taps breaks the pair, and after a double tap the count starts afresh.
        _tap_only_counter = 0;
    }
}
