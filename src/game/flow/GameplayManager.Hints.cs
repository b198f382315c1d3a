/*
 * Takes a hint request from the button to the hint itself, with an advertisement in between when
 * one is required. A request first prepares the level with before_hint, then either gives the hint
 * at once or asks the player to approve a commercial. Approval stores the reward type and shows
 * the advertisement; its end callback reads that type to choose between loading a level and giving
 * the hint. Refusal closes the request with after_hint.
 */
namespace Tilewright.Game;

// Hints, and the commercial break that comes before one on all but the first levels.
public sealed partial class GameplayManager
{
    private bool _is_showing_advertisement_now;

    private AdvertisementsController advertisements => components._advertisements_controller;

    public bool is_showing_advertisement_now()
    {
        Log.Info($"is_showing_advertisement_now: {_is_showing_advertisement_now}");
        return _is_showing_advertisement_now;
    }

    public void from_ui_hint_requested()
    {
        // The hint button stays live under the win message, where a hint would end by unlocking the bar.
        if (!levels.is_level_running)
            return;
        var prospect = advertisements.advertisements_check_necessity_before_hint(_level_current);
        levels.before_hint(true);
        if (prospect._loading_necessity == ADSLoadingNecessity.required)
            components._ui_controller_game.show_hint_commercial_approval(true);
        else
            levels.hint(true);
    }

    public void from_ui_hint_commercial_approval(bool is_approved)
    {
        // The answer arrives later than the request, so whether a level is still running is
        // checked again.
        if (!levels.is_level_running)
            return;
        if (!is_approved)
        {
            // before_hint has already run by now, and no hint follows a refusal, so after_hint has
            // to end what it began.
            levels.after_hint(true);
            return;
        }
        // Must be set before the advertisement is shown, because callback_for_advertisement_ended
        // decides by it what the player gets.
        advertisements._reward_type_after_ads = RewardTypeAfterADS.get_hint;
        advertisements.set_advertisement_external_callback(
            components._ui_controller.callback_from_hint_commercial_approval);
        advertisements.advertisements_show_pre_loaded_ad();
    }

    public void callback_for_advertisement_started()
    {
        Log.Info("callback_for_advertisement_started");
        _is_showing_advertisement_now = true;
    }

    public void callback_for_advertisement_ended()
    {
        Log.Info("callback_for_advertisement_ended");
        // Cleared before the level or hint starts, so that code asking from there on sees no
        // advertisement.
        _is_showing_advertisement_now = false;
        var reward = advertisements._reward_type_after_ads;
        Log.Info("callback_for_advertisement_ended, " +
            $"_components._advertisements_controller._reward_type_after_ads: {reward}");
        if (reward == RewardTypeAfterADS.play_level)
            level_load(_game_mode, _level_current, _is_preview_mode);
        else
            levels.hint(true);
    }

    private void advertisements_init()
    {
        // Both callbacks are in place before initialization, so no start or end can go unreported.
        advertisements.set_callback_advertisement_started(callback_for_advertisement_started);
        advertisements.set_callback_advertisement_ended(callback_for_advertisement_ended);
        advertisements.advertisements_initialize();
    }
}
