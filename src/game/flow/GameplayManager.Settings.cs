/*
 * Applies, displays and stores the player's choices for music, sounds, reminders and difficulty.
 * The callbacks from the window end in a few update methods, each of which brings the player or
 * manager, the window and the save into line. At startup music_init and switches_init send the
 * stored values through the same parts, so the saves must be loaded and the settings window ready
 * by then.
 */
namespace Tilewright.Game;

// Each change of a setting is applied, shown in the settings window and stored.
public sealed partial class GameplayManager
{
    /// <summary>
    /// These three hold the state last applied, and each toggle inverts them. They are right only
    /// once switches_init has filled them from the save, which keeps music and sounds in the
    /// opposite sense, as paused.
    /// </summary>
    private bool _configuration_music_enabled;
    private bool _configuration_sounds_enabled;
    private bool _configuration_reminders_enabled;

    private MusicController music => components._music_controller;

    private UIControllerConfigurations settings_window => components._ui_controller_configurations;

    public void from_ui_callback_configuration_music_toggle() =>
        configuration_music_pause_update(!_configuration_music_enabled);

    public void from_ui_callback_configuration_music_volume_update(float volume)
    {
        music.volume_set(volume);
        saves.record_music_volume(volume);
        // Moving the volume slider also switches the music on, so a muted player hears the new
        // volume at once.
        configuration_music_pause_update(is_enabled: true);
    }

    public void from_ui_callback_configuration_music_skip_next()
    {
        // Skipping is likewise taken as a wish to hear music and ends a pause.
        music.skip_to_next();
        configuration_music_pause_update(is_enabled: true);
    }

    public void from_ui_callback_configuration_sounds_toggle() =>
        configuration_sounds_mute_update(!_configuration_sounds_enabled);

    public void from_ui_callback_configuration_sound_volume_update(float volume)
    {
        audio_effects_volume_update(volume);
        saves.record_audio_effects_volume(volume);
        configuration_sounds_mute_update(is_enabled: true);
    }

    public void from_ui_callback_configuration_reminders_toggle() =>
        configuration_reminders_update(!_configuration_reminders_enabled);

    public void from_ui_callback_configurations_closed(bool is_reminders_changed)
    {
        // Rescheduling waits for the window to close, so toggling several times causes one update,
        // and an unchanged setting none.
        if (is_reminders_changed)
            components._notifications_manager.update_notifications(saves.get_notifications());
    }

    public void from_ui_callback_difficulty_change(float difficulty_normalized) =>
        difficulty_change(difficulty_normalized);

    /// <summary>
    /// Awake calls this too, with the stored value, so that the board control starts with the saved
    /// difficulty.
    /// </summary>
    private void difficulty_change(float difficulty_normalized)
    {
        saves.record_difficulty(difficulty_normalized);
        components._board_objects_control.difficulty_change(difficulty_normalized);
    }

    private void audio_effects_volume_update(float volume_normalized) =>
        components._audio_effects.audio_effects_volume_update(volume_normalized);

    private void music_init()
    {
        music.volume_set(saves.get_music_volume());
        // Registered before init, so that a song started by init already shows its name in the
        // window.
        music.callback_song_started_set(music_callback_play);
        music.init(is_first_random: true, 0, is_allow_downloads: true, saves.get_music_pause());
    }

    private void music_callback_play(int song_id) =>
        settings_window.configurations_music_indication_update($"♫ {music.external_songs_name(song_id)}");

    /// <summary>
    /// Uses the same update methods as the player's clicks, so fields, players and window agree
    /// from the start. As a side effect each switch is recorded again with the value just read.
    /// </summary>
    private void switches_init()
    {
        configuration_reminders_update(saves.get_notifications()._is_enabled);
        configuration_music_pause_update(!saves.get_music_pause());
        audio_effects_volume_update(saves.get_audio_effects_volume());
        configuration_sounds_mute_update(!saves.get_audio_effects_pause());
    }

    private void configuration_music_pause_update(bool is_enabled)
    {
        _configuration_music_enabled = is_enabled;
        // Enabled turns into its opposite here and in the record: true gives mute(false) and a
        // stored pause of false.
        music.mute(!is_enabled);
        settings_window.configurations_music_update_is_on(is_enabled);
        saves.record_music_pause(!is_enabled);
    }

    private void configuration_sounds_mute_update(bool is_enabled)
    {
        _configuration_sounds_enabled = is_enabled;
        components._audio_effects.audio_effects_mute(!is_enabled);
        settings_window.configurations_sound_update_is_on(is_enabled);
        saves.record_audio_effects_pause(!is_enabled);
    }

    // The reminders themselves are rescheduled when the settings window closes.
    private void configuration_reminders_update(bool is_enabled)
    {
        // The whole notification record is read, changed in one field and written back, which
        // keeps its other contents.
        var week = saves.get_notifications();
        week._is_enabled = _configuration_reminders_enabled = is_enabled;
        saves.record_notifications(week);
        settings_window.configurations_reminders_update_is_on(is_enabled);
    }
}
