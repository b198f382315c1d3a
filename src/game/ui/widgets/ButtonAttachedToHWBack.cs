namespace Tilewright.Game;

/// <summary>Lets the back key press the button that this is on.</summary>
public sealed class ButtonAttachedToHWBack(Components components) : Component
{
    /// <summary>No popup lies over the button.</summary>
    public bool is_in_reach => World.Input.Raycast(_button.Bounds.Center) is [var top, ..] && top.Object == _button;

    private Button _button => (Button)Owner;

    public void press()
    {
        if (!components._gameplay_manager.is_showing_advertisement_now())
            _button.OnPointerClick();
    }

    protected override void OnEnable() => components._keys_events._back_buttons.Add(this);

    protected override void OnDisable() => components._keys_events._back_buttons.Remove(this);
}
