namespace Tilewright.Engine;

/// <summary>
/// A rectangle anchored in its parent's. Anchors and pivot are fractions from the bottom left. Under a parent
/// that is no widget, as in the world, the anchors collapse to the parent's origin.
/// </summary>
public class Widget : Visual
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorPoint;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that is the object's origin.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>Added to the span between the anchors; the size itself where they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>Where the pivot lies, from the same fraction of the span between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.AsVector2() - _anchorPoint;
        set => LocalPosition = new(_anchorPoint + value, LocalPosition.Z);
    }

    /// <summary>Sets anchors, pivot, size and position at once.</summary>
    public Place Place
    {
        get => new(AnchorMin, AnchorMax, Pivot, SizeDelta, AnchoredPosition);
        set => (AnchorMin, AnchorMax, Pivot, SizeDelta, AnchoredPosition) = value;
    }

    public float Width { get => Size.X; init => SizeDelta = SizeDelta with { X = value }; }

    public float Height { get => Size.Y; init => SizeDelta = SizeDelta with { Y = value }; }

    /// <summary>
    /// In a row or column, this widget's share of the length that the others leave. At 0 it keeps its own.
    /// </summary>
    public float Flex { get; set; }

    /// <summary>A row, column or grid leaves this widget where its anchors put it.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>The upright bounds in screen points, or in world units for a widget in the world.</summary>
    public Rect Bounds => Rect.Transform(WorldMatrix);

    /// <summary>The pointer's ray hits this rectangle.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>What lies under this widget is neither drawn nor touched outside its bounds.</summary>
    public bool ClipsChildren { get; set; }

    internal bool AwaitsLayout { get; set; }

    public bool Contains(Vector2 point) => Rect.Contains(ToLocal(new(point, 0)).AsVector2());

    /// <summary>Has <see cref="Arrange"/> called in the layout stage, now or when the widget is next active.</summary>
    public void RequestLayout()
    {
        if (ActiveInHierarchy)
            World.Layout.Add(this);
    }

    /// <summary>
    /// Places what the widget lays out. Due after a change of its size, its children or its activity.
    /// </summary>
    protected internal virtual void Arrange() { }

    protected override void OnActiveChanged(bool active) => RequestLayout();

    protected override void OnChildrenChanged() => RequestLayout();

    protected override void OnParentChanged() => Reposition();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Reposition();
    }

    private void Reposition()
    {
        var room = (Parent as Widget)?.Rect ?? default;
        var span = new Rect(room.At(AnchorMin), room.At(AnchorMax));
        if (span.At(Pivot) != _anchorPoint)
        {
            var position = AnchoredPosition;
            _anchorPoint = span.At(Pivot);
            AnchoredPosition = position;
        }

        var size = span.Size + SizeDelta;
        var rect = new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        if (rect == Rect)
            return;

        Rect = rect;
        RequestLayout();
        (Parent as Widget)?.RequestLayout();
        foreach (var child in Children)
            (child as Widget)?.Reposition();
    }
}
