/*
 * Gives access to the settings and the look held in the current save record. The getters read the
 * live record, and the simple setters pass a reference to the field itself to change, which
 * compares, assigns and then calls make_dirty_and_save_if_forced. The notification week takes its
 * own path, since it is handed out live. Everything here goes through _persistent_data, so the
 * record has to be present before the first call.
 */
namespace Tilewright.Game;

// The settings and the theme: a setter marks the record changed only when the value differs.
public sealed partial class PersistentDataController
{
    /// <summary>
    /// Looked up anew on every call, so getters and setters follow when _persistent_data is
    /// replaced by another record.
    /// </summary>
    private SettingsData settings => _persistent_data._settings;

    private ThemeData theme => _persistent_data._theme;

    public float get_music_volume() => settings._music_volume;

    /// <summary>
    /// Callers keep to 0 to 1: SaveRepair.repair puts a volume outside that range back to its
    /// default.
    /// </summary>
    public void record_music_volume(float value, bool force_save = false) =>
        change(ref settings._music_volume, value, force_save);

    public bool get_music_pause() => settings._music_pause;

    public void record_music_pause(bool is_paused, bool force_save = false) =>
        change(ref settings._music_pause, is_paused, force_save);

    public float get_audio_effects_volume() => settings._audio_effects_volume;

    public void record_audio_effects_volume(float value, bool force_save = false) =>
        change(ref settings._audio_effects_volume, value, force_save);

    public bool get_audio_effects_pause() => settings._audio_effects_pause;

    public void record_audio_effects_pause(bool is_paused, bool force_save = false) =>
        change(ref settings._audio_effects_pause, is_paused, force_save);

    public float get_difficulty() => settings._difficulty;

    public void record_difficulty(float value, bool force_save = false) =>
        change(ref settings._difficulty, value, force_save);

    public uint get_theme_tiles_shape() => theme._tiles_shape;

    /// <summary>
    /// The index counts from zero and has to be below the length of its theme list;
    /// SaveRepair.repair resets one that is not.
    /// </summary>
    public void record_theme_tiles_shape(uint index, bool force_save = false) =>
        change(ref theme._tiles_shape, index, force_save);

    public uint get_theme_tiles_color() => theme._tiles_color;

    public void record_theme_tiles_color(uint index, bool force_save = false) =>
        change(ref theme._tiles_color, index, force_save);

    public uint get_theme_dice_shape() => theme._dice_shape;

    public void record_theme_dice_shape(uint index, bool force_save = false) =>
        change(ref theme._dice_shape, index, force_save);

    public uint get_theme_dice_dots_colors() => theme._dice_dots_color;

    public void record_theme_dice_dots_colors(uint index, bool force_save = false) =>
        change(ref theme._dice_dots_color, index, force_save);

    public uint get_theme_dice_colors() => theme._dice_color;

    public void record_theme_dice_colors(uint index, bool force_save = false) =>
        change(ref theme._dice_color, index, force_save);

    public uint get_theme_text_color() => theme._text_color;

    public void record_theme_text_color(uint index, bool force_save = false) =>
        change(ref theme._text_color, index, force_save);

    public uint get_theme_font() => theme._font;

    public void record_theme_font(uint index, bool force_save = false) =>
        change(ref theme._font, index, force_save);

    public uint get_theme_group_style() => theme._group_style;

    public void record_theme_group_style(uint index, bool force_save = false) =>
        change(ref theme._group_style, index, force_save);

    public uint get_theme_surface() => theme._surface;

    public void record_theme_surface(uint index, bool force_save = false) =>
        change(ref theme._surface, index, force_save);

    /// <summary>The live week. Do not keep it: a record from the cloud may replace it.</summary>
    public NotificationWeek get_notifications() => settings._notifications;

    /// <summary>
    /// The week becomes part of the record by reference, so an edit made to it later changes the
    /// record too, but needs another call here to be marked.
    /// </summary>
    public void record_notifications(NotificationWeek notifications, bool force_save = false)
    {
        // Callers edit the live week in place, so there is no old value to compare with.
        settings._notifications = notifications;
        make_dirty_and_save_if_forced(force_save);
    }

    private void change<T>(ref T field, T value, bool force_save) where T : IEquatable<T>
    {
        // An unchanged value returns before force_save is looked at: recording 0.4 over 0.4 with
        // force_save true neither marks nor saves. float.Equals also finds NaN equal to NaN, which
        // == would not.
        if (field.Equals(value))
            return;
        // Assigned first, because a forced save has to find the new value in the record.
        field = value;
        make_dirty_and_save_if_forced(force_save);
    }
}
