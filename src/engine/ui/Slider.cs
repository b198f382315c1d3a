namespace Tilewright.Engine;

/// <summary>A value from 0 to 1 that the pointer sets along a track.</summary>
public class Slider : Control, IPointerDrag
{
    /// <summary>Told of every change, whether the player or the game made it.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>Reaches from the left of the slider to the value.</summary>
    public Image Fill { get; } = new();

    /// <summary>Travels so that it just stays within the slider at both ends.</summary>
    public Image Handle { get; } = new();

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value || float.IsNaN(value))
                return;

            field = value;
            RequestLayout();
            Changed?.Invoke(value);
        }
    }

    private float Travel => Width - Handle.Width;

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        OnDrag();
    }

    public void OnDragBegin() { }

    public void OnDrag()
    {
        if (Interactable)
            Value = 0.5f + (ToLocal(new(World.Input.PointerPosition, 0)).X - Rect.Center.X) / Travel;
    }

    public void OnDragEnd() { }

    protected internal override void Arrange()
    {
        Handle.AnchoredPosition = new((Value - 0.5f) * Travel, 0);
        Fill.SizeDelta = Fill.SizeDelta with { X = Handle.Width / 2 + Value * Travel };
    }
}
