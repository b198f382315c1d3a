namespace Tilewright.Tests;

/// <summary>
/// The published program under the real pointer. A headless twin, started on the same save, says where to point.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    private readonly VirtualDisplay _display = VirtualDisplay.WithoutWindowManager();
    private readonly string _edition;

    /// <param name="setting">An environment variable, as NAME=value.</param>
    /// <param name="prepare">A shell command to run first; $0 is the data folder.</param>
    /// <param name="hasOwnMounts">The command may mount, for this program alone and without being root.</param>
    public PublishedGame(
        string edition, byte[]? save = null, string setting = "SDL_AUDIO_DRIVER=dummy", string prepare = ":",
        bool hasOwnMounts = false)
    {
        _edition = edition;
        var home = new TempFolder();
        DataFolder = home[$"data/tilewright/{edition}"];
        if (save is not null)
            PlayedSave.Put(save, DataFolder);
        string[] apart = hasOwnMounts ? ["unshare", "--map-root-user", "--mount"] : [];
        string program = Path.Combine(Repository.Root, "artifacts/publish/tilewright");
        string[] shell = ["sh", "-ec", $"{prepare}; exec \"$@\"", DataFolder];
        Program = new(_display, home, [setting], [.. apart, .. shell, program, edition]);
        Twin = save is null ? new(edition) : PlayedSave.Resume(edition, save);
    }

    public RunningProgram Program { get; }

    /// <summary>Starts the program again on the same data folder.</summary>
    public RunningProgram StartAgain() => new(_display, new(),
        [$"XDG_DATA_HOME={Program.Home["data"]}", "SDL_AUDIO_DRIVER=dummy"],
        [Path.Combine(Repository.Root, "artifacts/publish/tilewright"), _edition]);

    public HeadlessGame Twin { get; }

    public string DataFolder { get; }

    public int BoardsMade => Program.Log.Count(line => line.StartsWith("info: board_create, unique_seed"));

    public void Press(string control) => Press(Twin.Find(control)!);

    public void StartLevel()
    {
        Press(Twin.ModeButton(0));
        Program.WaitUntil(() => BoardsMade == 1, "the level");
        if (Twin.Components._ui_controller_help._help_window.Active)
            Program.Do("key Escape");
        Twin.SkipChapterTitle();
    }

    public void Make(Stroke stroke)
    {
        Program.PointAt(stroke.From);
        Program.Do("mousedown 1 sleep 0.03");
        Program.PointAt(stroke.To);
        Program.Do("sleep 0.03 mouseup 1");
    }

    /// <summary>Asks it to close, and gives the errors it logged.</summary>
    /// <param name="exit">1 where the last save cannot be written.</param>
    public string[] Quit(int exit = 0)
    {
        Program.Signal("TERM");
        Assert.Equal(exit, Program.WaitForExit());
        return [.. Program.Log.Where(line => line.StartsWith("error: "))];
    }

    public void Dispose()
    {
        Program.Dispose();
        _display.Dispose();
        Twin.Dispose();
    }

    private void Press(Widget control)
    {
        // The log is held back until the first picture is on the screen.
        Program.WaitFor("info: ");
        Program.Do($"windowfocus --sync {Program.Window}");
        var point = Twin.PointOn(control);
        Make(new(point));
        Twin.Tap(point);
    }
}
