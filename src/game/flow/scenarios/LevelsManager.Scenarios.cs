/*
 * Builds the scenario objects that a level names and queues their events. scenarios_begin must run
 * before init_level_scenarios, because loading puts the new objects under the parent it creates.
 * During play, events can also be added directly or through add_motion_event. scenarios_end
 * empties the queue and destroys the parent.
 */
namespace Tilewright.Game;

// A level's scenarios and the queue of their timed events. Nothing takes events off the queue during play.
public sealed partial class LevelsManager
{
    private readonly List<TimedEvent> _level_event_queue = [];
    private SceneObject? _effects_for_current_level_object;

    public required HandMover _hand_mover { get; init; }

    /// <summary>By name.</summary>
    public Dictionary<string, ScenarioType> _scenarios { get; } = [];

    /// <summary>A loaded scenario has an event in the level's first second.</summary>
    public bool _is_there_are_scenarios_at_start { get; private set; }

    public IReadOnlyList<TimedEvent> level_event_queue => _level_event_queue;

    public void init_level_scenarios()
    {
        foreach (string name in level_current.scenarios)
            scenario_load_to_event_loop(name);
    }

    public void scenario_load_to_event_loop(string name)
    {
        // An unknown name throws before anything of the scenario is created or queued.
        if (!_scenarios.TryGetValue(name, out var scenario))
            throw new KeyNotFoundException($"init_level_scenarios, scenario: \"{name}\" does not exist in scenarios.");
        foreach (var (movable, timed_transforms) in scenario.timed_body)
        {
            // The factory runs once per timed body, so all its events share one object; without a
            // factory their body is null.
            var body = movable.body?.Invoke();
            if (body is not null)
            {
                // The object stays hidden until an event shows it.
                body.Active = false;
                _effects_for_current_level_object!.Children.Add(body);
                body.Position = movable.transform.position;
                body.LocalRotation = new(0, 0, movable.transform.angle);
            }
            foreach (var timed_transform in timed_transforms)
            {
                level_event_queue_add(new(body, timed_transform));
                // Stays true once any loaded event has set it; due_seconds is tested as written,
                // whatever the due type.
                _is_there_are_scenarios_at_start |= timed_transform.due_seconds < 1;
            }
        }
    }

    public void level_event_queue_add(TimedEvent timed_event)
    {
        double due = timed_event.timed_transform.due_seconds;
        if (timed_event.timed_transform.due_type == DueType.relative)
            due += _play_time.get().TotalSeconds;
        // An absolute event goes in after those with an equal time: with 1, 3 and 5 queued, a new
        // 3 lands at index 2. If no entry is later, FindIndex gives -1 and the event goes to the
        // end.
        int later = _level_event_queue.FindIndex(other => other.timed_transform.due_seconds > due);
        _level_event_queue.Insert(later < 0 ? _level_event_queue.Count : later, timed_event);
    }

    /// <summary>
    /// The queued event carries the item's id but no body, and the due_seconds passed in are
    /// dropped, since queue_function sets them to zero.
    /// </summary>
    public void add_motion_event(int item_id, ArgumentsHandMotion hand_motion, TimedTransform timed_transform) =>
        queue_function(DueFunctionKind.hand_move, DueType.relative, item_id,
            timed_transform with { due_arguments = timed_transform.due_arguments with { hand_motion = hand_motion } });

    public void release_level_event_queue() => _level_event_queue.Clear();

    /// <summary>
    /// Stops and hides the hand; a motion cut short here does not report its end.
    /// </summary>
    public void level_completed_freeze_all_items() => _hand_mover.immediate_stop();

    private void queue_function(
        DueFunctionKind kind, DueType type, int body_id = 0, TimedTransform content = default) =>
        level_event_queue_add(new(
            null, content with { is_due_function = true, due_function_kind = kind, due_type = type, due_seconds = 0 },
            body_id));

    private void hand_init()
    {
        // Motions begin here unless their options ask for the hand's current position.
        _hand_mover.set_hand_idle_position(new(5.88f, -3.74f, 0));
        // An upper limit, as HandMover shortens the time for a near object.
        _hand_mover.hand_positioning_duration(0.5f);
    }

    private void scenarios_begin()
    {
        _item_last_sorting_layer = 1;
        _effects_for_current_level_object = Owner.Children.Add(new SceneObject("EffectsForLevel"));
    }

    private void scenarios_end()
    {
        release_level_event_queue();
        // Null if no level has begun yet.
        _effects_for_current_level_object?.Destroy();
    }
}
