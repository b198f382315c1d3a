namespace Tilewright.Engine;

/// <summary>The screen as the game sees it. The program scales it to the window; its origin is bottom left.</summary>
public sealed class Screen
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public Vector2 Size => CanvasSize;

    /// <summary>Screen points to the inch, in a half-size window on an ordinary monitor.</summary>
    public float Dpi => 192;

    /// <summary>
    /// How the whole window is shaped, width over height. A window of another shape than the screen holds the
    /// screen in its middle, and beside or above and below it shows only what lies far behind the game.
    /// </summary>
    public float WindowAspect { get; private set; } = CanvasSize.X / CanvasSize.Y;

    /// <summary>How many screens wide and high the window is: one across, and more than one along the other way.</summary>
    public Vector2 WindowReach
    {
        get
        {
            float widening = WindowAspect / (Size.X / Size.Y);
            return Vector2.Max(Vector2.One, new(widening, 1 / widening));
        }
    }

    /// <summary>The window took another shape.</summary>
    public event Action? WindowChanged;

    public void FitWindow(float width, float height)
    {
        float aspect = width / height;
        if (aspect == WindowAspect || !float.IsFinite(aspect) || aspect <= 0)
            return;

        WindowAspect = aspect;
        WindowChanged?.Invoke();
    }
}
