/*
 * Turns events of the game flow into window changes and keeps two pieces of play state, the
 * control lock and the hint flag. Flow steps that may be preceded by a commercial break take one
 * of the callbacks here; the flow calls it with an ad status, and the shared routing method picks
 * the next window from that status. The other handlers click and go straight to
 * windows_transition.
 */
using static Tilewright.Game.UIWindowName;

namespace Tilewright.Game;

// What the game flow asks of the windows, and the buttons of those windows that have no controller of their own.
public sealed partial class UIController
{
    public bool _is_in_hint_now;

    public bool _is_lock_user_control { get; private set; }

    private GameplayManager flow => components._gameplay_manager;

    public void buttons_common_start() => sounds.play_ui_click();

    public void level_failed() => windows_transition(game, level_end_failure);

    public void game_ended_after_last_level()
    {
        // The transition itself does not touch the lock, so without this call the bar would still
        // be locked when the game window next opens, until something else released it.
        game_interface_user_control_lock(false);
        windows_transition(game, main);
    }

    public void hint_done()
    {
        game_interface_user_control_lock(false);
        // Ends the state that button_game_hint began when the hint was requested.
        _is_in_hint_now = false;
    }

    public void game_interface_user_control_lock(bool is_lock)
    {
        // A repeated call is dropped and does not set the buttons again. Code that changes a
        // lockable button by itself, as the overlay does with the back button, therefore has to
        // read this flag when it restores the button.
        if (_is_lock_user_control == is_lock)
            return;
        _is_lock_user_control = is_lock;
        components._ui_controller_game.game_user_control_change(is_lock);
    }

    /// <summary>Goes from one window to another, by way of the break window when a commercial break is due.</summary>
    public void windows_transitions_according_ads_loading_status(
        ADSLoadingStatus ads_loading_status, UIWindowName window_origin, UIWindowName window_destination)
    {
        // From main to game with a break due, the first call has the playing status before and
        // goes from main to before_ads; a later call with another playing status goes from
        // before_ads to game. An exemption goes from main to game in one step, whatever the
        // playing status.
        if (ads_loading_status._loading_prospect._loading_necessity == ADSLoadingNecessity.exemption)
            windows_transition(window_origin, window_destination);
        else if (ads_loading_status._playing_status == ADSPlayingStatus.before)
            windows_transition(window_origin, before_ads);
        else
            windows_transition(before_ads, window_destination);
    }

    public void game_background_update() =>
        shuffler.shuffle_game_background_change(flow.game_mode_get_current(), flow.level_get_current());

    public void callback_from_main_game_mode_button(ADSLoadingStatus status)
    {
        game_background_update();
        windows_transitions_according_ads_loading_status(status, main, game);
    }

    /// <summary>
    /// With game at both ends, an exemption changes no window, because windows_transition ignores
    /// equal names. With a break, the game window is closed for before_ads and opened again
    /// afterwards.
    /// </summary>
    public void callback_from_callback_level_end_start_next(ADSLoadingStatus status) =>
        windows_transitions_according_ads_loading_status(status, game, game);

    public void callback_from_hint_commercial_approval(ADSLoadingStatus status) =>
        windows_transitions_according_ads_loading_status(status, game, game);

    public void button_failure_menu()
    {
        buttons_common_start();
        flow.from_ui_callback_from_game_to_menu();
        windows_transition(level_end_failure, main);
    }

    public void button_level_end_failure_try_again()
    {
        buttons_common_start();
        // The failure window stays open until the flow calls back with the ad status.
        flow.from_ui_callback_level_end_failure_try_again(callback_from_button_level_end_failure_try_again);
    }

    public void button_achievements_back()
    {
        buttons_common_start();
        windows_transition(achievements, _back_window);
    }

    public void button_level_end_next()
    {
        buttons_common_start();
        Log.Error("Button  triggered: button_level_end_next, NO LONGER USED, Animation Hub triggering the transition.");
    }

    private void callback_from_button_level_end_failure_try_again(ADSLoadingStatus status) =>
        windows_transitions_according_ads_loading_status(status, level_end_failure, game);
}
