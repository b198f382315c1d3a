namespace Tilewright.Game;

/// <summary>A script that a level can name: objects to create, and what happens to each and when.</summary>
public sealed record ScenarioType(string name, TimedBody[] timed_body);

/// <summary>One object of a scenario and the events that concern it.</summary>
public sealed record TimedBody(MovableBody movable_body, TimedTransform[] timed_transforms);

/// <summary>Where an object of a scenario starts, and what makes it; events need not have an object.</summary>
public sealed record MovableBody(BasicTransform transform, Func<SceneObject>? body);

/// <summary>An entry of the level's event queue.</summary>
public sealed record TimedEvent(SceneObject? body, TimedTransform timed_transform, int body_id = 0)
{
    public DueFunctionArguments arguments => timed_transform.due_arguments;
}

/// <summary>What happens in one event, where and when.</summary>
public readonly record struct TimedTransform(
    BasicTransform transform, float due_seconds, bool is_due_function, DueFunctionKind due_function_kind,
    DueType due_type, DueFunctionArguments due_arguments);

/// <summary>Absolute seconds count from the start of the level, relative ones from the moment of queuing.</summary>
public enum DueType { absolute, relative, solution, initial }

public enum DueFunctionKind
{
    hand_move, hand_hide, text_bubble, release_control_and_unpause_all_items_and_hint_done_ui, place_object, hint,
    ui_control, items_control, items_demonstration_init, items_demonstration, hand_demonstration, animation,
    play_sound, particle_effect, custom_effect,
}
