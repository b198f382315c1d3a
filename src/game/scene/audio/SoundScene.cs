/*
 * Turns a table of sound effects into clip entries and hands them, with a set of new channels, to
 * one AudioEffects stored on components. A row with several clips yields one entry per clip, and
 * these share the row's name, channel and volume. No scene object comes of it.
 */
using static Tilewright.Game.AudioChannelName;
using static Tilewright.Game.SoundEffectName;

namespace Tilewright.Game;

/// <summary>The sound channels and the effect table.</summary>
public static class SoundScene
{
    /// <summary>
    /// A row that passes this needs three numbered files; a row that leaves it out has a single
    /// file without a number.
    /// </summary>
    private const int variants = 3;

    // Sounds that come together have channels of their own: the four of the tiles; the win chord and the voice;
    // a click, the window it opens and that window's tune. The clips are equally loud, so the volumes are the mix.
    private static readonly Effect[] effects =
    [
        new(AirplaneFlyNoise, "flight", BackgroundNoise, 0.028f),
        new(CityNoise, "town", BackgroundEffectLong, 0.028f),
        new(ScaryMelody, "tiptoe", BackgroundMelody, 0.5f),
        new(Success, "success", BackgroundMelody, 1),
        new(TaDa, "ta_da", BackgroundMelody, 0.9f),
        new(ShoppingEffect, "shopping", BackgroundMelody, 0.6f),
        new(WinFemale, "win_high", Character, 0.55f, variants),
        new(WinMale, "win_low", Character, 0.6f, variants),
        new(LossFemale, "loss_high", Character, 0.6f, variants),
        new(LossMale, "loss_low", Character, 0.65f, variants),
        new(UIButtonClick, "click", UIShort, 0.6f, variants),
        new(UIWindowChange, "window_change", UILong, 0.3f, variants),
        new(TileTouched, "tile_touched", UIShort, 0.6f, variants),
        new(TileReleased, "tile_released", Foreground, 0.75f, variants),
        new(TileRotating, "tile_rotating", UILong, 0.5f, variants),
        new(TileDestroyed, "tile_destroyed", BackgroundEffect, 0.8f, variants),
        new(Sliding, "sliding", UILong, 0.35f, variants),
        new(ItemTouch, "item_touch", UIShort, 0.6f),
        new(ItemLeave, "item_leave", Foreground, 0.6f),
        new(ItemBreaking, "item_breaking", BackgroundEffect, 0.7f),
        new(ItemRotating, "item_rotating", UILong, 0.55f),
        new(ItemValid, "item_valid", BackgroundEffect, 0.7f),
        new(ItemNotValid, "item_not_valid", BackgroundEffect, 0.7f),
        new(ItemNotice, "item_notice", BackgroundEffect, 0.5f),
    ];

    public static void build(Components components)
    {
        var world = components.world;
        // The channels go in by position, and each call makes a new audio source, so two channels
        // do not share one.
        var channels = new AudioChannels(
            channel(), channel(), channel(), channel(), channel(), channel(), channel(), channel(), channel());
        // The spread runs the lazy entries to the end, so AudioClip.Effect is called for each path
        // here, while the scene is being built, and not when a sound is first played.
        components._audio_effects = new AudioEffects(
            components, channels, [.. effects.SelectMany(effect => effect.entries(world.Assets.Content))]);

        AudioChannel channel() => new(world.Audio.CreateSource());
    }

    private sealed record Effect(
        SoundEffectName name, string file, AudioChannelName channel, float volume, int clips = 1)
    {
        /// <summary>
        /// For "click" with three clips this gives sounds/click_1.ogg to sounds/click_3.ogg; for
        /// "flight" with one it gives sounds/flight.ogg. Changing a row's clip count therefore
        /// changes the file names it looks for.
        /// </summary>
        public IEnumerable<SoundEffectData> entries(ContentFolder content) => Enumerable.Range(1, clips)
            .Select(number => clips == 1 ? $"sounds/{file}.ogg" : $"sounds/{file}_{number}.ogg")
            .Select(path => new SoundEffectData(name, AudioClip.Effect(content, path), channel, volume));
    }
}
