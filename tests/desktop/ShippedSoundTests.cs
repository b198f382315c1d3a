/*
 * Checks the shipped sounds by decoding them, without playing them. The constructor builds the
 * sound scene afresh for each test and groups its entries by effect name; one test decodes those
 * clips whole through Decode and measures their samples. The other reads a song straight through,
 * then seeks and compares.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

public class ShippedSoundTests : TestWorld
{
    /// <summary>
    /// A name can have several clips; one without a clip gives an empty group, not an exception.
    /// </summary>
    private readonly ILookup<SoundEffectName, SoundEffectData> _effects;

    public ShippedSoundTests()
    {
        var components = new Components(World);
        SoundScene.build(components);
        _effects = components._audio_effects._sound_effect_and_clip_array.ToLookup(entry => entry._sound_effect_name);
    }

    [Fact]
    public void every_effect_is_audible_unclipped_and_starts_and_ends_without_a_click()
    {
        SoundEffectName[] loops =
            [SoundEffectName.AirplaneFlyNoise, SoundEffectName.CityNoise, SoundEffectName.ScaryMelody];
        Assert.All(Enum.GetValues<SoundEffectName>(), name =>
        {
            Assert.NotEmpty(_effects[name]);
            foreach (var entry in _effects[name])
            {
                float[] samples = Decode(entry._audio_clip);
                Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.95f);
                // A loop's end runs into its own start, so the first sample is compared with the
                // same channel of the last frame: with two channels, samples[^2].
                if (loops.Contains(name))
                    Assert.InRange(Math.Abs(samples[0] - samples[^Mixer.Channels]), 0, 0.04f);
                else
                    Assert.InRange(Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])), 0, 0.03f);
            }
        });
    }

    [Fact]
    public void a_song_streams_from_its_start_or_from_a_position_and_can_be_rewound()
    {
        const int Frame = 5 * Mixer.SampleRate;
        var song = AudioClip.Song(Repository.Content, "music/windowsill.ogg");
        using var reader = VorbisSamples.Open(song.Open());
        float[] opening = new float[2 * Frame * Mixer.Channels], again = new float[20_000];
        Assert.Equal(opening.Length, reader.Read(opening));

        // Seek counts frames but the array holds interleaved samples, hence the factor of
        // Mixer.Channels.
        foreach (int frame in (int[])[Frame, 0])
        {
            reader.Seek(frame);
            reader.Read(again);
            Assert.Equal(opening.Skip(frame * Mixer.Channels).Take(again.Length), again);
        }
    }

    private static float[] Decode(AudioClip clip)
    {
        using var reader = VorbisSamples.Open(clip.Open());
        int length = (int)Math.Round(clip.Length * Mixer.SampleRate) * Mixer.Channels;
        // The spare room lets a clip that decodes to more than its stated length show up as a
        // wrong count.
        var samples = new float[length + 1000];
        Assert.Equal(length, reader.Read(samples));
        return samples[..length];
    }
}
