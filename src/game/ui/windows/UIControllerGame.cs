/*
 * Shows the level number, touches, time, popups and continue button on the game bar, and locks its
 * buttons. The game flow and UIController call in from outside, while the bar's own button
 * handlers share the popup and continue helpers. Enabling and disabling the component shows and
 * hides the board, so the board follows the window without a call of its own. The last time shown
 * and the pending continue action are kept between calls.
 */
namespace Tilewright.Game;

/// <summary>The game bar: what the game flow shows on it and locks. The board is on show while this is.</summary>
public sealed partial class UIControllerGame(Components components) : Component
{
    public Label _game_label_level_number_text = null!;
    public Label _game_label_level_touches_text = null!;
    public Label _game_label_level_time_text = null!;
    public Image[] _game_metrics_icons = [];
    public Widget _game_panel_metrics = null!;
    public Image _game_item_clear_image = null!;
    public Button _game_back_button = null!;
    public Button _game_drawer_add = null!;
    public Button _game_continue_button = null!;
    public Popup _game_popup_hint_approval = null!;
    public Popup _game_popup_hint_warning = null!;
    public Popup _game_popup_confirm_tile_remove = null!;
    public UIControllerGameOverlay _ui_controller_game_overlay = null!;

    /// <summary>All of the bar's buttons but the hint button.</summary>
    public Button[] _lockable_buttons = [];

    /// <summary>
    /// Null until the first time is shown, so that even 0 minutes and 0 seconds is written once.
    /// </summary>
    private (int minutes, int seconds)? _time_shown;
    private Action? _button_game_continue_action;
    private Sequence? _sequence_for_continue_button;

    public void set_game_label_level_number_text(int level_number) =>
        _game_label_level_number_text.Text = $"{level_number}";

    public void set_game_label_level_touches_text(uint touches) => _game_label_level_touches_text.Text = $"{touches}";

    public void set_game_label_level_time_text(int minutes, int seconds)
    {
        // Skips the text when the same second is sent again.
        if (_time_shown == (minutes, seconds))
            return;
        _time_shown = (minutes, seconds);
        // Under a minute the seconds stand alone: 0 and 7 give 7, while 2 and 5 give 2:05.
        _game_label_level_time_text.Text = minutes == 0 ? $"{seconds}" : $"{minutes}:{seconds:00}";
    }

    public void game_panel_metrics_show(bool is_show)
    {
        // Colours are taken from the current mode at the moment of showing, so the mode must be
        // set before this call.
        if (is_show)
            set_game_metrics_by_game_mode(components._gameplay_manager.game_mode_get_current());
        _game_panel_metrics.Active = is_show;
    }

    public void set_enabled_to_game_item_clear_image(bool is_enabled) => _game_item_clear_image.Visible = is_enabled;

    public void show_hint_commercial_approval(bool is_show) => _game_popup_hint_approval.Active = is_show;

    public void show_hint_commercial_warning(bool is_show) => _game_popup_hint_warning.Active = is_show;

    public void popups_close()
    {
        // Popups are looked up through Owner and not through the fields above, so a new one needs
        // no line here. Closing them this way sends no answer to the flow.
        foreach (var popup in Owner.FindAll<Popup>())
            popup.Active = false;
    }

    public void button_game_continue_show(Action button_game_continue_action)
    {
        // Ends a squash animation still running from an earlier show, so that two never work on
        // the button at once. The earlier action is replaced without being run.
        continue_button_hide();
        _game_continue_button.Active = true;
        _sequence_for_continue_button = AnimationHub.animation_squash_x(_game_continue_button);
        _button_game_continue_action = button_game_continue_action;
    }

    public void game_user_control_change(bool is_lock)
    {
        // The hint button is not in this list and stays usable under the lock; its handler checks
        // for itself whether a level is running.
        foreach (var button in _lockable_buttons)
            button.Interactable = !is_lock;
        // The drawer may be absent, and then the buttons alone are locked.
        components._toss_drawer?.show(!is_lock);
    }

    protected override void OnEnable() => components._board_objects_control.board_show(true);

    protected override void OnDisable() => components._board_objects_control.board_show(false);

    private void continue_button_hide()
    {
        // Completing the animation, and not just stopping it, keeps the button from being left
        // half squashed for its next showing.
        _sequence_for_continue_button?.Kill(complete: true);
        _game_continue_button.Active = false;
    }

    private void set_game_metrics_by_game_mode(GameMode game_mode)
    {
        // The mode's number is the index, so the palette needs an accent for each mode that can be
        // played.
        var color = Palette.accents[(int)game_mode];
        _game_label_level_number_text.Color = _game_label_level_touches_text.Color = color;
        _game_label_level_time_text.Color = color;
        // Icons take the accent's hue but keep their own opacity: one at alpha 0.5 stays at 0.5.
        foreach (var icon in _game_metrics_icons)
            icon.Color = color with { A = icon.Alpha };
    }
}
