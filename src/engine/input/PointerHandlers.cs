namespace Tilewright.Engine;

// A notice goes to the object under the pointer or to the nearest one above it in the scene that handles it,
// itself or through a live component. The pointer's place is in World.Input.

public interface IPointerPress
{
    void OnPointerDown();

    /// <summary>Follows every press, wherever the pointer is by then, unless the handler is no longer live.</summary>
    void OnPointerUp();
}

public interface IPointerClick
{
    /// <summary>Pressed and released on this object, with no drag between.</summary>
    void OnPointerClick();
}

public interface IPointerHover
{
    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>For the interface only. A drag takes the press away from any other object that held it.</summary>
public interface IPointerDrag
{
    void OnDragBegin();

    void OnDrag();

    void OnDragEnd();
}

/// <summary>For the interface only.</summary>
public interface IPointerWheel
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
