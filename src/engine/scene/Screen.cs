namespace Tilewright.Engine;

/// <summary>The screen as the game sees it. The program scales it to the window; its origin is bottom left.</summary>
public sealed class Screen
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public Vector2 Size => CanvasSize;

    /// <summary>Screen points to the inch, in a half-size window on an ordinary monitor.</summary>
    public float Dpi => 192;
}
