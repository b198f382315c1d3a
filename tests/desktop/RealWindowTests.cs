/*
 * Runs the trial program as a separate process on a virtual display and judges it from outside, by
 * its log, its exit code, its window and its shader files. Most tests go through Start, which
 * returns once the program has logged its start and its window has the focus. They then send
 * mouse, key and window commands with Do, and wait for the log line that proves each one arrived
 * before they go on or assert.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>The trial scene in a real window.</summary>
public sealed class RealWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [Fact]
    public void twenty_quick_clicks_are_twenty_presses_though_the_first_throws()
    {
        // A window manager that looks at each click itself drops some of them at this speed, for any program.
        using var bare = VirtualDisplay.WithoutWindowManager();
        using var program = Start(bare);
        program.PointAt(TrialScene.ButtonCenter);
        // One press of the right button comes first, then twenty of the left with no pause between
        // them. The count of exactly 20 below therefore also shows that the right button logs no
        // click, and that the press that throws is still logged.
        program.Do("click 3 click --repeat 20 --delay 0 1");
        program.WaitFor("info: click 20");
        program.Signal("TERM");
        program.WaitForExit();

        Assert.Equal(20, program.Log.Count(line => line.StartsWith("info: click")));
        Assert.Contains("error: System.InvalidOperationException: The first click throws.", program.Log);
        // Each line must carry its own level, so an exception whose stack trace spilled over bare
        // lines would fail here.
        Assert.All(program.Log, line => Assert.Matches("^(info|warn|error): ", line));
    }

    [Fact]
    public void the_window_shows_the_scene_and_a_capture_shows_the_same()
    {
        using var program = Start(display);
        Assert.Equal(program.Home["data/tilewright/wedge_math"], program.WaitFor("info: started in "));
        Assert.Equal("Tilewright: Wedge Sums", program.Do($"getwindowname {program.Window}"));
        Assert.Contains("540x960", program.Do($"getwindowgeometry {program.Window}"));

        program.PointAt(TrialScene.ListCenter);
        program.Do("click 5 key Escape");
        program.WaitFor("info: scrolled down");
        program.WaitFor("info: back");

        var seen = program.Look();
        var captured = new Screenshot(Bitmap.Load(new(program.Home["cache/tilewright/wedge_math"]), "capture.png"));
        Assert.All([seen, captured], picture => Assert.True(ShowsButton(picture)));
    }

    [Fact]
    public void a_widened_window_centres_the_screen_and_a_click_there_counts_once()
    {
        using var program = Start(display);
        // The scene stays 540 wide, so 1140 leaves (1140 - 540) / 2 = 300 pixels on either side,
        // which is the crop's offset and the bar width used below.
        program.Do($"windowmove {program.Window} 0 0 windowsize --sync {program.Window} 1140 960");
        program.WaitUntil(() => ShowsButton(program.Look("540x960+300+0")), "the centred picture");

        program.PointAt(TrialScene.ButtonCenter, barWidth: 300);
        program.Do("click 1");
        program.WaitFor("info: click 1");
        // Escape is sent after the click, so once its line is logged a doubled click would have
        // had its chance to show.
        program.Do("key Escape");
        program.WaitFor("info: back");
        Assert.DoesNotContain("info: click 2", program.Log);
    }

    [Fact]
    public void no_frame_runs_while_the_window_is_minimised()
    {
        using var program = Start(display);
        program.Do($"windowminimize {program.Window}");
        // WaitFor returns what follows the given text, here the frame number, which must be the
        // same on resuming.
        string pausedAt = program.WaitFor("info: paused at frame ");
        Thread.Sleep(300);
        program.Do($"windowactivate --sync {program.Window}");

        Assert.Equal(pausedAt, program.WaitFor("info: resumed at frame "));
        program.Do("key Escape");
        program.WaitFor("info: back");
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("INT", false)]
    [InlineData("TERM", true)]
    public void closing_and_signals_send_the_quit_notice_and_succeed(string? signal, bool whileMinimised)
    {
        using var program = Start(display);
        if (whileMinimised)
        {
            program.Do($"windowminimize {program.Window}");
            // Without this wait the signal could arrive before the program has paused, and the
            // minimised case would go untested.
            program.WaitFor("info: paused");
        }

        if (signal is null)
            program.Close();
        else
            program.Signal(signal);

        Assert.Equal(0, program.WaitForExit());
        Assert.Single(program.Log, "info: quit");
    }

    [Fact]
    public void a_second_run_finds_in_the_drivers_cache_every_shader_that_the_first_built()
    {
        using var cache = new TempFolder();
        // Sorted, because the order of enumeration is not guaranteed and the two lists are
        // compared item by item.
        string[] Filed() =>
        [
            .. Directory.EnumerateFiles(cache.Path, "*", SearchOption.AllDirectories)
                .Where(path => path.Contains("mesa_shader_cache") && Path.GetFileName(path) != "index")
                .Order(),
        ];
        void Run()
        {
            using var program = new RunningProgram(
                display, RunningProgram.Trial, "wedge_math", $"XDG_CACHE_HOME={cache.Path}");
            program.WaitFor("info: started");
            Thread.Sleep(1500);
            program.Signal("TERM");
            Assert.Equal(0, program.WaitForExit());
        }

        // The trial scene draws one shader for pictures of two kinds, and the driver files each shader it builds.
        Run();
        // Taken before the second run, so that any file which that run adds makes the lists
        // differ.
        string[] first = Filed();
        Run();

        // Two empty lists would be equal too, so this keeps the comparison from passing when
        // nothing was cached.
        Assert.True(first.Length > 5, $"Only {first.Length} shaders were filed.");
        Assert.Equal(first, Filed());
    }

    private static bool ShowsButton(Screenshot picture) =>
        picture[TrialScene.ButtonCenter.X, TrialScene.ButtonCenter.Y].Hex == TrialScene.ButtonColor.Hex;

    private static RunningProgram Start(VirtualDisplay display)
    {
        var program = new RunningProgram(display, RunningProgram.Trial, "wedge_math");
        program.WaitFor("info: started");
        // Keys are sent without naming a window, so they reach the program only while it has the
        // focus.
        program.Do($"windowfocus --sync {program.Window}");
        return program;
    }
}
