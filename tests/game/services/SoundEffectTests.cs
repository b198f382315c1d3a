/*
 * Plays sound effects in a test world and checks which sources sound, how loudly and how often.
 * The constructor builds the sound scene and initialises the effects, so each test starts with all
 * channels ready. Playing turns the sources that are sounding into effect names, and Tally repeats
 * a random effect a thousand times to count its voices. Since those counts are random, they are
 * checked against ranges.
 */
using static Tilewright.Game.AudioChannelName;
using static Tilewright.Game.SoundEffectName;

namespace Tilewright.Tests;

public class SoundEffectTests : TestWorld
{
    private readonly Components _components;

    public SoundEffectTests()
    {
        SoundScene.build(_components = new Components(World));
        Effects.init();
    }

    private AudioEffects Effects => _components._audio_effects;

    /// <summary>
    /// Names come in the order of the world's sources, not in the order in which the sounds began.
    /// </summary>
    private string[] Playing =>
        [.. World.Audio.Sources.Where(source => source.IsPlaying).Select(source => Named(source.Clip!))];

    [Fact]
    public void sounds_that_come_together_do_not_cut_each_other_off()
    {
        // Both backgrounds are started again with each moment, yet must count once each: the first
        // moment expects 2 + 6 = 8 sounding sources, the others 2 + 3 = 5.
        Action[] backgrounds = [() => Effects.background_noise_play(true), () => Effects.play_city_noise(true)];
        Action[][] moments =
        [
            [Effects.play_tile_touched, Effects.play_tile_released, Effects.play_tile_rotating,
                Effects.play_tile_destroyed, Effects.audio_effect_play_game_win_melody,
                Effects.audio_effect_play_character_win],
            [Effects.play_ui_click, Effects.play_ui_windows_change, Effects.play_shopping_effect],
            [Effects.play_ui_windows_change, () => Effects.play_scary_melody(true),
                () => Effects.audio_effect_play_in_default_channel(LossMale, false)],
        ];

        foreach (var moment in moments)
        {
            Array.ForEach([.. backgrounds, .. moment], play => play());
            Assert.Equal(backgrounds.Length + moment.Length, Playing.Length);
            // The short sounds have to end before the next moment is counted. The scary melody
            // loops, so its moment has to stay the last.
            Wait(3);
        }
    }

    [Fact]
    public void backgrounds_loop_until_they_are_turned_off_and_start_afresh()
    {
        Effects.background_noise_play(true);
        Effects.play_city_noise(true);
        Effects.play_scary_melody(true);
        Wait(30);
        Assert.Equal(["AirplaneFlyNoise", "ScaryMelody", "CityNoise"], Playing);

        Effects.background_noise_play(false);
        Effects.play_city_noise(false);
        Effects.play_scary_melody(false);
        Assert.Empty(Playing);

        Effects.background_noise_play(true);
        // The noise had run for 30 seconds, so a time of 0 shows that it was started anew and not
        // resumed.
        Assert.Equal(0, Effects._audio_channels._background_noise._audio_source.Time);
    }

    [Fact]
    public void a_volume_is_the_product_of_entry_channel_and_level_and_spares_the_music_channel()
    {
        var channels = Effects._audio_channels;
        var source = channels._foreground._audio_source;
        // The new effects share the scene's source but know just one sound. Its volume is entry
        // 0.5 times channel 0.8 times level 0.5, which is 0.2.
        var effects = new AudioEffects(
            _components,
            channels with { _foreground = new(source, 0.8f, 0.5f) },
            [new(TaDa, AudioClip.Effect(Repository.Content, "sounds/ta_da.ogg"), UIShort, 0.5f)]);
        effects.init();

        effects.audio_effect_play_in_channel(Foreground, TaDa, is_loop: false);
        Assert.Equal(0.2f, source.Volume, 4);

        // Success has no entry here and the city noise is not playing; neither call may disturb
        // TaDa. Lowering the level to 0.25 then gives 0.5 × 0.8 × 0.25 = 0.1.
        effects.audio_effect_play_in_channel(Foreground, Success, is_loop: false);
        effects.play_city_noise(false);
        effects.audio_effects_volume_update(0.25f);
        Assert.Equal(0.1f, source.Volume, 4);

        Wait(2);
        // TaDa has ended by now, so its entry no longer counts: 0.8 × 0.25 = 0.2.
        effects.audio_effects_volume_update(0.25f);
        Assert.Equal(0.2f, source.Volume, 4);

        effects.audio_effects_mute(true);
        // A sound begun while muted still plays, only unheard.
        effects.audio_effect_play_in_channel(Foreground, TaDa, is_loop: false);
        Assert.True(source is { IsPlaying: true, Mute: true });
        Assert.Equal([channels._background_music._audio_source], World.Audio.Sources.Where(other => !other.Mute));
        Assert.Equal(1, channels._background_music._audio_source.Volume);
    }

    /// <summary>
    /// A third of a thousand is 333. With independent draws the standard deviation is about 15, so
    /// the limits leave roughly three of them on either side.
    /// </summary>
    [Fact]
    public void one_win_in_three_is_cheered_by_the_low_voice() =>
        Assert.InRange(Tally(Effects.audio_effect_play_character_win)["WinMale"], 280, 380);

    /// <summary>
    /// With both voices the look should be heard about 800 times and the graphic 200. If one is
    /// missing, the other takes all thousand. Picking 1 points past the only option, so the
    /// graphic's own voice is used; with no voice at all there is silence.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 800, 200)]
    [InlineData(true, false, 0, 1000, 0)]
    [InlineData(false, true, 0, 0, 1000)]
    [InlineData(true, true, 1, 0, 1000)]
    [InlineData(false, false, 0, 0, 0)]
    public void a_creature_mostly_sighs_in_the_voice_of_its_look_and_else_in_the_graphics_own(
        bool lookHasVoice, bool graphicHasVoice, int picked, int fromLook, int fromGraphic)
    {
        var look = new SpriteAndTransform(new("characters/fail_1"), default!);
        var creature = new GraphicToOptions
        {
            _options = [look with { _effects_collection = lookHasVoice ? new(LossMale) : default }],
            _effects_collection = graphicHasVoice ? new(LossFemale) : default,
            _last_chosen_option = picked,
        };

        var heard = Tally(() => Effects.play_effect_for_graphic_last_chosen_option(creature));

        // A voice that was never heard is missing from the tally and counts as 0. An expected 0
        // leaves no tolerance, while 800 allows 760 to 840.
        Assert.InRange(heard.GetValueOrDefault("LossMale"), fromLook * 0.95, fromLook * 1.05);
        Assert.InRange(heard.GetValueOrDefault("LossFemale"), fromGraphic * 0.8, fromGraphic * 1.2);
    }

    /// <summary>
    /// If two entries share a clip, the first one gives the name.
    /// </summary>
    private string Named(AudioClip clip) =>
        Effects._sound_effect_and_clip_array.First(entry => entry._audio_clip == clip)._sound_effect_name.ToString();

    /// <summary>How often, in a thousand plays, each voice is heard; "" counts silence.</summary>
    private Dictionary<string, int> Tally(Action play) => Enumerable.Range(0, 1000).CountBy(_ =>
    {
        // Without this stop, a voice left over from the previous round would be counted when the
        // present one stays silent.
        Effects._audio_channels._character._audio_source.Stop();
        play();
        // Two voices at once would be joined into one key and so be missing from the count of
        // either.
        return string.Concat(Playing);
    }).ToDictionary();
}
