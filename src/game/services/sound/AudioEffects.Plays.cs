/*
 * Maps occasions in the game to effect names and passes them to the general play methods of the
 * class. Single sounds go through play_once and loops through play_looped, both on the channel
 * that the effect's table entry names. Airplane noise is the exception: it is tied to the
 * BackgroundNoise channel and is paused rather than cleared. Since these calls look up effects and
 * channels, init must have filled both maps first.
 */
using static Tilewright.Game.SoundEffectName;

namespace Tilewright.Game;

// The sounds that the rest of the game asks for by occasion.
public sealed partial class AudioEffects
{
    private const float _male_win_voice_chance = 0.33f;
    private const float _option_sound_chance = 0.8f;

    public void background_noise_play(bool is_play)
    {
        // Starting sets the clip and plays it anew through the general method, while stopping only
        // pauses the source and leaves its clip in place.
        if (is_play)
            audio_effect_play_in_channel(AudioChannelName.BackgroundNoise, AirplaneFlyNoise, is_loop: true);
        else
            source_of(AudioChannelName.BackgroundNoise).Pause();
    }

    public void background_noise_mute(bool is_mute) => source_of(AudioChannelName.BackgroundNoise).Mute = is_mute;

    public void play_city_noise(bool is_play) => play_looped(CityNoise, is_play);

    public void play_scary_melody(bool is_play) => play_looped(ScaryMelody, is_play);

    /// <summary>
    /// A draw of 0.2 gives the male voice and one of 0.5 the female, so about one win in three is
    /// male.
    /// </summary>
    public void audio_effect_play_character_win() =>
        play_once(random.Value < _male_win_voice_chance ? WinMale : WinFemale);

    public void play_character_loss() =>
        play_effect_for_graphic_last_chosen_option(components._shuffler._graphic_to_options_fail_character);

    /// <summary>Mostly plays a sound of the look that was picked; now and then one of the graphic's own.</summary>
    public void play_effect_for_graphic_last_chosen_option(GraphicToOptions graphic_to_options)
    {
        var sounds = graphic_to_options._effects_collection._sound_effects;
        // ElementAtOrDefault lets an index outside the options pass without an exception. If the
        // graphic has sounds of its own, a draw of 0.5 takes the option's sounds and one of 0.9
        // keeps the graphic's; if it has none, the limit of 1 favours the option. An option
        // without sounds also leaves the graphic's own in place.
        if (graphic_to_options._options.ElementAtOrDefault(graphic_to_options._last_chosen_option) is { } option
            && random.Value < (sounds.Length > 0 ? _option_sound_chance : 1)
            && option._effects_collection._sound_effects is [_, ..] option_sounds)
            sounds = option_sounds;

        // Both collections can be empty, and then nothing is played.
        if (sounds.Length > 0)
            play_once(random.Pick(sounds));
    }

    public void audio_effect_play_game_win_melody() => play_once(Success);

    public void play_ui_click() => play_once(UIButtonClick);

    public void play_ui_windows_change() => play_once(UIWindowChange);

    public void play_shopping_effect() => play_once(ShoppingEffect);

    public void play_sliding_effect() => play_once(Sliding);

    public void play_tile_touched() => play_once(TileTouched);

    public void play_tile_released() => play_once(TileReleased);

    public void play_tile_rotating() => play_once(TileRotating);

    public void play_tile_destroyed() => play_once(TileDestroyed);

    public void play_item_touch() => play_once(ItemTouch);

    public void play_item_leave() => play_once(ItemLeave);

    public void play_item_breaking() => play_once(ItemBreaking);

    public void play_item_rotating() => play_once(ItemRotating);

    public void play_item_valid() => play_once(ItemValid);

    public void play_item_not_valid() => play_once(ItemNotValid);

    public void play_item_notice() => play_once(ItemNotice);

    private void play_once(SoundEffectName name) => audio_effect_play_in_default_channel(name, is_loop: false);

    private void play_looped(SoundEffectName name, bool is_play)
    {
        // A play picks any entry of the name, but a stop clears the default channel of the first,
        // so the entries of a looped effect need to share one default channel. A name missing from
        // the table is ignored both ways.
        if (is_play)
            audio_effect_play_in_default_channel(name, is_loop: true);
        else if (_map_sound_effect_name_to_sound_effect_data.TryGetValue(name, out var entries))
            audio_effect_clean_channel(entries[0]._default_channel_name);
    }

    /// <summary>
    /// Empties the channel whatever clip it holds by then; its level and last entry stay recorded.
    /// </summary>
    private void audio_effect_clean_channel(AudioChannelName name) => source_of(name).Clip = null;
}
