namespace Tilewright.Game;

/// <summary>Does something each time its object comes on show.</summary>
public sealed class OnShown(Action shown) : Component
{
    protected override void OnEnable() => shown();
}
