/*
 * Turns what the pointer hits in one plane into notices to handlers; Input picks the hits and
 * keeps a track for each plane. Press looks up the handlers and holds them, Move may turn the
 * press into a drag, and Release ends either and resets the state. Notices go through Tell, which
 * drops them once a handler is no longer live.
 */
namespace Tilewright.Engine;

/// <summary>Who is hovered, pressed and dragged in one of two planes: the interface or the world.</summary>
internal sealed class PointerTrack
{
    private IPointerHover? _hovered;
    private IPointerPress? _pressed;
    private IPointerClick? _clicked;
    private IPointerClick? _lastClicked;
    private IPointerDrag? _dragged;
    private bool _dragging;

    public void Hover(SceneObject? hit)
    {
        // A drag counts as hovering over nothing, so the hovered handler gets its exit at the
        // first call after the drag begins.
        var hovered = _dragging ? null : HandlerOf<IPointerHover>(hit);
        if (hovered == _hovered)
            return;

        Tell(_hovered, static handler => handler.OnPointerExit());
        Tell(_hovered = hovered, static handler => handler.OnPointerEnter());
    }

    public void Press(SceneObject? hit, bool mayClick)
    {
        _lastClicked = null;
        _clicked = mayClick ? HandlerOf<IPointerClick>(hit) : null;
        _dragged = HandlerOf<IPointerDrag>(hit);
        Tell(_pressed = HandlerOf<IPointerPress>(hit), static handler => handler.OnPointerDown());
    }

    /// <summary>The pointer has moved while down; <paramref name="far"/> is far enough to mean a drag.</summary>
    public void Move(bool far)
    {
        if (!_dragging && far && _dragged is not null)
        {
            _dragging = true;
            _clicked = null;
            // A handler that is both pressed and dragged keeps its press until Release.
            if (!ReferenceEquals(_pressed, _dragged))
                EndPress();
            Tell(_dragged, static handler => handler.OnDragBegin());
        }

        // Once begun, a drag goes on even when the pointer comes back within the threshold.
        if (_dragging)
            Tell(_dragged, static handler => handler.OnDrag());
    }

    public void Release(SceneObject? hit)
    {
        // Also true when both are null, but Tell then drops the click.
        bool isClick = _clicked == HandlerOf<IPointerClick>(hit);
        EndPress();
        if (_dragging)
            Tell(_dragged, static handler => handler.OnDragEnd());
        else if (isClick)
            Tell(_lastClicked = _clicked, static handler => handler.OnPointerClick());
        (_clicked, _dragged, _dragging) = (null, null, false);
    }

    /// <summary>The last press ended in a click, and its handler is not the one that this hit would reach.</summary>
    public bool HasLastClickedAnother(SceneObject? hit) =>
        _lastClicked is not null && _lastClicked != HandlerOf<IPointerClick>(hit);

    public static T? HandlerOf<T>(SceneObject? hit) where T : class
    {
        for (var candidate = hit; candidate is not null; candidate = candidate.Parent)
        {
            // A handler that is not live is passed over, and the search goes on with the parent.
            if (candidate.Get<T>() is { } handler && IsLive(handler))
                return handler;
        }

        return null;
    }

    private static bool IsLive(object? handler) =>
        handler is Component { IsLive: true } or SceneObject { ActiveInHierarchy: true };

    private static void Tell<T>(T? handler, Action<T> notice) where T : class
    {
        if (IsLive(handler))
            Guard.Run(notice, handler!);
    }

    private void EndPress()
    {
        Tell(_pressed, static handler => handler.OnPointerUp());
        // Forgotten here, so that the Release after a drag sends no second OnPointerUp.
        _pressed = null;
    }
}
