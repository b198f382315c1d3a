using System.Runtime.ExceptionServices;

namespace Tilewright.Desktop;

/// <summary>
/// The program's log. Lines wait for the first picture, so a failed start says one thing only. A line that cannot be
/// written, to a full disk or a closed pipe, is dropped: the game is worth more than its log.
/// </summary>
internal sealed class StandardErrorLog(TextWriter output) : ILogSink, IDisposable
{
    private readonly Lock _lock = new();
    private StringWriter? _held = new();

    public void Write(LogLevel level, string line)
    {
        string prefix = level switch { LogLevel.Info => "info: ", LogLevel.Warn => "warn: ", _ => "error: " };
        lock (_lock)
            Put(_held ?? output, prefix + line.ReplaceLineEndings(Environment.NewLine + prefix) + Environment.NewLine);
    }

    public void Fault(Exception exception)
    {
        // A game that is under way plays on; one that lacks content from the start had better not begin.
        if (exception is ContentException && _held is not null)
            ExceptionDispatchInfo.Throw(exception);
        Write(LogLevel.Error, exception is ContentException ? exception.Message : exception.ToString());
    }

    /// <summary>Writes the lines that waited, and from now on each as it comes.</summary>
    public void Release()
    {
        lock (_lock)
        {
            Put(output, _held?.ToString());
            _held = null;
        }
    }

    /// <summary>Says why the program ends, in place of the lines that wait and any that follow.</summary>
    public void Abandon(string reason)
    {
        lock (_lock)
        {
            _held = null;
            Write(LogLevel.Error, reason);
            output = TextWriter.Null;
        }
    }

    /// <summary>Standard error, or nowhere when the program was started with it closed.</summary>
    public static TextWriter StandardError()
    {
        try
        {
            return Console.Error;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return TextWriter.Null;
        }
    }

    public void Dispose() => Release();

    private static void Put(TextWriter writer, string? text)
    {
        try
        {
            writer.Write(text);
        }
        // Started with it closed, the program finds the runtime's own file under its number, open only for reading:
        // the write is refused as a denied access.
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
