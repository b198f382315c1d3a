using System.Collections.Concurrent;
using System.Diagnostics;
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>A real process with a real window, driven from outside as a player would.</summary>
public sealed class RunningProgram : IDisposable
{
    public const string Game = "tilewright.dll";
    public const string Trial = "Tilewright.Tests.dll";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay _display;
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _log = new();

    /// <param name="settings">Environment variables, each as NAME=value.</param>
    public RunningProgram(VirtualDisplay display, string assembly, string arguments = "", params string[] settings)
        : this(display, new(), settings, [
            "dotnet", Path.Combine(AppContext.BaseDirectory, assembly),
            .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)])
    { }

    /// <param name="home">It holds the program's data and cache, and goes when the program is disposed of.</param>
    public RunningProgram(VirtualDisplay display, TempFolder home, string[] settings, string[] commandLine)
    {
        (_display, Home) = (display, home);
        string[] command =
        [
            // A shell that starts the tests in the background leaves SIGINT ignored.
            "--default-signal=INT", "--unset=WAYLAND_DISPLAY", "--unset=SDL_VIDEO_DRIVER", $"DISPLAY={display.Name}",
            $"XDG_DATA_HOME={Home["data"]}", $"XDG_CACHE_HOME={Home["cache"]}", .. settings, .. commandLine,
        ];
        _process = Process.Start(new ProcessStartInfo("env", command)
        {
            WorkingDirectory = home.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.ErrorDataReceived += (_, received) =>
        {
            if (received.Data is { } line)
                _log.Enqueue(line);
        };
        _process.BeginErrorReadLine();
    }

    public TempFolder Home { get; }

    public int Id => _process.Id;

    public IReadOnlyCollection<string> Log => _log;

    public string Output => _process.StandardOutput.ReadToEnd();

    /// <summary>The window's number on the display, once it is there.</summary>
    public string Window => field ??= Do($"search --sync --onlyvisible --pid {_process.Id}");

    /// <summary>Runs xdotool.</summary>
    public string Do(string commands) => _display.Run("xdotool", commands);

    /// <summary>Puts the pointer on a screen point of a window of the usual height.</summary>
    public void PointAt(Vector2 point, int barWidth = 0) =>
        Do($"mousemove --window {Window} {barWidth + (int)point.X / 2} {960 - (int)point.Y / 2}");

    public void Signal(string name) => _display.Run("kill", $"-{name} {_process.Id}");

    /// <summary>
    /// Closes the window as its title bar's button would. On a busy machine the window manager may close what it held
    /// active before, so it is asked again until the quit has begun: the quit's watch is a thread of that name.
    /// </summary>
    public void Close() => WaitUntil(() =>
    {
        Do($"windowactivate --sync {Window} key alt+F4");
        return SpinWait.SpinUntil(IsQuitting, TimeSpan.FromSeconds(2));
    }, "the window to close");

    private bool IsQuitting()
    {
        try
        {
            return _process.HasExited || Directory.EnumerateDirectories($"/proc/{_process.Id}/task")
                .Any(task => File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Ending");
        }
        // The program ended, and its threads with it, while they were being read.
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Waits for a log line that starts so, and gives the rest of it.</summary>
    public string WaitFor(string start)
    {
        WaitUntil(() => _log.Any(line => line.StartsWith(start)), $"\"{start}\"");
        return _log.First(line => line.StartsWith(start))[start.Length..];
    }

    public void WaitUntil(Func<bool> condition, string what) => Assert.True(
        SpinWait.SpinUntil(condition, Patience), $"Waited in vain for {what}. The log:\n{string.Join('\n', _log)}");

    public int WaitForExit()
    {
        WaitUntil(() => _process.HasExited, "the end");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>What the display shows in the window, or in a part of it given as WxH+X+Y.</summary>
    public Screenshot Look(string part = "540x960+0+0")
    {
        _display.Run("import", $"-silent -window {Window} -crop {part} PNG24:{Home["look.png"]}");
        return new(Bitmap.Load(new(Home.Path), "look.png"));
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        Home.Dispose();
    }
}
