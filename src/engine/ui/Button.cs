namespace Tilewright.Engine;

/// <summary>A control that does something when it is clicked.</summary>
public class Button : Control, IPointerClick
{
    public Action? Clicked { get; set; }

    /// <summary>Does what a click does, provided the player could click now.</summary>
    public virtual void OnPointerClick()
    {
        if (Interactable && ActiveInHierarchy)
            Clicked?.Invoke();
    }
}
