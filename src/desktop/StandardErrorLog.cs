using System.Runtime.ExceptionServices;

namespace Tilewright.Desktop;

/// <summary>The program's log. Lines wait for the first picture, so a failed start says one thing only.</summary>
internal sealed class StandardErrorLog(TextWriter output) : ILogSink, IDisposable
{
    private readonly Lock _lock = new();
    private StringWriter? _held = new();

    public void Write(LogLevel level, string line)
    {
        string prefix = level switch { LogLevel.Info => "info: ", LogLevel.Warn => "warn: ", _ => "error: " };
        lock (_lock)
            (_held ?? output).WriteLine(prefix + line.ReplaceLineEndings(Environment.NewLine + prefix));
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
            output.Write(_held?.ToString());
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

    public void Dispose() => Release();
}
