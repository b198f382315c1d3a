using Microsoft.Extensions.Time.Testing;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class LaunchTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [Theory]
    [InlineData("../sliding_math", "LANG=C", "no edition")]
    [InlineData("sliding_math wedge_math", "LANG=C", "--help")]
    [InlineData("", "DISPLAY=", "no display")]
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
        display.Run("cp", $"-rs {AppContext.BaseDirectory}. {copy.Path}");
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
        File.Delete(path);
        switch (damage)
        {
            case "pipe":
                Planted.Pipe(path);
                break;
            default:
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
    public void the_game_starts_once_to_a_data_folder_and_leaves_its_save_there()
    {
        using var first = new RunningProgram(display, RunningProgram.Game);
        first.WaitFor("info: ");
        using var second = new RunningProgram(display, RunningProgram.Game, "", $"XDG_DATA_HOME={first.Home["data"]}");
        AssertRefused(second, "already running");

        first.Signal("TERM");

        Assert.Equal(0, first.WaitForExit());
        Assert.All(first.Log, line => Assert.Matches("^(info|warn): ", line));
        Assert.True(File.Exists(first.Home["data/tilewright/sliding_numbers/a13cf0ea8108fcd8"]));
    }

    [Fact]
    public void help_lists_the_editions_without_a_display()
    {
        using var program = new RunningProgram(display, RunningProgram.Game, "--help", "DISPLAY=");

        string help = program.Output;

        Assert.Equal(0, program.WaitForExit());
        Assert.All(Edition.list_names(Repository.Content), name => Assert.Contains(name, help));
    }

    [Fact]
    public void frames_keep_their_beat_and_a_stall_is_not_made_up()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, syncRate: 0);

        int[] waits = [.. ((int[])[5, 10, 500, 5]).Select(work =>
        {
            clock.Advance(TimeSpan.FromMilliseconds(work));
            var wait = pacer.NextWait();
            clock.Advance(wait);
            return wait.Milliseconds;
        })];

        Assert.Equal([11, 6, 0, 11], waits);
    }

    private static void AssertRefused(RunningProgram program, string reason)
    {
        Assert.InRange(program.WaitForExit(), 1, 2);
        Assert.Matches($"^error: .*{reason}", Assert.Single(program.Log));
    }
}
