/*
 * Runs the real program with SDL's disk driver, so that whatever it plays is appended to a file as
 * raw floats. Start has a headless game write a save with the wanted switches, moves that save to
 * where the program looks for it, and launches the program. The tests then click in the window and
 * judge the samples that Heard reads back, while Listen measures time by the growth of the file.
 */
using System.Runtime.InteropServices;

namespace Tilewright.Tests;

/// <summary>What the real program sends to the sound device, which here is a file.</summary>
public sealed class SoundOutputTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Edition = "sliding_numbers";
    private const int Second = Mixer.SampleRate * Mixer.Channels;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void music_is_heard_within_five_seconds()
    {
        using var program = Start(music: true, sounds: false, out _);

        program.WaitUntil(() => Peak(Heard()) > 0.05f, "music");
        // The position in the file, not the time the test took, decides whether the music came
        // within five seconds.
        Assert.InRange(Array.FindIndex(Heard(), sample => Math.Abs(sample) > 0.05f), 0, 5 * Second);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void taps_are_heard_and_never_clip_unless_both_switches_are_off(bool music, bool sounds)
    {
        using var program = Start(music, sounds, out var playButton);
        Listen(program, seconds: 2);
        // Its length marks where the taps begin, and its last half second gives the level of the
        // ambience.
        float[] before = Heard();

        program.PointAt(playButton);
        program.Do("click 1");
        program.WaitFor("info: board_create");
        program.PointAt(new(540, 1400));
        program.Do("click --repeat 8 --delay 100 1");
        Listen(program, seconds: 1);

        float[] heard = Heard();
        // Silence must be exact when sounds are off. That holds only because no row pairs music on
        // with sounds off.
        Assert.InRange(Peak(heard), 0, sounds ? 0.99f : 0);
        if (sounds && !music)
            Assert.True(
                Peak(heard[before.Length..]) > 3 * Peak(before[^(Second / 2)..]), "The taps drown in the ambience.");
    }

    /// <summary>
    /// No samples count as a peak of 0, so a wait can poll before the file exists.
    /// </summary>
    private static float Peak(float[] samples) => samples.Select(Math.Abs).DefaultIfEmpty().Max();

    /// <summary>Starts the program on a save with these switches, and both volumes at their highest.</summary>
    private RunningProgram Start(bool music, bool sounds, out Vector2 playButton)
    {
        // The block ends the headless game before its folder is moved below.
        using (var game = new HeadlessGame(Edition, _folder))
        {
            game.Saves.record_music_volume(1);
            game.Saves.record_audio_effects_volume(1);
            // The save records pauses, so each switch is negated.
            game.Saves.record_music_pause(!music);
            game.Saves.record_audio_effects_pause(!sounds);
            playButton = game.PointOn(game.Find("3 × 3")!);
        }

        // Directory.Move does not create the parent of its destination.
        Directory.CreateDirectory(_folder["tilewright"]);
        Directory.Move(_folder["data"], _folder[$"tilewright/{Edition}"]);
        return new(display, RunningProgram.Game, Edition, $"XDG_DATA_HOME={_folder.Path}",
            "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={_folder["sound.raw"]}");
    }

    private void Listen(RunningProgram program, int seconds)
    {
        // Counting samples instead of seconds on a clock means a slow machine waits longer but
        // hears as much.
        int until = Heard().Length + seconds * Second;
        program.WaitUntil(() => Heard().Length >= until, "more sound");
    }

    private float[] Heard()
    {
        // Waits poll this, and must leave the processor to the program.
        Thread.Sleep(50);
        string path = _folder["sound.raw"];
        // The cast drops a float that is only partly written: 10 bytes give 2 samples.
        return File.Exists(path) ? MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path)).ToArray() : [];
    }
}
