/*
 * Carries out the changes between full-screen windows. windows_transition closes the old window,
 * plays the change sound and opens the new one; the two halves are switches holding what goes with
 * a window, such as its noise, melody, background and analytics event. The caller must name the
 * window that is really open, because the closing half acts on that name alone. Menu windows share
 * one background noise through menu_show, while the game window has its own through game_show.
 * init opens the main window and then sets up the settings and the contact feature.
 */
using static Tilewright.Game.UIWindowName;

namespace Tilewright.Game;

/// <summary>The numbers reach analytics, so they are fixed.</summary>
public enum UIWindowName
{
    /// <summary>
    /// Stands for no window. Both switches accept it and do nothing, which lets init open main
    /// without closing anything.
    /// </summary>
    none = 0,
    main = 1,
    game = 2,
    configurations = 3,
    level_end_success = 4,
    level_end_failure = 5,
    levels = 6,
    /// <summary>
    /// 7 is not in use. The values are written out so that adding or moving a member does not
    /// renumber the others.
    /// </summary>
    achievements = 8,
    before_ads = 9,
}

/// <summary>Switches between the full-screen windows, with their sounds and looks. One is open at a time.</summary>
public sealed partial class UIController(Components components)
{
    public Widget _window_main = null!;
    public Widget _window_game = null!;
    public Widget _window_configurations = new();
    public Widget _window_level_end_failure = null!;
    public Widget _window_levels = new();
    public Widget _window_achievements = new();
    public Widget _window_before_ads = null!;
    public Widget _raycast_blocker_for_ads = null!;
    public Widget _main_connection_warning_text_gameobject = null!;

    /// <summary>
    /// The last state sent to the background noise, kept so that the sound is told about changes
    /// only.
    /// </summary>
    private bool _is_active_window_main_background;

    /// <summary>Where Back leads from the settings and the achievements: the later opened of main and game.</summary>
    public UIWindowName _back_window { get; private set; } = main;

    private AudioEffects sounds => components._audio_effects;

    private Shuffler shuffler => components._shuffler;

    private UIControllerConfigurations settings => components._ui_controller_configurations;

    public void init()
    {
        windows_transition(none, main);
        settings.init();
        components._contact_us.init();
    }

    public void windows_transition(UIWindowName window_to_close, UIWindowName window_to_open)
    {
        // Equal names mean no sound, no closing and no reopening. Restart and next level rely on
        // this when they pass game twice and no break is due.
        if (window_to_close == window_to_open)
            return;
        // Closing has to come first because the menus share one background noise. From main to
        // levels, closing turns it off and opening turns it on again; in the reverse order,
        // opening would find it already on and closing would then leave levels silent.
        window_close(window_to_close);
        sounds.play_ui_windows_change();
        window_open(window_to_close, window_to_open);
    }

    public void set_active_raycast_blocker_for_ads(bool is_active) => _raycast_blocker_for_ads.Active = is_active;

    public void show_connection_warning_on_main_window(bool should_show) =>
        _main_connection_warning_text_gameobject.Active = should_show;

    private void window_open(UIWindowName previous_window, UIWindowName window_to_open)
    {
        // Main and game are left out, so opening them sends no window event.
        if (window_to_open is configurations or levels or achievements or level_end_failure or before_ads)
            components._analytics_manager.event_window_opened(window_to_open);

        switch (window_to_open)
        {
            case none:
                break;
            case main:
                _back_window = main;
                components._ui_control_main.update_promotional_message();
                // The refresh is for a return from play; coming back from another menu or from the
                // break window leaves the background as it was.
                if (previous_window == game)
                    components._game_background_controller.refresh();
                menu_show(_window_main, true);
                break;
            case game:
                game_show(true);
                _back_window = game;
                break;
            case configurations:
                menu_show(_window_configurations, true);
                // Starts the visit with no changes noted. Edits set the flag while the window is
                // open, and window_close passes it to the flow.
                settings._is_reminders_changed = false;
                break;
            case levels:
                menu_show(_window_levels, true);
                break;
            case achievements:
                menu_show(_window_achievements, true);
                break;
            case level_end_failure:
                shuffler.shuffle_fail();
                // The melody keeps playing while the window is open; the matching case in
                // window_close stops it and hides the fail background. A new effect started here
                // needs its counterpart there.
                sounds.play_scary_melody(true);
                sounds.play_character_loss();
                _window_level_end_failure.Active = true;
                break;
            case before_ads:
                shuffler.shuffle_before_ads();
                sounds.play_shopping_effect();
                _window_before_ads.Active = true;
                break;
            case level_end_success:
                Log.Error("window_open, UIWindowName.level_end_success - SHOULD BE UNUSED.");
                break;
            default:
                Log.Error($"window_open, trying to open window: {(int)window_to_open}, " +
                    "which hasn't been handled in the cases.");
                break;
        }
    }

    private void window_close(UIWindowName window_to_close)
    {
        switch (window_to_close)
        {
            case none:
                break;
            case main:
                // Leaving main takes the warning down, so it is not there on return unless it is
                // shown again.
                show_connection_warning_on_main_window(false);
                menu_show(_window_main, false);
                break;
            case game:
                game_show(false);
                break;
            case configurations:
                menu_show(_window_configurations, false);
                // Told after the window is hidden, with true if the reminder plan was edited
                // during this visit.
                flow.from_ui_callback_configurations_closed(settings._is_reminders_changed);
                break;
            case levels:
                menu_show(_window_levels, false);
                break;
            case achievements:
                menu_show(_window_achievements, false);
                break;
            case level_end_failure:
                sounds.play_scary_melody(false);
                shuffler.graphic_to_options_fail_background_show(false);
                _window_level_end_failure.Active = false;
                break;
            case before_ads:
                _window_before_ads.Active = false;
                break;
            case level_end_success:
                Log.Error("window_close, UIWindowName.level_end_success - SHOULD BE UNUSED.");
                break;
            // An unknown name is logged and the transition goes on, so the new window still opens.
            default:
                Log.Error($"window_close, trying to close window: {(int)window_to_close}, " +
                    "which hasn't been handled in the cases.");
                break;
        }
    }

    /// <summary>
    /// Switches the three things that go with play: the city noise, the game background and the
    /// window itself. The board follows from the window, through OnEnable and OnDisable of the game
    /// bar.
    /// </summary>
    private void game_show(bool is_show)
    {
        sounds.play_city_noise(is_show);
        shuffler.graphic_to_options_game_background_show(is_show);
        _window_game.Active = is_show;
    }

    private void menu_show(Widget window, bool is_show)
    {
        window_main_background_set_active(is_show);
        window.Active = is_show;
    }

    private void window_main_background_set_active(bool is_active)
    {
        // Spares the sound a repeated start or stop. Going from one menu to another still sends
        // off and then on, since the two halves pass different values.
        if (_is_active_window_main_background == is_active)
            return;
        _is_active_window_main_background = is_active;
        sounds.background_noise_play(is_active);
    }
}
