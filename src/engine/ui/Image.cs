namespace Tilewright.Engine;

/// <summary>A picture in a rectangle, sliced if it has a border. Without a picture it is a block of colour.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The picture keeps its shape, as large as fits.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Screen points to a pixel of a sliced picture's border.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>
    /// It is drawn past its edges by as much as the window reaches past the screen, so that a curtain over the
    /// whole screen dims or hides the whole window. It is touched only within them.
    /// </summary>
    public bool ReachesWindow { get; set; }

    // A control shows its state through this, which leaves the colour itself to the game.
    internal Color StateTint { get; set; } = Color.White;

    protected internal override void Paint(QuadBatch quads)
    {
        var rect = ReachesWindow ? ToWindow() : Rect;
        if (Sprite is not { } sprite)
        {
            quads.Use(Material, null);
            quads.Add(rect, Rect.Unit, Color * StateTint);
            return;
        }

        var fill = sprite.Border == default ? SpriteFill.Stretched : SpriteFill.Sliced;
        quads.Add(sprite, Material, KeepsAspect ? Fit(sprite) : rect, Color * StateTint, fill, 1 / BorderScale);
    }

    private Rect ToWindow()
    {
        var screen = World.Screen;
        var reach = screen.Size * (screen.WindowReach - Vector2.One) / 2;
        var scale = new Vector2(WorldMatrix.M11, WorldMatrix.M22);
        return Rect.Inset(new Edges(-reach.X / scale.X, -reach.X / scale.X, -reach.Y / scale.Y, -reach.Y / scale.Y));
    }

    private Rect Fit(Sprite sprite)
    {
        var pixels = World.Assets.PixelSizeOf(sprite);
        return Rect.Around(Rect.Center, pixels * Math.Min(Size.X / pixels.X, Size.Y / pixels.Y));
    }
}
