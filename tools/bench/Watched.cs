using System.Diagnostics;

namespace Tilewright.Bench;

/// <summary>A program seen from outside. It writes nothing to standard error until its first picture is up.</summary>
internal sealed class Watched : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _log;

    public Watched(string program, params string[] arguments)
    {
        long start = Stopwatch.GetTimestamp();
        _process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        string? first = _process.StandardError.ReadLine();
        StartMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (first is null || first.StartsWith("error"))
            throw new InvalidOperationException($"{program} did not start. {first}");
        _log = _process.StandardError.ReadToEndAsync();
    }

    public double StartMilliseconds { get; }

    public double PeakMegabytes => Refreshed.PeakWorkingSet64 / (double)(1 << 20);

    private string Window =>
        field ??= Output("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{_process.Id}");

    private Process Refreshed
    {
        get
        {
            _process.Refresh();
            return _process;
        }
    }

    /// <summary>Runs a program to its end, and gives what it printed.</summary>
    public static string Output(string program, params string[] arguments) =>
        Output(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true });

    /// <summary>
    /// As <see cref="Output(string, string[])"/>, for a program that ends well within the time given. One that does
    /// not is ended and run once more: a window made while the window manager is still starting can wait for ever to
    /// be shown.
    /// </summary>
    public static string OutputWithin(TimeSpan limit, string program, params string[] arguments) =>
        Output(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true }, limit);

    /// <summary>Runs a program with software drawing on one core.</summary>
    public static string OutputOnOneCore(string program, params string[] arguments) =>
        Output(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["LP_NUM_THREADS"] = "1" },
        });

    private static string Output(ProcessStartInfo start, TimeSpan? limit = null)
    {
        string command = $"{start.FileName} {string.Join(' ', start.ArgumentList)}";
        for (int attempt = 1; ; attempt++)
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            if (limit is { } longest && !process.WaitForExit(longest))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                if (attempt > 1)
                    throw new TimeoutException($"{command} did not end within {longest.TotalSeconds} s, twice.");
                Console.Error.WriteLine($"{command} did not end within {longest.TotalSeconds} s; running it again");
                continue;
            }

            process.WaitForExit();
            return process.ExitCode == 0
                ? output.Result.Trim()
                : throw new InvalidOperationException($"{command} failed.");
        }
    }

    /// <summary>Clicks a pixel of the window, counted from its top left, and waits a moment.</summary>
    public void Click(int x, int y) =>
        Output("xdotool", "mousemove", "--window", Window, $"{x}", $"{y}", "click", "1", "sleep", "0.55");

    /// <summary>How many cores it keeps busy, on average over a few seconds.</summary>
    public double CoresOver(TimeSpan watch)
    {
        var before = Refreshed.TotalProcessorTime;
        Thread.Sleep(watch);
        return (Refreshed.TotalProcessorTime - before) / watch;
    }

    public double PercentOfCoreWhileMinimised()
    {
        var watch = TimeSpan.FromSeconds(5);
        Output("xdotool", "windowminimize", "--sync", Window, "sleep", "1");
        var before = Refreshed.TotalProcessorTime;
        Thread.Sleep(watch);
        return 100 * (Refreshed.TotalProcessorTime - before) / watch;
    }

    /// <summary>Ends the program, and gives its log.</summary>
    public string End()
    {
        _process.Kill();
        _process.WaitForExit();
        return _log.Result;
    }

    public void Dispose()
    {
        End();
        _process.Dispose();
    }
}
