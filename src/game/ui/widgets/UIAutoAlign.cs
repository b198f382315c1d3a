namespace Tilewright.Game;

/// <summary>
/// Shifts a widget sideways by as much as its parent lies off a base, which lines it up with the base.
/// </summary>
public sealed class UIAutoAlign(Widget base_rect, Widget parent_rect, Widget current) : Component
{
    protected override void OnEnable() =>
        current.AnchoredPosition = current.AnchoredPosition with { X = -base_rect.ToLocal(parent_rect.Position).X };
}
