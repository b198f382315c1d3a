namespace Tilewright.Game;

/// <summary>Keeps an image showing the picture of a drop-down's chosen option.</summary>
public sealed class DropdownControl(Dropdown dropdown, Image image) : Component
{
    public void init(int selected_value) => dropdown.Value = selected_value;

    protected override void Awake()
    {
        show(dropdown.Value);
        dropdown.Changed += show;
    }

    private void show(int value) => image.Sprite = dropdown.Options[value].Picture;
}
