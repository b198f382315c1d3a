/*
 * Turns elapsed time into eased progress for a callback, with optional callbacks on Begin and
 * Release.
 */
namespace Tilewright.Engine;

/// <summary>Hands its eased progress to a function.</summary>
internal sealed class CurveTween(object? target, float duration, Ease ease, Action<float> show)
    : Tween(target, duration)
{
    public Action? Began { get; init; }

    public Action? Released { get; init; }

    private protected override void Begin() => Began?.Invoke();

    /// <summary>
    /// Testing the end first gives a duration of zero 1, not 0 / 0.
    /// </summary>
    private protected override void Apply(float time) => show(time >= Duration ? 1 : ease.At(time / Duration));

    private protected override void Release() => Released?.Invoke();
}
