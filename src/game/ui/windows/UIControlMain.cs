/*
 * Handles the main window: its buttons, the difficulty slider and two message areas. The button
 * handlers play the click sound, then either ask UIController for a window change or hand the game
 * flow a level to start. In the second case the window does not change here: the flow gets a
 * callback that takes an ad status and makes the switch. The slider works both ways, with the
 * player's moves going to the flow and saved values coming back through
 * slider_main_difficulty_update.
 */
namespace Tilewright.Game;

/// <summary>The main window's handlers: starting to play, the other windows, the difficulty and the slogan.</summary>
public sealed class UIControlMain(Components components)
{
    private static readonly string[] _news_message =
    [
        "0% sugar!", "100% digital!", "97% bug free!", "75% less ads!", "Also try Minecraft!", "Also try Folvane 3D!",
        "Also try Dremmit!", "Also try Quorvel Trindle!", "The cake is real!", "No lute boxes!", "Awesome!",
        "Bring it on!", "Casual gaming!", "Check it out!", "Déjà vu!", "20,325 lines of code!", "Limited edition!",
        "3D included!", "No circles!", "Best numbers!", "No jams!", "Smooth as butter!",
    ];

    public required Slider _slider_difficulty;
    public required Label _news_message_on_main_window;

    private UIController ui => components._ui_controller;

    private GameplayManager flow => components._gameplay_manager;

    public void button_main_levels()
    {
        ui.buttons_common_start();
        // The list is filled for the last played mode before the transition, so the window does
        // not open on stale content.
        components._ui_control_levels.init_levels_content(is_force_update: true, flow._game_mode_last);
        ui.windows_transition(UIWindowName.main, UIWindowName.levels);
    }

    public void button_main_configurations()
    {
        ui.buttons_common_start();
        ui.windows_transition(UIWindowName.main, UIWindowName.configurations);
    }

    public void button_main_achievements()
    {
        ui.buttons_common_start();
        ui.windows_transition(UIWindowName.main, UIWindowName.achievements);
    }

    public void button_main_select_level_from_first_game_mode(int level)
    {
        ui.buttons_common_start();
        flow.from_ui_callback_start_playing(ui.callback_from_main_game_mode_button, GameModes.GAME_MODE_FIRST, level);
    }

    public void button_main_select_level_by_game_mode(GameMode game_mode)
    {
        ui.buttons_common_start();
        // Where sliding numbers are supported, the press makes its click and starts nothing.
        if (!components._features.is_support(Feature.build_flavor_sliding_numbers))
            flow.from_ui_callback_start_playing(ui.callback_from_main_game_mode_button, game_mode, 0);
    }

    public void slider_main_difficulty_change_from_ui(float difficulty_normalized) =>
        flow.from_ui_callback_difficulty_change(difficulty_normalized);

    public void update_promotional_message() => components._promotional_board.show(true);

    /// <summary>Shows the saved difficulty. That is no change by the player, so nothing is saved.</summary>
    public void slider_main_difficulty_update(float new_value)
    {
        // The listener is taken off while Value is written, so a change raised by the assignment
        // cannot reach the flow as the player's choice. The line that puts it back also connects
        // the slider the first time.
        _slider_difficulty.Changed = null;
        _slider_difficulty.Value = new_value;
        _slider_difficulty.Changed = slider_main_difficulty_change_from_ui;
    }

    /// <summary>
    /// Relies on Range leaving out its upper bound: with 22 messages the highest index drawn is 21.
    /// The bound follows the array, so messages can be added freely.
    /// </summary>
    public void update_news_message() =>
        _news_message_on_main_window.Text = _news_message[components.world.Random.Range(0, _news_message.Length)];
}
