namespace Tilewright.Game;

/// <summary>The channels, each of which plays one effect at a time.</summary>
public enum AudioChannelName
{
    /// <summary>No channel: it stands for the effect's own.</summary>
    Default,
    BackgroundMusic,
    BackgroundNoise,
    BackgroundMelody,
    BackgroundEffect,
    BackgroundEffectLong,
    Character,
    Foreground,
    UIShort,
    UILong,
}

/// <summary>One entry of the effect table.</summary>
public readonly record struct SoundEffectData(
    SoundEffectName _sound_effect_name,
    AudioClip _audio_clip,
    AudioChannelName _default_channel_name,
    float _normalized_volume_multiplier);

/// <summary>A source with its fixed volume factor, its current level and the entry it started last.</summary>
public readonly record struct AudioChannel(
    AudioSource _audio_source,
    float _normalized_volume_multiplier_default = 1,
    float _normalized_volume_current_stand_alone = 1,
    SoundEffectData _last_playing_sound_effect = default);

/// <summary>The nine channels as the scene sets them up.</summary>
public readonly record struct AudioChannels(
    AudioChannel _background_music,
    AudioChannel _background_noise,
    AudioChannel _background_melody,
    AudioChannel _background_effect,
    AudioChannel _background_effect_long,
    AudioChannel _character,
    AudioChannel _foreground,
    AudioChannel _ui_short,
    AudioChannel _ui_long);
