/*
 * Moves the hand with an iterator that Update advances by one step a frame.
 * set_destination_and_move starts it: the hand travels to the carried object, if there is one, and
 * then on to the destination. A non-null _motion is what marks a motion as under way. The idle
 * position and the positioning duration should be set beforehand, since the motion reads them as
 * it runs.
 */
namespace Tilewright.Game;

/// <summary>The tutorial hand. It goes to an object and carries it to a point, or goes there alone.</summary>
public sealed class HandMover(SceneObject hand) : Component, IUpdate
{
    /// <summary>
    /// In units per second; a duration that would make the hand slower is cut, so 13 units take at
    /// most 2 seconds.
    /// </summary>
    private const float _speed_minimum = 6.5f;

    private Vector3 _hand_idle_position;
    private float _hand_positioning_duration;
    private IEnumerator<Wait>? _motion;

    public bool _is_moving => _motion is not null;

    public bool _is_visible => hand.Active;

    public static bool is_close_enough(Vector3 a, Vector3 b, float threshold = 0.001f) =>
        Vector2.Distance(a.AsVector2(), b.AsVector2()) < threshold;

    public void set_hand_idle_position(Vector3 position) => _hand_idle_position = position;

    public void hand_positioning_duration(float seconds) => _hand_positioning_duration = seconds;

    public void set_destination_and_move(
        SceneObject? carried, Vector3 destination, ArgumentsHandMotion options,
        Action<int>? callback_motion_done = null, int move_object_id = 0)
    {
        // The refused request is dropped, not queued, and its callback is never called.
        if (_is_moving)
        {
            Log.Error("HandMover, set_destination_and_move, " +
                "trying to move object while previous motion hasn't completed.");
            return;
        }
        _motion = motion(carried, destination, options, () => callback_motion_done?.Invoke(move_object_id));
    }

    public void hide_hand() => hand.Active = false;

    public void immediate_stop()
    {
        // The rest of the iterator never runs, so the callback is not called and the carried
        // object stays where it was.
        _motion = null;
        hide_hand();
    }

    void IUpdate.Update() => _motion?.MoveNext();

    private IEnumerator<Wait> motion(
        SceneObject? carried, Vector3 destination, ArgumentsHandMotion options, Action done)
    {
        if (!options.hand_start_from_current_position)
            hand.LocalPosition = _hand_idle_position;
        hand.Active = true;
        yield return Wait.NextFrame;

        // With nothing carried the target is the hand's own place, so this path is empty and takes
        // no frame.
        foreach (var position in path_to(carried?.LocalPosition ?? hand.LocalPosition, _hand_positioning_duration))
        {
            hand.LocalPosition = position;
            yield return Wait.NextFrame;
        }
        foreach (var position in path_to(destination, options.motion_duration))
        {
            hand.LocalPosition = position;
            carried?.LocalPosition = position;
            yield return Wait.NextFrame;
        }

        if (options.hide_hand_at_the_end)
            hide_hand();
        // Cleared before the callback, so that the callback can start the next motion.
        _motion = null;
        done();
    }

    /// <summary>The hand's place in each frame of a straight move within its own plane.</summary>
    private IEnumerable<Vector3> path_to(Vector3 target, float duration)
    {
        var start = hand.LocalPosition;
        target.Z = start.Z;
        duration = Math.Min(duration, Vector3.Distance(start, target) / _speed_minimum);
        // The end is found by exact equality, so the caller must put the hand at each position
        // given before asking for the next. The last one is the target itself, not a rounded Lerp.
        for (float elapsed = 0; hand.LocalPosition != target;)
        {
            elapsed += World.DeltaTime;
            yield return elapsed < duration ? Vector3.Lerp(start, target, elapsed / duration) : target;
        }
    }
}
