namespace Tilewright.Engine;

public enum LogLevel { Info, Warn, Error }

/// <summary>Where the lines of <see cref="Log"/> go. Lines may come from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);

    /// <summary>A callback threw, and the engine went on without it.</summary>
    void Fault(Exception exception) => Write(LogLevel.Error, exception.ToString());
}

/// <summary>The log of the running game.</summary>
public static class Log
{
    // Follows the flow of execution into worker threads, so games that share a process keep separate logs.
    private static readonly AsyncLocal<ILogSink?> Current = new();

    public static ILogSink? Sink
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public static void Info(string line) => Sink?.Write(LogLevel.Info, line);

    public static void Warn(string line) => Sink?.Write(LogLevel.Warn, line);

    public static void Error(string line) => Sink?.Write(LogLevel.Error, line);
}
