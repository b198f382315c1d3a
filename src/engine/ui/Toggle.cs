namespace Tilewright.Engine;

/// <summary>A control that each click turns on or off.</summary>
public class Toggle : Control, IPointerClick
{
    /// <summary>Told of every change, whether the player or the game made it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowState(instantly: !ActiveInHierarchy);
            Changed?.Invoke(value);
        }
    }

    public void OnPointerClick() => IsOn ^= Interactable;
}
