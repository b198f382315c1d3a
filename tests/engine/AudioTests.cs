/*
 * Checks sources and the mixer by pulling samples out of the mixer by hand, with no sound device.
 * A test sets up a source, HearStart ends the frame and waits for the worker to open the clip, and
 * Hear takes the samples that follow. What is heard comes from the _decoder field and not from the
 * sound file, so the expected levels are plain numbers.
 */
namespace Tilewright.Tests;

public class AudioTests : TestWorld
{
    private const string Chord = "sounds/success.ogg";

    private readonly Mixer _mixer;
    private readonly AudioSource _source;
    /// <summary>
    /// Looked up whenever the mixer opens a clip, so a test can change it before Play to get a
    /// longer sound or a failure.
    /// </summary>
    private Func<ISampleReader> _decoder = () => new Steady(0.5f, frames: 4800);

    public AudioTests()
    {
        // The mixer hands over the opened file along with the duty to close it, so it is disposed
        // here although its content goes unread.
        World.Audio.Output = _mixer = new Mixer(file =>
        {
            file.Dispose();
            return _decoder();
        });
        _source = NewSource();
    }

    /// <summary>
    /// The clip lasts 2.6 seconds. Two seconds before the pause and 0.5 after it make 2.5, so it
    /// still plays; another 0.2 takes it past the end. UnPause must not revive a sound that has
    /// ended.
    /// </summary>
    [Fact]
    public void with_no_device_a_sound_takes_its_time_and_a_pause_holds_it()
    {
        World.Audio.Output = null;
        Assert.Equal(2.6f, _source.Clip!.Length, 3);

        _source.Play();
        Wait(2);
        _source.Pause();
        Wait(5);
        Assert.False(_source.IsPlaying);

        _source.UnPause();
        Wait(0.5f);
        Assert.True(_source.IsPlaying);
        Wait(0.2f);
        Assert.False(_source.IsPlaying);

        _source.UnPause();
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// Play is called twice, yet a single error may be logged.
    /// </summary>
    [Theory]
    [InlineData("sounds/missing.ogg")]
    [InlineData("settings.json")]
    public void a_clip_that_cannot_be_read_is_reported_once_and_does_not_play(string name)
    {
        _source.Clip = AudioClip.Effect(Repository.Content, name);
        _source.Play();
        _source.Play();

        Assert.False(_source.IsPlaying);
        Assert.Contains(name, Assert.Single(Log.Errors));
    }

    [Fact]
    public void a_sound_plays_whole_at_its_volume_while_no_frames_run()
    {
        _source.Volume = 0.5f;
        _source.Play();

        // The batch from HearStart is kept, since it already holds the first samples of the sound.
        // The 6000 that follow reach past the 4800 of the clip, so the last one must be silent.
        float[] heard = [.. HearStart(), .. Hear(6000)];

        Assert.Equal(4800, heard.Count(sample => sample == 0.25f));
        Assert.Equal(0, heard[^1]);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    [InlineData("minimise")]
    public void a_loop_has_no_gap_and_is_silenced_without_a_click(string how)
    {
        _source.Loop = true;
        _source.Play();
        HearStart();
        // 20,000 frames run through the clip of 4800 more than four times, so a gap at the seam
        // would show as a sample other than 0.5.
        Assert.All(Hear(20_000)[500..], sample => Assert.Equal(0.5f, sample));

        switch (how)
        {
            case "stop": _source.Stop(); break;
            case "pause": _source.Pause(); break;
            case "mute": _source.Mute = true; break;
            default: World.NotifyPause(true); break;
        }
        Frame();

        // The level before the change is put in front, so that a jump at the very first sample is
        // caught too. Steps of at most 0.002 downwards mean a fade from 0.5 over 250 samples or
        // more, and it must be over within 1000.
        float[] heard = [0.5f, .. Hear(1000)];
        Assert.All(heard.Zip(heard[1..]), pair => Assert.InRange(pair.First - pair.Second, 0, 0.002f));
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void a_sound_muted_in_the_frame_that_starts_it_is_never_heard()
    {
        _source.Play();
        HearStart();
        Hear(6000);

        // The first sound has run out by now. Samples pulled between Play and the end of the frame
        // must already be silent, because a mute may still follow in that frame.
        _source.Play();
        float[] meanwhile = Hear(100);
        _source.Mute = true;
        Frame();

        Assert.All([.. meanwhile, .. Hear(1000)], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void many_loud_sounds_together_do_not_clip()
    {
        // As long as the clip, so that the sounds still overlap however late their workers open them.
        _decoder = () => new Steady(0.5f, frames: 3 * Mixer.SampleRate);
        foreach (var source in new[] { _source, NewSource(), NewSource(), NewSource() })
        {
            source.Clip = _source.Clip;
            source.Play();
        }

        // Four sounds at 0.5 add up to 2, but the mix must stay below 1. The workers open them at
        // different times, so the loudest sample is tracked in small batches until it reaches 0.9.
        float loudest = HearStart().Max();
        Assert.True(SpinWait.SpinUntil(
            () => (loudest = Math.Max(loudest, Hear(10).Max())) >= 0.9f, TimeSpan.FromMinutes(1)));
        Assert.InRange(Math.Max(loudest, Hear(2000).Max()), 0.9f, 0.99f);
    }

    [Fact]
    public void a_damaged_file_costs_a_log_line_and_the_next_sound_plays()
    {
        var sound = _decoder;
        _decoder = () => throw new InvalidDataException("damaged");
        _source.Play();
        Frame();
        // The failure happens on a worker, so the test waits until the error is logged before it
        // puts the working decoder back.
        Assert.True(SpinWait.SpinUntil(() => Hear(10)[0] == 0 && Log.Errors.Any(), TimeSpan.FromMinutes(1)));

        _decoder = sound;
        _source.Clip = AudioClip.Song(Repository.Content, Chord);
        _source.Play();
        Assert.Equal(0.5f, HearStart()[0]);
        Assert.Contains("damaged", Assert.Single(Log.Errors));
    }

    private AudioSource NewSource()
    {
        var source = World.Audio.CreateSource();
        source.Clip = AudioClip.Effect(Repository.Content, Chord);
        return source;
    }

    /// <summary>The next samples of the left side.</summary>
    private float[] Hear(int frames)
    {
        // Samples of the channels are interleaved, so the buffer holds Channels values for each
        // frame, and the first of each group is kept.
        var samples = new float[frames * Mixer.Channels];
        _mixer.Mix(samples);
        return [.. samples.Where((_, index) => index % Mixer.Channels == 0)];
    }

    /// <summary>Ends the frame and waits for the worker that decodes the clip.</summary>
    private float[] HearStart()
    {
        // Frame has to come first, because Play takes effect at the end of the frame. Batches of
        // ten are then drawn until one ends in sound; the silent ones before it are dropped.
        Frame();
        float[] heard = [];
        Assert.True(SpinWait.SpinUntil(() => (heard = Hear(10))[^1] != 0, TimeSpan.FromMinutes(1)));
        return heard;
    }
}
