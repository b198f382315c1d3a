namespace Tilewright.Game;

/// <summary>Squashes its object in and out for as long as it is enabled.</summary>
public sealed class AnimationSquashWhenEnabled : Component
{
    private Sequence? _animation_sequence_for_current;

    protected override void OnEnable() => _animation_sequence_for_current = AnimationHub.animation_squash_x(Owner);

    protected override void OnDisable() => _animation_sequence_for_current?.Kill(complete: true);
}
