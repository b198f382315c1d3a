/*
 * Holds the parameters of scenario events as plain values, so that one TimedTransform type serves
 * all kinds and a copy can have a single part replaced with a with expression.
 */
namespace Tilewright.Game;

/// <summary>The arguments of every kind of event side by side; each kind reads its own.</summary>
public readonly record struct DueFunctionArguments(
    ArgumentsHandMotion hand_motion, ArgumentsText message, ArgumentsUIControl ui_control,
    ArgumentsPlaceObject place_object, ArgumentsAnimation animation, ArgumentsParticles particles);

public readonly record struct ArgumentsHandMotion(
    float motion_duration, bool hand_start_from_current_position, bool hide_hand_at_the_end);

public readonly record struct ArgumentsText(string text, bool is_show);

public readonly record struct ArgumentsUIControl(bool is_lock_user_control);

/// <summary>
/// alpha_value counts only if is_change_alpha is set and the object is being shown.
/// </summary>
public readonly record struct ArgumentsPlaceObject(bool is_show, bool is_change_alpha, float alpha_value);

public readonly record struct ArgumentsAnimation(
    string? variable_int_name, int variable_int_value, string? variable_trigger_name);

public readonly record struct ArgumentsParticles(bool is_start);
