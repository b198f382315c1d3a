/*
 * Runs the settings for music and sounds, along with the contact button, the version label and the
 * way back. A control's handler reports the change to analytics and calls the flow, without
 * altering the display. The display is set by the public update methods, which take the new state
 * as an argument. init must run before the controls respond, as it attaches their handlers.
 */
namespace Tilewright.Game;

/// <summary>The settings window. It hands each change to the game flow, which has it show the new state.</summary>
public sealed partial class UIControllerConfigurations(Components components)
{
    private static readonly Color _skip_next_color_enabled = new(1, 1, 1, 0.792f);

    public required UIConfigurationSwitch _configuration_music;
    public required UIConfigurationVolumeSlider _configuration_music_volume_slider;
    public required Label _settings_music_indication_text;
    public required Button _configuration_music_skip_next_button;
    public required UIConfigurationSwitch _configuration_sounds;
    public required UIConfigurationVolumeSlider _configuration_sound_volume_slider;
    public required Label _version_label_text;

    private UIController ui => components._ui_controller;

    private GameplayManager flow => components._gameplay_manager;

    private PersistentDataController saves => components._persistent_data_controller;

    /// <summary>Each control is listened to only once it shows what is saved, so this sends nothing.</summary>
    public void init()
    {
        reminders_init();
        _configuration_music.init(button_configurations_music_toggle);
        _configuration_sounds.init(button_configurations_sound_toggle);
        _configuration_music_skip_next_button.Clicked = button_configurations_music_skip_next;
        // The slider gets its saved volume and its listener in one call, so the order of the two
        // is up to its own init.
        _configuration_music_volume_slider.init(saves.get_music_volume(), slider_configurations_music_volume_changed);
        _configuration_sound_volume_slider.init(
            saves.get_audio_effects_volume(), slider_configurations_sound_volume_changed);

        var app = components.platform.App;
        _version_label_text.Text = $"App: {app.ProductName}, Ver. {app.Version}";
    }

    public void button_configurations_music_toggle()
    {
        click(EventConfiguration.MusicToggle, components._music_controller.get_last_playing_external());
        flow.from_ui_callback_configuration_music_toggle();
    }

    public void slider_configurations_music_volume_changed(float volume)
    {
        // The cast cuts off the fraction, so a volume of 0.755 is reported as 75. It uses report
        // and not click, so that dragging the slider does not set off click sounds.
        report(EventConfiguration.MusicVolumeChanged, (int)(volume * 100));
        flow.from_ui_callback_configuration_music_volume_update(volume);
    }

    public void button_configurations_music_skip_next()
    {
        // The track is read before the flow skips, so the event names the one the player skipped
        // and not the next.
        click(EventConfiguration.MusicPlayNext, components._music_controller.get_last_playing_external());
        flow.from_ui_callback_configuration_music_skip_next();
    }

    public void button_configurations_sound_toggle()
    {
        click(EventConfiguration.EffectsToggle, 0);
        flow.from_ui_callback_configuration_sounds_toggle();
    }

    public void slider_configurations_sound_volume_changed(float volume)
    {
        report(EventConfiguration.EffectsVolumeChanged, (int)(volume * 100));
        flow.from_ui_callback_configuration_sound_volume_update(volume);
    }

    public void button_configurations_contact_us()
    {
        ui.buttons_common_start();
        components._contact_us.launch_mail();
    }

    /// <summary>Only clicks: the choice itself belongs to <see cref="TilesAppearance"/>.</summary>
    public void button_configurations_theme_select(int theme_index) => ui.buttons_common_start();

    public void button_configurations_back()
    {
        ui.buttons_common_start();
        // Published before the transition, so a save it sets off comes ahead of the closing
        // callback, in which the flow learns whether the reminders changed.
        components.world.Messenger.Publish(new EventPersistantDataSaveIfDirty());
        // Leads to main or game, depending on which of them was opened last.
        ui.windows_transition(UIWindowName.configurations, ui._back_window);
    }

    public void configurations_music_indication_update(string song_indication) =>
        _settings_music_indication_text.Text = song_indication;

    public void configurations_music_update_is_on(bool is_music_on)
    {
        _configuration_music.show(is_music_on);
        _configuration_music_volume_slider.show(is_music_on);
        var skip = _configuration_music_skip_next_button;
        // With music off, the button borrows its own disabled colour as its normal one. This
        // changes the look and leaves Interactable alone. The button's Colors must be set by then,
        // here and in set_normal_color.
        set_normal_color(skip, is_music_on ? _skip_next_color_enabled : skip.Colors!.Disabled);
    }

    public void configurations_sound_update_is_on(bool is_sounds_on)
    {
        _configuration_sounds.show(is_sounds_on);
        // Muting is separate from playing: UIController goes on starting and stopping the noise as
        // windows change, and this switch decides whether it is heard.
        components._audio_effects.background_noise_mute(!is_sounds_on);
        _configuration_sound_volume_slider.show(is_sounds_on);
    }

    /// <summary>
    /// Copies the control's colour set with a new Normal, so the colours of its other states are
    /// kept.
    /// </summary>
    private static void set_normal_color(Control control, Color color) =>
        control.Colors = control.Colors! with { Normal = color };

    /// <summary>
    /// For buttons and switches: the click sound and the analytics event together. Sliders call
    /// report directly.
    /// </summary>
    private void click(EventConfiguration change, int argument)
    {
        ui.buttons_common_start();
        report(change, argument);
    }

    private void report(EventConfiguration change, int argument) =>
        components._analytics_manager.event_configuration(change, argument);
}
