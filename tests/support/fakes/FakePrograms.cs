/*
 * Starts no process: each call is queued as a program name followed by its arguments, and its task
 * is already complete when returned. Launch and Open go through Run, so they are noted in Started
 * too.
 */
using System.Collections.Concurrent;
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>A desktop that notes each command line, and on which only the named programs end well.</summary>
internal sealed class FakePrograms(params string[] working) : IPrograms
{
    public ConcurrentQueue<string[]> Started { get; } = new();

    public ConcurrentQueue<string[]> Interrupted { get; } = new();

    public Task<bool> Run(string program, params string[] arguments)
    {
        Started.Enqueue([program, .. arguments]);
        return Task.FromResult(working.Contains(program));
    }

    public Task<bool> RunUntil(CancellationToken interruption, string program, params string[] arguments)
    {
        // Cancelling only adds to Interrupted; the returned task does not wait for it.
        interruption.Register(() => Interrupted.Enqueue([program, .. arguments]));
        return Run(program, arguments);
    }

    public Task<bool> Launch(string program, params string[] arguments) => Run(program, arguments);

    public Task<bool> Open(Uri address) => Run("open", address.AbsoluteUri);
}
