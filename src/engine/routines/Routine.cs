/*
 * Runs an iterator piece by piece, turning each wait it yields into due times that the runner's
 * later calls are checked against. Nested iterators lie on a stack, and the top one runs. An empty
 * stack means that the routine has ended or been stopped.
 */
namespace Tilewright.Engine;

/// <summary>A piece of work that is spread over frames by the waits it yields.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _nested = new();
    private Wait _wait;
    private long _waitFrame;
    private double _dueTime;
    private double _dueRealTime;

    internal Routine(SceneObject owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _nested.Push(steps);
    }

    public bool IsRunning => _nested.Count > 0;

    internal SceneObject Owner { get; }

    /// <summary>Drops the rest of the work. A routine that stops itself runs on to its next wait.</summary>
    public void Stop() => _nested.Clear();

    internal void ResumeIfDue(FrameStage stage)
    {
        var world = Owner.World;
        // The frame check keeps an Update wait from ending in the frame that began it; the other
        // stages go by stage alone.
        bool due = IsRunning && _wait.Stage == stage && (stage != FrameStage.Update
            || (world.FrameCount > _waitFrame && world.Time >= _dueTime && world.RealTime >= _dueRealTime));
        if (due)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            // A false condition leaves the wait unchanged, so the next frame asks again.
            if (_wait.Condition?.Invoke() != false)
                RunToNextWait();
        }
        catch (Exception exception) when (Log.Sink is { } sink)
        {
            Stop();
            sink.Fault(exception);
        }
    }

    /// <summary>
    /// A step may stop its own routine and so empty the stack: the pop must bear finding nothing,
    /// and pushing an inner iterator then would revive the routine.
    /// </summary>
    private void RunToNextWait()
    {
        while (_nested.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _nested.TryPop(out _);
            }
            else if (steps.Current.Inner is { } inner && IsRunning)
            {
                _nested.Push(inner);
            }
            else
            {
                _wait = steps.Current;
                _waitFrame = Owner.World.FrameCount;
                // Half a second yielded at time 2 is due in the first update at 2.5 or later.
                _dueTime = Owner.World.Time + _wait.GameTime;
                _dueRealTime = Owner.World.RealTime + _wait.RealTime;
                return;
            }
        }
    }
}
