/*
 * Holds the started routines in a list that shrinks only at the start of a pass, so one stopped
 * midway keeps its place and no index shifts.
 */
namespace Tilewright.Engine;

/// <summary>The routines of one world, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(SceneObject owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.ActiveInHierarchy)
        {
            // Added before its first run, so that StopAllOf finds it if that run deactivates the
            // owner.
            _routines.Add(routine);
            routine.Resume();
        }
        else
        {
            routine.Stop();
            Log.Error($"A routine cannot start on {owner}, which is not active.");
        }

        return routine;
    }

    public void Resume(FrameStage stage)
    {
        _routines.RemoveAll(static routine => !routine.IsRunning);
        // The count is taken once, so routines started during the pass wait for a later one.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(stage);
    }

    public void StopAllOf(SceneObject owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }
}
