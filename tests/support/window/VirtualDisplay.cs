using System.Diagnostics;

namespace Tilewright.Tests;

/// <summary>An X server of the test's own, with a window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly Process? _manager;

    public VirtualDisplay() : this(isManaged: true) { }

    private VirtualDisplay(bool isManaged)
    {
        _server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp", "-noreset");
        Name = $":{_server.StandardOutput.ReadLine()}";
        if (!isManaged)
            return;

        _manager = Start("openbox", "--sm-disable", "--startup", "echo ready");
        while (_manager.StandardOutput.ReadLine() is not (null or "ready")) { }
    }

    public string Name { get; } = "";

    public static VirtualDisplay WithoutWindowManager() => new(isManaged: false);

    /// <summary>Runs a tool on this display to its end, and gives what it printed.</summary>
    public string Run(string tool, string arguments)
    {
        using var process = Start("timeout", ["60", tool, .. arguments.Split(' ')]);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {arguments}: {process.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    public void Dispose()
    {
        // Asked rather than killed, the server removes its socket.
        Run("kill", $"{_manager?.Id} {_server.Id}".Trim());
        _server.WaitForExit();
    }

    private Process Start(string tool, params string[] arguments) => Process.Start(new ProcessStartInfo(tool, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name },
    })!;
}
