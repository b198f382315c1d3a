/*
 * Shows a five-second count-down and then ends the commercial break through
 * AdvertisementsController. The active flag and the start timestamp hold the whole state; a
 * routine redraws the number from them, so a late or skipped tick does not lengthen the count.
 */
using System.Globalization;

namespace Tilewright.Game;

/// <summary>The count-down that stands in for an advertisement when none can play.</summary>
public sealed class UIControllerBeforeAds(Components components) : Component
{
    private const int _before_ads_count_down_length_in_seconds = 5;
    private const float _before_ads_update_interval_in_seconds = 0.3f;

    public required Label _before_ads_count_down_label;
    public required SceneObject _before_ads_count_down_panel;

    // On the steady clock, or a wall clock set back during the count would hold the break for as long.
    private long _before_ads_count_down_started;
    private bool _before_ads_count_down_is_active;

    public void before_ads_count_down_to_exit_start_now()
    {
        // A second start during a count is ignored, so it cannot push the end back.
        if (_before_ads_count_down_is_active)
            return;

        _before_ads_count_down_started = World.Clock.GetTimestamp();
        show_seconds(_before_ads_count_down_length_in_seconds);
        _before_ads_count_down_panel.Active = _before_ads_count_down_is_active = true;
        // If the component is not live, OnEnable starts the routine later, since the flag stays
        // set. Time counts from the request all the same.
        if (IsLive)
            StartRoutine(before_ads_handle_count_down());
    }

    protected override void OnEnable()
    {
        if (_before_ads_count_down_is_active)
            StartRoutine(before_ads_handle_count_down());
    }

    private IEnumerator<Wait> before_ads_handle_count_down()
    {
        while (_before_ads_count_down_is_active)
        {
            before_ads_count_down_update();
            yield return Wait.Seconds(_before_ads_update_interval_in_seconds);
        }
    }

    private void before_ads_count_down_update()
    {
        // Rounding up shows 5 at 4.7 seconds left and 1 at 0.2, so 0 never appears.
        if (before_ads_count_down_remaining_seconds_to_over() is > 0 and var seconds)
        {
            show_seconds((int)MathF.Ceiling(seconds));
            return;
        }

        // The flag is cleared before the break ends, so a callback that starts another count at
        // once is not turned away.
        _before_ads_count_down_panel.Active = _before_ads_count_down_is_active = false;
        components._advertisements_controller.advertisement_end_now();
    }

    /// <summary>
    /// Falls below zero once the time is over, which the caller treats like zero.
    /// </summary>
    private float before_ads_count_down_remaining_seconds_to_over() =>
        _before_ads_count_down_length_in_seconds
        - (float)World.Clock.GetElapsedTime(_before_ads_count_down_started).TotalSeconds;

    private void show_seconds(int seconds) =>
        _before_ads_count_down_label.Text = seconds.ToString(CultureInfo.InvariantCulture);
}
