/*
 * Drives the music controller in a bare test world, with a fake catalogue in place of real
 * downloads. The constructor builds the scene and registers a callback that notes the title of
 * each song as it starts; tests then call Start, or init directly, and move game time on. What
 * they check is the list of started songs, the catalogue's list of downloads, and the source's
 * position and audible volume. One test goes further and pulls samples through a mixer, to measure
 * how long a song really sounds.
 */
using System.Diagnostics;

namespace Tilewright.Tests;

public class MusicTests : TestWorld
{
    private const string Tea = "tea_and_toast.ogg", Fireflies = "fireflies.ogg", Marbles = "marble_run.ogg";

    private readonly FakeCatalogue _catalogue = new();
    private readonly List<string> _started = [];
    private readonly MusicController _music;

    /// <summary>
    /// The controller is taken from the components only after the scene is built. The callback is
    /// set before a test can call init, so the very first song is noted too.
    /// </summary>
    public MusicTests()
    {
        var components = new Components(World);
        World.Root.Children.Add(MusicScene.build(components, _catalogue));
        _music = components._music_controller;
        _music.callback_song_started_set(song => _started.Add(_music.external_songs_name(song)));
    }

    private AudioSource Source => _music._audio_source;

    /// <summary>
    /// A source that is stopped or muted counts as 0 whatever its volume says, so tests can compare
    /// one number.
    /// </summary>
    private float Heard => Source is { IsPlaying: true, Mute: false } ? Source.Volume : 0;

    [Fact]
    public void songs_follow_one_another_and_none_comes_twice_running()
    {
        Start();
        // Start has already used 0.4 seconds, so this stops about 0.6 seconds before the end of
        // the song. The next wait reaches 2.5 seconds past the end, by which time the second song
        // must have begun.
        Wait(Source.Clip!.Length - 1);
        Assert.Single(_started);
        Wait(3.1f);
        Assert.Equal(2, _started.Count);

        for (int skip = 0; skip < 60; skip++)
        {
            _music.skip_to_next();
            Wait(2.2f);
        }

        Assert.Equal(_music.external_total_songs_amount(), _started.Distinct().Count());
        // Zipping the list with itself shifted by one pairs neighbours: A, B, C gives (A, B) and
        // (B, C).
        Assert.All(_started.Zip(_started.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void a_song_is_heard_to_its_last_sample_before_the_next_begins()
    {
        // Each song sounds as one level of its own, for as long as its file says.
        List<string> files = [];
        // The output must be in place before Start, or the first song would be opened without it.
        // The first file opened sounds at 0.1 and the second at 0.2, so the level alone tells
        // which song is heard.
        World.Audio.Output = new Mixer(file =>
        {
            // Content is opened by its number, so the stream knows no name; the system does.
            string name = new FileInfo($"/proc/self/fd/{((FileStream)file).SafeFileHandle.DangerousGetHandle()}").LinkTarget!;
            file.Dispose();
            if (!files.Contains(name))
                files.Add(name);
            float seconds = new AudioClip(name, () => File.OpenRead(name), isStreamed: true).Length;
            return new Steady(0.1f * files.Count, (int)(seconds * Mixer.SampleRate));
        });
        Start();

        // The device opens late, and then keeps pace with the game.
        Wait(2.1f);
        // These are the file levels times Start's default volume: 0.04 and 0.08. They are compared
        // exactly, so they are multiplied as floats just as written.
        float first = 0.1f * 0.4f, second = 0.2f * 0.4f;
        // One block holds a sixtieth of a second, for all channels.
        var block = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        List<(float Level, int Frames)> heard = [];
        var patience = Stopwatch.StartNew();
        while (!heard.Exists(run => run.Level == second))
        {
            // Real time is limited here, since the loop depends on worker threads and not only on
            // game time.
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), "The second song is never heard.");
            Frame();
            World.Audio.Output.Mix(block);
            // The workers that open the songs need a moment, however fast the frames go.
            if (block[0] == 0)
                Thread.Sleep(1);
            // Only the first channel is read. Equal neighbours are joined into runs, so 0, 0, 0.04
            // becomes (0, 2) and (0.04, 1).
            for (int i = 0; i < block.Length; i += Mixer.Channels)
            {
                if (heard is [.., var (level, frames)] && level == block[i])
                    heard[^1] = (level, frames + 1);
                else
                    heard.Add((block[i], 1));
            }
        }

        var song = new AudioClip(files[0], () => File.OpenRead(files[0]), isStreamed: true);
        // Silence is dropped, then the first song must be one unbroken run with as many frames as
        // its file. A gap, a fade or a cut end would split or shorten it. The second song's run is
        // set to 1, because its length depends only on where the loop stopped.
        Assert.Equal(
            [(first, (int)(song.Length * Mixer.SampleRate)), (second, 1)],
            heard.Where(run => run.Level != 0).Select(run => run.Level == second ? (second, 1) : run));
    }

    [Theory]
    [InlineData(0, "Far Hills")]
    [InlineData(2, "Windowsill")]
    [InlineData(3, "Tea and Toast")]
    [InlineData(5, "Marble Run")]
    public void a_song_can_be_asked_for_by_its_number(int song, string title)
    {
        // Starting paused keeps the player from choosing a song itself, so the requested title is
        // the only one noted.
        Start(paused: true);
        _music.external_song_play(false, song);
        Wait(0.1f);

        Assert.Equal([title], _started);
        Assert.Equal(song, _music.get_last_playing_external());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void asking_for_a_song_that_does_not_exist_gives_a_short_silence_and_another(int song)
    {
        // Valid numbers run from 0 to 5, so these two lie just outside. Silence must hold 2
        // seconds after the request, and another song must have started by 4.2.
        Start();
        _music.external_song_play(false, song);
        Wait(2);
        Assert.Equal(0, Heard);
        Wait(2.2f);
        Assert.Equal(2, _started.Count);
    }

    [Fact]
    public void a_song_switched_off_goes_on_where_it_stopped()
    {
        Start();
        _music.mute(true);
        // The position is read only after 2 seconds, when the song has had time to stop; the 30
        // seconds that follow must not move it.
        Wait(2);
        float position = Source.Time;
        Wait(30);
        Assert.Equal(0, Heard);

        _music.mute(false);
        Wait(2.1f);
        Assert.Equal(0.4f, Heard);
        // At most 0.2 seconds of song may pass in the 2.1 seconds since the switch, so playing
        // resumes shortly before the check and from the old position.
        Assert.InRange(Source.Time, position, position + 0.2f);
        Assert.Single(_started);
    }

    [Fact]
    public void flicking_the_switch_neither_breaks_the_song_nor_starts_a_second_player()
    {
        Start();
        _music.mute(true);
        _music.mute(false);
        Wait(5);

        Assert.Single(_started);
        // Start's 0.4 seconds and these 5 make 5.4, so the position shows that the song neither
        // paused noticeably nor began again.
        Assert.InRange(Source.Time, 5, 5.5f);
    }

    [Fact]
    public void with_the_music_off_at_start_up_songs_download_and_none_plays_until_it_is_switched_on()
    {
        _catalogue.OnDevice.Add(Fireflies);
        Start(paused: true);
        Wait(5);
        // Fireflies is on the device already, so only the other two are fetched, in their usual
        // order.
        Assert.Equal([Tea, Marbles], _catalogue.Downloads);
        Assert.Empty(_started);

        _music.mute(false);
        Wait(2.2f);
        Assert.Equal(0.4f, Heard);
    }

    [Fact]
    public void volume_zero_is_silence_at_start_up_and_from_the_slider()
    {
        Start(volume: 0);
        Assert.Equal(0, Heard);

        foreach (float volume in (float[])[0.7f, 0, 0.2f])
        {
            _music.volume_set(volume);
            _music.mute(false);
            // Volume is checked at once and again after 3 seconds, so that a later fade or song
            // start cannot put back another value.
            Assert.Equal(volume, Heard);
            Wait(3);
            Assert.Equal(volume, Heard);
        }
    }

    [Fact]
    public void a_failing_download_goes_to_the_back_of_the_line_and_its_song_can_be_tried_again()
    {
        _catalogue.Unreachable.Add(Tea);
        Start(paused: true);
        // Tea fails first and is tried again only after the other two, then once more as the only
        // one left. Take(5) ignores further attempts.
        Assert.Equal([Tea, Fireflies, Marbles, Tea, Tea], _catalogue.Downloads.Take(5));
        Assert.Equal([3], Enumerable.Range(0, 6).Where(_music.check_if_song_need_to_be_downloaded));

        _music.external_song_play(false, 3);
        Wait(1);
        Assert.Empty(_started);

        _catalogue.Unreachable.Clear();
        _music.external_song_play(false, 3);
        Wait(1.2f);
        Assert.Equal(["Tea and Toast"], _started);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void nothing_is_fetched_while_downloads_are_disallowed()
    {
        _music.init(false, 4, is_allow_downloads: false, is_player_paused: false);
        Wait(1);
        Assert.Empty(_catalogue.OnDevice);

        _music.change_is_allow_downloads(true);
        // The permission is withdrawn at once: the download already begun is completed, but the
        // next in line is not started.
        _music.change_is_allow_downloads(false);
        Wait(1);
        Assert.Equal([Tea], _catalogue.Downloads);
    }

    [Fact]
    public void a_list_of_downloads_is_tried_to_its_end_and_fails_if_one_does()
    {
        _catalogue.Unreachable.Add(Fireflies);
        string[] keys = [Tea, Fireflies, Marbles];
        // Null means that no answer has come, and Assert.False rejects it, so the routine must
        // really report failure. Marbles must still be tried after Fireflies has failed.
        bool? answer = null;

        var downloads = AddressableTools.pre_download(keys.Select(key => new AssetReference(_catalogue, key)));
        _music.StartRoutine(downloads.each_frame(succeeded => answer = succeeded));
        Wait(0.2f);

        Assert.False(answer);
        Assert.Equal(keys, _catalogue.Downloads);
    }

    /// <summary>
    /// The wait at the end counts towards the times in the tests: a song may already have played
    /// for up to 0.4 seconds on return.
    /// </summary>
    private void Start(float volume = 0.4f, bool paused = false)
    {
        _music.volume_set(volume);
        _music.init(true, 0, true, paused);
        _music.mute(paused);
        Wait(0.4f);
    }
}
