/*
 * Holds the values that the controller reads and changes and that SaveFormat stores. The constants
 * for volumes and difficulty serve twice, as initial values here and as the fallback in
 * SaveRepair. The values have to stay fields, not properties, because setters and repairs take
 * them by ref.
 */
namespace Tilewright.Game;

/// <summary>The player's settings.</summary>
public sealed class SettingsData
{
    public const float _default_music_volume = 0.4f;
    public const bool _default_music_pause = false;
    public const float _default_audio_effects_volume = 0.55f;
    public const bool _default_audio_effects_pause = false;
    public const float _default_difficulty = 0.263f;

    public float _music_volume = _default_music_volume;
    public bool _music_pause = _default_music_pause;
    public float _audio_effects_volume = _default_audio_effects_volume;
    public bool _audio_effects_pause = _default_audio_effects_pause;
    public required NotificationWeek _notifications;
    public float _difficulty = _default_difficulty;

    // Obsolete, but part of the format: what a file holds is written back.
    public uint _theme_index;
    public uint _faces_index;
    public uint _tiles_materials_index;
}
