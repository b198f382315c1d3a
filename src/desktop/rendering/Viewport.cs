namespace Tilewright.Desktop;

/// <summary>The pixels of a window that show the game's screen, counted from the bottom left.</summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    private static readonly Matrix4x4 FromPoints =
        Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Screen.CanvasSize, 0))
        * Matrix4x4.CreateTranslation(-1, -1, 0);

    private Vector2 Origin => new(X, Y);

    private Vector2 PixelsPerPoint => new Vector2(Width, Height) / Screen.CanvasSize;

    /// <summary>The largest of the screen's shape that fits, centred.</summary>
    public static Viewport Within(int width, int height)
    {
        var fit = new Vector2(width, height) / Screen.CanvasSize;
        var size = Vector2.Max(Vector2.Round(Screen.CanvasSize * Math.Min(fit.X, fit.Y)), Vector2.One);
        return new((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }

    /// <summary>The part of these pixels that shows the screen. The rest shows only the world behind it.</summary>
    public Viewport ScreenPart
    {
        get
        {
            var part = Within(Width, Height);
            return part with { X = X + part.X, Y = Y + part.Y };
        }
    }

    /// <summary>Turns a projection onto the screen's part into one onto all these pixels, at the same scale.</summary>
    public Matrix4x4 Widening
    {
        get
        {
            var part = ScreenPart;
            return Matrix4x4.CreateScale(part.Width / (float)Width, part.Height / (float)Height, 1);
        }
    }

    /// <summary>From the screen's points, as the interface is laid out, onto all these pixels.</summary>
    public Matrix4x4 CanvasProjection => FromPoints * Widening;

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Origin) / PixelsPerPoint;

    public Viewport PartFor(Rect screenRect)
    {
        var low = Vector2.Round(Origin + screenRect.Min * PixelsPerPoint);
        var size = Vector2.Max(Vector2.Round(Origin + screenRect.Max * PixelsPerPoint) - low, Vector2.Zero);
        return new((int)low.X, (int)low.Y, (int)size.X, (int)size.Y);
    }

    // The record's own printer would read every property, and the screen's part is a viewport too, without end.
    public override string ToString() => $"{Width} × {Height} at {X}, {Y}";

    /// <summary>The pixels that both share; of no size where they do not meet.</summary>
    public Viewport Overlap(Viewport other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width), top = Math.Min(Y + Height, other.Y + other.Height);
        return new(x, y, Math.Max(right - x, 0), Math.Max(top - y, 0));
    }
}
