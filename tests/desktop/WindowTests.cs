/*
 * Drives the trial scene as a user would, with pointer, keys, window commands and signals, and
 * judges it by its log, its exit code and pictures of its window. Each test gets a program of its
 * own, started and activated by Started, on a display the class shares. Input is handled some time
 * after Do sends it, so the tests wait for a log line before they check the outcome.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>The trial scene in a real window.</summary>
public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly RunningProgram _program = Started(new(display, RunningProgram.Trial, "wedge_math"));

    public void Dispose() => _program.Dispose();

    [Fact]
    public void twenty_quick_clicks_are_twenty_presses_though_the_first_throws()
    {
        _program.PointAt(TrialScene.ButtonCentre);
        // Button 3 is clicked first and must not count: 21 clicks are sent and 20 logged.
        _program.Do("click 3 click --repeat 20 --delay 0 1");
        _program.WaitFor("info: click 20");
        // The key is sent after the clicks, so once it is logged a surplus click would be in the
        // log too.
        _program.Do("key Escape");
        _program.WaitFor("info: back");

        Assert.Equal(20, _program.Log.Count(line => line.StartsWith("info: click")));
        Assert.Contains("error: System.InvalidOperationException: The first click throws.", _program.Log);
        // An exception whose stack trace spilled over bare lines would fail here.
        Assert.All(_program.Log, line => Assert.Matches("^(info|warn|error): ", line));
    }

    [Fact]
    public void the_window_shows_the_scene_and_a_capture_shows_the_same()
    {
        // WaitFor returns the rest of the line after the prefix, here the data folder.
        Assert.Equal(_program.Home["data/tilewright/wedge_math"], _program.WaitFor("info: started in "));
        Assert.Equal("Tilewright: Wedge Sums", _program.Do($"getwindowname {_program.Window}"));
        Assert.Contains("540x960", _program.Do($"getwindowgeometry {_program.Window}"));

        _program.PointAt(TrialScene.ListCentre);
        _program.Do("click 5 key Escape");
        _program.WaitFor("info: scrolled down");
        _program.WaitFor("info: back");

        var seen = _program.Look();
        var captured = new Screenshot(Bitmap.Load(new(_program.Home["cache/tilewright/wedge_math"]), "capture.png"));
        Assert.All([seen, captured], picture => Assert.True(ShowsButton(picture)));
    }

    [Fact]
    public void a_widened_window_centres_the_screen_and_the_pointer_follows()
    {
        // The scene is 540 wide, so 1140 leaves 600, a bar of 300 on either side. The crop and
        // barWidth below both use that 300.
        _program.Do($"windowmove {_program.Window} 0 0 windowsize --sync {_program.Window} 1140 960");
        _program.WaitUntil(() => ShowsButton(_program.Look("540x960+300+0")), "the centred picture");

        _program.PointAt(TrialScene.ButtonCentre, barWidth: 300);
        _program.Do("click 1");
        _program.WaitFor("info: click 1");
    }

    [Fact]
    public void no_frame_runs_while_the_window_is_minimised()
    {
        _program.Do($"windowminimize {_program.Window}");
        string pausedAt = _program.WaitFor("info: paused at frame ");
        // Gives frames time to run if they were going to; equal frame numbers then show that none
        // did.
        Thread.Sleep(300);
        _program.Do($"windowactivate --sync {_program.Window}");

        Assert.Equal(pausedAt, _program.WaitFor("info: resumed at frame "));
        _program.Do("key Escape");
        _program.WaitFor("info: back");
    }

    /// <summary>
    /// A null signal stands for closing by keyboard. The TERM row quits while minimised, when no
    /// frames run to notice it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("INT", false)]
    [InlineData("TERM", true)]
    public void closing_and_signals_send_the_quit_notice_and_succeed(string? signal, bool whileMinimised)
    {
        if (whileMinimised)
        {
            _program.Do($"windowminimize {_program.Window}");
            _program.WaitFor("info: paused");
        }

        if (signal is null)
            _program.Do("key alt+F4");
        else
            _program.Signal(signal);

        Assert.Equal(0, _program.WaitForExit());
        Assert.Single(_program.Log, "info: quit");
    }

    /// <summary>
    /// One pixel decides. Its coordinates are those of the 540x960 scene, so a wider window must be
    /// cropped first.
    /// </summary>
    private static bool ShowsButton(Screenshot picture) =>
        picture[TrialScene.ButtonCentre.X, TrialScene.ButtonCentre.Y].Hex == TrialScene.ButtonColor.Hex;

    private static RunningProgram Started(RunningProgram program)
    {
        // Only a started program has a window to activate, and the key presses need it active.
        program.WaitFor("info: started");
        program.Do($"windowactivate --sync {program.Window}");
        return program;
    }
}
