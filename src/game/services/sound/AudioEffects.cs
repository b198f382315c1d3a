/*
 * Looks up an effect's table entries, picks one at random and plays it on the entry's own channel
 * or on one the caller names. init must run first, because it fills the two maps that the other
 * methods read. Each channel's volume is the product of its fixed factor, its current level and
 * the factor of the entry, and channel_update is where it is worked out, both when an effect
 * starts and when the level changes.
 */
using static Tilewright.Game.AudioChannelName;

namespace Tilewright.Game;

/// <summary>Plays sound effects by name on nine channels. A play cuts whatever its channel played before.</summary>
public sealed partial class AudioEffects(Components components, AudioChannels audio_channels, SoundEffectData[] table)
{
    private readonly Dictionary<SoundEffectName, SoundEffectData[]> _map_sound_effect_name_to_sound_effect_data = [];
    /// <summary>
    /// AudioChannel is a value type, so a changed copy has to be stored back here. The records in
    /// audio_channels keep their set-up values.
    /// </summary>
    private readonly Dictionary<AudioChannelName, AudioChannel> _map_audio_channel_name_to_audio_channel = [];

    public AudioChannels _audio_channels => audio_channels;

    public SoundEffectData[] _sound_effect_and_clip_array => table;

    private SeededRandom random => components.world.Random;

    public void init()
    {
        // The targets must follow the parameter order of AudioChannels. All nine have the same
        // type, so a swapped pair would compile and send effects to the wrong source.
        var channels = _map_audio_channel_name_to_audio_channel;
        (channels[BackgroundMusic], channels[BackgroundNoise], channels[BackgroundMelody], channels[BackgroundEffect],
            channels[BackgroundEffectLong], channels[Character], channels[Foreground], channels[UIShort],
            channels[UILong]) = audio_channels;

        // A group holds at least one entry, so the random pick and entries[0] do not meet an empty
        // array.
        foreach (var entries in table.GroupBy(entry => entry._sound_effect_name))
            _map_sound_effect_name_to_sound_effect_data[entries.Key] = [.. entries];
    }

    public void audio_effect_play_in_channel(
        AudioChannelName audio_channel_name, SoundEffectName sound_effect_name, bool is_loop)
    {
        // An effect without a table entry leaves the channel and what it is playing untouched.
        if (!_map_sound_effect_name_to_sound_effect_data.TryGetValue(sound_effect_name, out var entries))
            return;

        var entry = random.Pick(entries);
        var name = audio_channel_name == Default ? entry._default_channel_name : audio_channel_name;
        var source = source_of(name);
        source.Clip = entry._audio_clip;
        source.Loop = is_loop;
        // Set before Play, so that the effect does not start at the volume of the one before it.
        audio_channel_volume_update_for_sound_effect_data(name, entry);
        source.Play();
    }

    public void audio_effect_play_in_default_channel(SoundEffectName sound_effect_name, bool is_loop) =>
        audio_effect_play_in_channel(Default, sound_effect_name, is_loop);

    /// <summary>Sets the level of every channel but the music's.</summary>
    public void audio_effects_volume_update(float normalized_volume)
    {
        // Relies on the enum's order: BackgroundMusic lies before the first name, and each value
        // from BackgroundNoise to UILong must have a channel in the map, or the lookup throws.
        for (var name = BackgroundNoise; name <= UILong; name++)
            audio_channel_volume_update(name, normalized_volume);
    }

    /// <summary>Mutes or unmutes every channel but the music's.</summary>
    public void audio_effects_mute(bool is_mute)
    {
        for (var name = BackgroundNoise; name <= UILong; name++)
            source_of(name).Mute = is_mute;
    }

    private AudioSource source_of(AudioChannelName name) =>
        _map_audio_channel_name_to_audio_channel[name]._audio_source;

    private void audio_channel_volume_update(AudioChannelName name, float normalized_volume)
    {
        var channel = _map_audio_channel_name_to_audio_channel[name];
        // An idle channel counts with factor 1, since its last entry no longer matters and, before
        // the first play, is a default whose factor is 0. The next play brings in its own entry's
        // factor.
        float factor = source_of(name).IsPlaying ? channel._last_playing_sound_effect._normalized_volume_multiplier : 1;
        channel_update(name, channel with { _normalized_volume_current_stand_alone = normalized_volume }, factor);
    }

    private void audio_channel_volume_update_for_sound_effect_data(AudioChannelName name, SoundEffectData entry)
    {
        var channel = _map_audio_channel_name_to_audio_channel[name];
        channel_update(name, channel with { _last_playing_sound_effect = entry }, entry._normalized_volume_multiplier);
    }

    private void channel_update(AudioChannelName name, AudioChannel channel, float entry_factor)
    {
        _map_audio_channel_name_to_audio_channel[name] = channel;
        // An entry factor of 0.5, a channel factor of 0.8 and a level of 0.5 give a volume of 0.2.
        channel._audio_source.Volume = entry_factor
            * channel._normalized_volume_multiplier_default
            * channel._normalized_volume_current_stand_alone;
    }
}
