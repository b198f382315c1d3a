/*
 * Starts the real program on a virtual display that the class shares, and judges it from outside
 * by its log, exit code, window and files. RunningProgram takes the arguments and environment
 * settings, and AssertRefused holds a failed start to one error line. Tests of a second start pass
 * the first one's data folder on, since that is where the two meet. The last two tests start no
 * program: they drive the frame pacing and the memory collection with a clock that moves only when
 * told.
 */
using Microsoft.Extensions.Time.Testing;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class LaunchTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// Each case is the arguments, one environment setting, and a pattern that the complaint must
    /// contain.
    /// </summary>
    [Theory]
    [InlineData("../sliding_math", "LANG=C", "no edition")]
    [InlineData("sliding_math wedge_math", "LANG=C", "--help")]
    [InlineData("", "DISPLAY=", "no display")]
    [InlineData("", "DISPLAY=:999", "the window system on display :999 could not be started")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3")]
    public void a_start_that_cannot_succeed_says_why_in_one_line(string arguments, string setting, string reason)
    {
        using var program = new RunningProgram(display, RunningProgram.Game, arguments, setting);

        AssertRefused(program, reason);
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("shaders")]
    [InlineData("sprites")]
    public void so_does_a_program_that_lacks_content(string lacking)
    {
        using var copy = new TempFolder();
        // cp -rs fills the copy with symbolic links, so deleting in it removes links and leaves
        // the real content alone.
        display.Run("cp", $"-rs {AppContext.BaseDirectory}. {copy.Path}");
        // The link to the game gives way to a real file, so that the program started lies in the
        // folder that lacks the content.
        File.Delete(copy[RunningProgram.Game]);
        File.Copy(Path.Combine(AppContext.BaseDirectory, RunningProgram.Game), copy[RunningProgram.Game]);
        Directory.Delete(copy[$"content/{lacking}"], recursive: true);

        using var program = new RunningProgram(display, copy[RunningProgram.Game]);

        AssertRefused(program, $"cannot read content/{lacking}");
    }

    [Theory]
    [InlineData("fonts/round.font", "truncated")]
    [InlineData("fonts/round.font", "empty")]
    [InlineData("fonts/round.font", "garbage")]
    [InlineData("settings.json", "pipe")]
    public void so_does_a_program_whose_content_is_damaged(string file, string damage)
    {
        using var copy = new TempFolder();
        display.Run("cp", $"-rs {AppContext.BaseDirectory}. {copy.Path}");
        File.Delete(copy[RunningProgram.Game]);
        File.Copy(Path.Combine(AppContext.BaseDirectory, RunningProgram.Game), copy[RunningProgram.Game]);
        string path = copy[$"content/{file}"];
        byte[] good = File.ReadAllBytes(path);
        // The link has to go first: writing through it would damage the real content that the
        // other tests use.
        File.Delete(path);
        switch (damage)
        {
            case "pipe":
                // Opening a named pipe for reading waits for a writer, so a program that simply
                // opened it would hang here and not exit.
                Planted.Pipe(path);
                break;
            default:
                // Truncated keeps the first half, and empty falls to the last case. Garbage keeps
                // the length but alters the bytes by their position: the first stays as it is, the
                // second is XORed with 37, and the eighth with 3, the low byte of 259.
                File.WriteAllBytes(path, damage switch
                {
                    "truncated" => good[..(good.Length / 2)],
                    "garbage" => [.. good.Select((value, index) => (byte)(value ^ (index * 37)))],
                    _ => [],
                });
                break;
        }

        using var program = new RunningProgram(display, copy[RunningProgram.Game]);

        AssertRefused(program, $"cannot read content/{file}");
    }

    [Fact]
    public void a_second_start_brings_the_running_game_to_the_front_and_a_killed_one_leaves_no_lock()
    {
        using var first = new RunningProgram(display, RunningProgram.Game);
        // The first line of the log shows that the program has got far enough for the next start
        // to find it.
        first.WaitFor("info: ");
        // Handing the first program's data folder to the others is what makes a start of the same
        // edition a second one.
        string data = $"XDG_DATA_HOME={first.Home["data"]}";
        // Another edition runs beside the first in the same data folder. It also takes the front,
        // without which the first window's return to the front would prove nothing.
        using (var other = new RunningProgram(display, RunningProgram.Game, "wedge_math", data))
        {
            other.WaitFor("info: ");
            // The window manager acts in its own time, so the active window is polled rather than
            // read once.
            first.WaitUntil(() => ActiveWindow() == other.Window, "the other edition to be in front");

            using var second = new RunningProgram(display, RunningProgram.Game, "", data);
            // Giving way to the running copy counts as success, with one line in the log.
            Assert.Equal(0, second.WaitForExit());
            Assert.Equal(
                "info: Sliding Numbers is already running; its window was brought to the front.",
                Assert.Single(second.Log));
            first.WaitUntil(() => ActiveWindow() == first.Window, "the running copy to come to the front");
            first.WaitFor("info: A second start brought the window to the front.");
        }

        // A killed program cannot tidy up after itself, so the start that follows shows that what
        // it left behind blocks nobody.
        first.Kill();
        using var after = new RunningProgram(display, RunningProgram.Game, "", data);
        after.WaitFor("info: ");
        after.Signal("TERM");
        Assert.Equal(0, after.WaitForExit());
        Assert.All(after.Log, line => Assert.Matches("^(info|warn): ", line));
        Assert.True(File.Exists(first.Home["data/tilewright/sliding_numbers/a13cf0ea8108fcd8"]));
    }

    [Fact]
    public void a_second_start_while_the_first_is_still_starting_waits_for_it_and_brings_it_to_the_front()
    {
        using var first = new RunningProgram(display, RunningProgram.Game);
        string data = $"XDG_DATA_HOME={first.Home["data"]}";
        // Waits for the lock file and not for the log, so that the second start falls in the time
        // when the first holds the lock but may have no window yet.
        first.WaitUntil(() => File.Exists(first.Home["data/tilewright/sliding_numbers/running.lock"]), "the lock");

        using var second = new RunningProgram(display, RunningProgram.Game, "", data);

        Assert.Equal(0, second.WaitForExit());
        Assert.Equal(
            "info: Sliding Numbers is already running; its window was brought to the front.", Assert.Single(second.Log));
        first.WaitFor("info: A second start brought the window to the front.");
    }

    [Theory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    public void a_signal_to_quit_quits_as_closing_the_window_does(string signal)
    {
        using var program = new RunningProgram(display, RunningProgram.Game);
        program.WaitFor("info: ");

        program.Signal(signal);

        Assert.Equal(0, program.WaitForExit());
        // No line may be an error, since a quit by signal is an ordinary end.
        Assert.All(program.Log, line => Assert.Matches("^(info|warn): ", line));
    }

    /// <summary>
    /// Writes to /dev/full fail as on a full disk, and 2&gt;&amp;- starts the game with its error
    /// stream closed.
    /// </summary>
    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    public void a_log_that_cannot_be_written_does_not_stop_the_game(string redirection)
    {
        string game = Path.Combine(AppContext.BaseDirectory, RunningProgram.Game);
        // The second "sh" becomes $0, so "$@" is dotnet and the game. Because of exec the game
        // replaces the shell, and the signal sent below reaches it directly.
        using var program = new RunningProgram(
            display, new(), [], ["sh", "-c", $"exec \"$@\" {redirection}", "sh", "dotnet", game]);

        // The log cannot tell when the game is up, so its window is asked for instead.
        _ = program.Window;
        program.Signal("TERM");

        Assert.Equal(0, program.WaitForExit());
        // The save file shows that the quit ran to its end.
        Assert.True(File.Exists(program.Home[$"data/tilewright/sliding_numbers/{GameplayManager.save_file_name}"]));
    }

    /// <summary>On a first start the blank record is saved, here to a disk that never finishes.</summary>
    [Theory]
    [InlineData("TERM", "the last save did not finish within 6 s")]
    [InlineData("close", "the last save did not finish within 6 s")]
    [InlineData("TERM INT", "asked again to quit, by SIGINT, the game ended at once")]
    public void a_quit_keeps_one_deadline_and_says_when_its_last_save_did_not_finish(string asking, string reason)
    {
        using var program = new RunningProgram(
            display, RunningProgram.Game, "", ["SDL_AUDIO_DRIVER=dummy", .. Hardships.SlowDiskSettings(60_000)]);
        program.WaitFor("info: ");

        // Timed from before the first signal. One signal may use the whole 6 s deadline, with 2 s
        // to spare; a second one must cut that short and end the game within 2 s.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        if (asking == "close")
            program.Close();
        else
        {
            foreach (string signal in asking.Split(' '))
                program.Signal(signal);
            Assert.Equal(1, program.WaitForExit());
            Assert.InRange(watch.Elapsed.TotalSeconds, 0, asking.Contains(' ') ? 2 : 8);
        }

        // For a closed window this is the wait for the end; after signals the program has already
        // exited, and the code is the same.
        Assert.Equal(1, program.WaitForExit());
        // One error only, and it must be the last line of the log, so nothing is reported after
        // the game has given up.
        Assert.Matches($"^error: {reason}", Assert.Single(program.Log, line => line.StartsWith("error: ")));
        Assert.StartsWith("error: ", program.Log.Last());
    }

    [Theory]
    [InlineData("a file", "cannot keep progress in .*/data/tilewright/sliding_numbers: ")]
    [InlineData("too long a name", "cannot keep progress in .*/d{300}/tilewright/sliding_numbers: ")]
    [InlineData("not UTF-8", "the folder that XDG_DATA_HOME names is not valid UTF-8")]
    public void a_data_folder_that_cannot_keep_progress_ends_the_start_in_one_line(string folder, string reason)
    {
        // The program's, and removed with it.
        var home = new TempFolder();
        // A file stands where the folder should be, or a name of 300 characters exceeds the 255
        // bytes that common file systems allow. In the last case the shell's printf makes the byte
        // 0xFF (octal 377), which never occurs in UTF-8 and which a .NET string could not pass on
        // as it is.
        string data = folder switch
        {
            "a file" => home["data"],
            "too long a name" => home[new string('d', 300)],
            _ => $"{home.Path}/$(printf 'data\\377')",
        };
        if (folder == "a file")
            File.WriteAllText(data, "");
        string game = Path.Combine(AppContext.BaseDirectory, RunningProgram.Game);

        // The double quotes let the shell expand the printf above.
        using var program = new RunningProgram(display, home, [],
            ["sh", "-c", $"XDG_DATA_HOME=\"{data}\" exec dotnet {game}"]);

        AssertRefused(program, reason);
    }

    [Fact]
    public void a_pipe_in_place_of_the_lock_is_refused_in_one_line()
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(home["data/tilewright/sliding_numbers"]);
        // The pipe takes the lock's place before the program starts, so the folders above it are
        // made first.
        Planted.Pipe(home["data/tilewright/sliding_numbers/running.lock"]);

        using var program = new RunningProgram(display, RunningProgram.Game, "", $"XDG_DATA_HOME={home["data"]}");

        AssertRefused(program, "running.lock is not a file");
    }

    [Fact]
    public void help_lists_the_editions_without_a_display()
    {
        // With DISPLAY empty a window could not be opened, so the help has to be printed before
        // one is tried.
        using var program = new RunningProgram(display, RunningProgram.Game, "--help", "DISPLAY=");

        string help = program.Output;

        Assert.Equal(0, program.WaitForExit());
        Assert.All(Edition.list_names(Repository.Content), name => Assert.Contains(name, help));
    }

    [Fact]
    public void pictures_keep_their_beat_a_late_one_is_made_up_and_a_stall_is_not()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, syncRate: 0);

        // The waits fit a beat of a sixtieth of a second, 16.67 ms. Work of 5 ms leaves 11.67,
        // read as 11 since Milliseconds drops the fraction. Work of 20 ms ends 3.33 late, so the
        // wait is 0, and the next 5 ms leave 8.33 to the old beat. After 500 ms the beat starts
        // anew, and 5 ms leave 11.67 again.
        int[] waits = [.. ((int[])[0, 5, 10, 20, 5, 500, 5]).Select(work =>
        {
            clock.Advance(TimeSpan.FromMilliseconds(work));
            var wait = pacer.NextWait();
            // The clock does not move by itself, so the wait has to be added as if it had been
            // slept.
            clock.Advance(wait);
            return wait.Milliseconds;
        })];

        // The first picture is shown at once. The one 3 ms late is too, and the next on the beat it would have had.
        Assert.Equal([0, 11, 6, 0, 8, 0, 11], waits);
    }

    [Fact]
    public void memory_is_collected_at_rest_once_a_minute_in_a_frame_with_time_to_spare()
    {
        var clock = new FakeTimeProvider();
        var collection = new RestCollection(clock);
        var (spare, busy) = (TimeSpan.FromMilliseconds(12), TimeSpan.FromMilliseconds(3));

        bool early = collection.TryCollect(spare);
        clock.Advance(TimeSpan.FromSeconds(61));
        // The order matters: the busy frame is refused without using up the turn, the spare one
        // collects, and the next is refused because a new minute has begun.
        bool[] later = [collection.TryCollect(busy), collection.TryCollect(spare), collection.TryCollect(spare)];

        Assert.False(early);
        Assert.Equal([false, true, false], later);
    }

    private string ActiveWindow() => display.Run("xdotool", "getactivewindow");

    private static void AssertRefused(RunningProgram program, string reason)
    {
        // Either exit code counts as a refusal.
        Assert.InRange(program.WaitForExit(), 1, 2);
        // Single demands that the complaint be the whole log. The reason is used as a regular
        // expression, so cases may contain patterns such as d{300}.
        Assert.Matches($"^error: .*{reason}", Assert.Single(program.Log));
    }
}
