/*
 * Collects log lines and callback exceptions in concurrent queues, so writers on several threads
 * do not clash. Constructing it installs it as the sink, and faults wait until ThrowIfFaulted or
 * Dispose raises them on the test's side.
 */
using System.Collections.Concurrent;

namespace Tilewright.Tests;

/// <summary>Takes over the log for one test. Disposing it fails the test if any callback threw.</summary>
public sealed class TestLog : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> _lines = new();
    private readonly ConcurrentQueue<Exception> _faults = new();

    public TestLog() => Log.Sink = this;

    public IEnumerable<string> Lines => _lines.Select(entry => entry.Line);

    public IEnumerable<string> Errors =>
        _lines.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Line);

    public void Write(LogLevel level, string line) => _lines.Enqueue((level, line));

    public void Fault(Exception exception) => _faults.Enqueue(exception);

    public void ThrowIfFaulted()
    {
        // Takes one fault per call, so a second one surfaces at the next check.
        if (_faults.TryDequeue(out var fault))
            throw new InvalidOperationException("A callback threw.", fault);
    }

    public void Dispose() => ThrowIfFaulted();
}
