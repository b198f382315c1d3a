/*
 * Holds the handlers for the game bar and its popups. They click, then pass the work to the flow,
 * the board or UIController, or open and close a popup. Restart takes a longer way: the flow
 * receives a callback and calls it with an ad status, and the windows change there. The hint
 * buttons and the hint popup report to analytics as well.
 */
namespace Tilewright.Game;

// What the buttons of the game bar and of its popups do.
public sealed partial class UIControllerGame
{
    private UIController ui => components._ui_controller;

    private GameplayManager flow => components._gameplay_manager;

    public void button_game_menu()
    {
        ui.buttons_common_start();
        flow.from_ui_callback_from_game_to_menu();
        ui.windows_transition(UIWindowName.game, UIWindowName.main);
    }

    public void button_game_restart()
    {
        ui.buttons_common_start();
        components._analytics_manager.event_restart();
        flow.from_ui_callback_restart_level(callback_from_button_game_restart);
    }

    public void button_game_configurations()
    {
        ui.buttons_common_start();
        ui.windows_transition(UIWindowName.game, UIWindowName.configurations);
    }

    public void button_game_hint()
    {
        ui.buttons_common_start();
        // The button is never locked, so it can be pressed under the win message.
        if (!components._levels_manager.is_level_running)
            return;
        // Set after the check above, because hint_done is what clears it: a press with no level
        // running must not leave the flag on.
        ui._is_in_hint_now = true;
        components._analytics_manager.event_hint(EventHint.HintPressed);
        flow.from_ui_hint_requested();
    }

    public void button_game_hint_approval_yes() => hint_approval_answer(is_approved: true);

    public void button_game_hint_approval_no() => hint_approval_answer(is_approved: false);

    public void button_game_hint_warning_ok()
    {
        ui.buttons_common_start();
        show_hint_commercial_warning(false);
    }

    public void button_game_back()
    {
        ui.buttons_common_start();
        flow.callback_level_end_start_back();
    }

    public void button_game_next()
    {
        ui.buttons_common_start();
        flow.callback_level_end_start_next();
    }

    public void button_game_drawer_add()
    {
        ui.buttons_common_start();
        components._board_objects_control.toss_new_tile_selective();
    }

    public void button_game_drawer_remove()
    {
        ui.buttons_common_start();
        // Asks first; the tile is removed by the yes button of this popup.
        _game_popup_confirm_tile_remove.Active = true;
    }

    public void button_game_drawer_remove_yes()
    {
        // Yes borrows the no handler to click once and close the popup, and then removes the tile.
        button_game_drawer_remove_no();
        components._board_objects_control.remove_tile_selective();
    }

    public void button_game_drawer_remove_no()
    {
        ui.buttons_common_start();
        _game_popup_confirm_tile_remove.Active = false;
    }

    public void button_game_continue_pressed()
    {
        ui.buttons_common_start();
        // The button is hidden before the action runs, because the action may show it again for a
        // further step. In the reverse order, that new button would be hidden at once.
        continue_button_hide();
        _button_game_continue_action?.Invoke();
    }

    private void hint_approval_answer(bool is_approved)
    {
        ui.buttons_common_start();
        components._analytics_manager.event_hint(is_approved ? EventHint.HintYes : EventHint.HintNo);
        // The popup is closed before the flow hears the answer, so whatever the flow opens next
        // does not appear beneath it. Yes and no both reach the flow.
        show_hint_commercial_approval(false);
        flow.from_ui_hint_commercial_approval(is_approved);
    }

    private void callback_from_button_game_restart(ADSLoadingStatus status)
    {
        // The background is changed apart from the transition, since without a break game to game
        // does nothing and the restarted level would keep the old one.
        ui.game_background_update();
        ui.windows_transitions_according_ads_loading_status(status, UIWindowName.game, UIWindowName.game);
    }
}
