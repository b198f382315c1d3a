using System.Collections.Concurrent;

namespace Tilewright.Engine;

/// <summary>The way back to the thread that runs the frames, at first the thread that made this object.</summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private volatile int _id = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _id;

    /// <summary>Takes over a world that another thread has built and is done with.</summary>
    public void MoveHere() => _id = Environment.CurrentManagedThreadId;

    /// <summary>Has the work done in a later frame. Safe on any thread.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    /// <summary>Does the work posted so far; what that work posts waits for the next call.</summary>
    public void RunPosted()
    {
        for (int waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var work); waiting--)
            Guard.Run(work);
    }

    /// <summary>For after the last frame: blocks, doing posted work as it comes. False on giving up.</summary>
    public bool RunUntil(Func<bool> isDone, TimeSpan patience) => SpinWait.SpinUntil(() =>
    {
        RunPosted();
        return isDone();
    }, patience);
}
