namespace Tilewright.Game;

/// <summary>Hands the press, release and exit of its object's collider to whoever asked for them.</summary>
public sealed class MouseEventsController : Component, IPointerPress, IPointerHover
{
    private Action? _onMouseDown;
    private Action? _onMouseUp;
    private Action? _onMouseExit;

    /// <summary>An action that is not given stays as it was.</summary>
    public void init_mouse_events(Action? on_mouse_down, Action? on_mouse_up, Action? on_mouse_exit)
    {
        _onMouseDown = on_mouse_down ?? _onMouseDown;
        _onMouseUp = on_mouse_up ?? _onMouseUp;
        _onMouseExit = on_mouse_exit ?? _onMouseExit;
    }

    void IPointerPress.OnPointerDown() => _onMouseDown?.Invoke();

    void IPointerPress.OnPointerUp() => _onMouseUp?.Invoke();

    void IPointerHover.OnPointerEnter() { }

    void IPointerHover.OnPointerExit() => _onMouseExit?.Invoke();
}
