namespace Tilewright.Engine;

public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>A value, such as a colour, for each state of a control.</summary>
public sealed record StateSet<T>(T Normal, T Highlighted, T Pressed, T Selected, T Disabled)
{
    public T this[ControlState state] => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A widget that answers the pointer, and shows its state on one image.</summary>
public abstract class Control : Widget, IPointerPress, IPointerHover
{
    private const float FadeSeconds = 0.08f;

    private bool _hovered;
    private bool _pressed;
    private Tween? _fade;

    protected Control() => BlocksPointer = true;

    /// <summary>The image that takes the state's colour.</summary>
    public Image? Face { get; set => Change(ref field, value); }

    /// <summary>Multiplied with the face's own colour.</summary>
    public StateSet<Color>? Colors { get; set => Change(ref field, value); }

    /// <summary>A control that is not still blocks the pointer.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>Marks the chosen one of several, such as the open tab.</summary>
    public bool IsSelected { get; set => Change(ref field, value); }

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : _pressed ? ControlState.Pressed
        : IsSelected ? ControlState.Selected
        : _hovered ? ControlState.Highlighted
        : ControlState.Normal;

    public virtual void OnPointerDown() => Change(ref _pressed, true);

    public void OnPointerUp() => Change(ref _pressed, false);

    public void OnPointerEnter() => Change(ref _hovered, true);

    public void OnPointerExit() => Change(ref _hovered, false);

    /// <summary>Called whenever the state, or how it looks, may have changed.</summary>
    protected virtual void ShowState(bool instantly)
    {
        if (Face is not { } face)
            return;

        var tint = Colors?[State] ?? Color.White;
        _fade?.Kill();
        if (instantly)
            face.StateTint = tint;
        else if (tint != face.StateTint)
            _fade = World.Tweens.To(face, () => face.StateTint, value => face.StateTint = value, tint, FadeSeconds);
    }

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);

        // A hidden control hears of no release and no exit.
        (_hovered, _pressed) = (false, false);
        ShowState(instantly: true);
    }

    private void Change<T>(ref T setting, T value)
    {
        var before = State;
        setting = value;
        ShowState(instantly: !ActiveInHierarchy || State == before && _fade is not { IsAlive: true });
    }
}
