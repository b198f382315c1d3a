namespace Tilewright.Engine;

/// <summary>A window onto a longer widget, moved along one axis by drag, fling and wheel.</summary>
public class ScrollView : Widget, IPointerDrag, IPointerWheel, IUpdate
{
    private const float WheelStep = 150;
    private const float Friction = 3.5f;
    private const float WheelFriction = 16;
    private const float SlowestGlide = 8;
    private const float SpeedSmoothing = 20;
    private const float ShortestThumb = 64;

    private readonly int _axis;
    private float _speed;
    private float _friction = Friction;
    private float _offsetLastFrame;
    private (float Pointer, float Offset)? _grip;

    /// <param name="content">Keeps its own length, and is stretched to the view's breadth.</param>
    public ScrollView(Widget content, bool horizontal = false)
    {
        _axis = horizontal ? 0 : 1;
        (BlocksPointer, ClipsChildren) = (true, true);
        Content = Children.Add(content);
        content.Place = horizontal ? Place.Left(content.SizeDelta.X) : Place.Top(content.SizeDelta.Y);
    }

    public Widget Content { get; }

    public bool IsHorizontal => _axis == 0;

    /// <summary>Told whenever <see cref="Offset"/> changes.</summary>
    public Action? Scrolled { get; set; }

    /// <summary>Shows which part is in view, along the right edge of a vertical view. Hidden when all is.</summary>
    public Image? Thumb { get; init => field = value is null ? null : Children.Add(value); }

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Offset
    {
        get;
        private set
        {
            value = Math.Clamp(value, 0, Range);
            bool moved = field != value;
            field = value;
            Content.AnchoredPosition = IsHorizontal ? new(-value, 0) : new(0, value);
            PlaceThumb();
            if (moved)
                Scrolled?.Invoke();
        }
    }

    /// <summary>0 at the top or left end, 1 at the other. Setting it ends any glide.</summary>
    public float Progress
    {
        get => Range > 0 ? Math.Min(Offset / Range, 1) : 0;
        set => ScrollTo(value * Range);
    }

    private float Range => Math.Max(0, Content.Size[_axis] - Size[_axis]);

    private float Pointer => ToLocal(new(World.Input.PointerPosition, 0))[_axis] * (IsHorizontal ? -1 : 1);

    public void ScrollTo(float offset) => (_speed, Offset) = (0, offset);

    public void OnDragBegin() =>
        (_grip, _speed, _friction, _offsetLastFrame) = ((Pointer, Offset), 0, Friction, Offset);

    public void OnDrag()
    {
        if (_grip is { } grip)
            Offset = grip.Offset + Pointer - grip.Pointer;
    }

    public void OnDragEnd() => _grip = null;

    // A glide covers its speed over its friction, so each notch adds exactly one step.
    public void OnWheel(float notches) =>
        (_speed, _friction) = ((_speed / _friction - notches * WheelStep) * WheelFriction, WheelFriction);

    public void Update()
    {
        float seconds = World.DeltaTime;
        if (_grip is not null && seconds > 0)
        {
            float speedNow = (Offset - _offsetLastFrame) / seconds;
            _speed = float.Lerp(_speed, speedNow, 1 - MathF.Exp(-SpeedSmoothing * seconds));
            _offsetLastFrame = Offset;
        }
        else if (_grip is null && _speed != 0)
        {
            Glide(seconds);
        }
    }

    protected internal override void Arrange() => Offset = Offset;

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        (_grip, _speed) = (null, 0);
    }

    private void Glide(float seconds)
    {
        if (World.Input.IsPointerDown && Contains(World.Input.PressPosition))
        {
            _speed = 0;
            return;
        }

        float slower = _speed * MathF.Exp(-_friction * seconds);
        float goal = Offset + (_speed - slower) / _friction;
        _speed = Math.Abs(slower) < SlowestGlide || goal < 0 || goal > Range ? 0 : slower;
        Offset = goal;
    }

    private void PlaceThumb()
    {
        if (Thumb is null)
            return;

        Thumb.Visible = Range > 0;
        float length = Math.Max(ShortestThumb, Height * Height / Math.Max(Content.Height, 1));
        Thumb.Place = Place.At(1, 1, Thumb.Width, length).Shifted(0, (length - Height) * Progress);
    }
}
