namespace Tilewright.Engine;

/// <summary>A picture in a rectangle, sliced if it has a border. Without a picture it is a block of colour.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The picture keeps its shape, as large as fits.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Screen points to a pixel of a sliced picture's border.</summary>
    public float BorderScale { get; set; } = 1;

    // A control shows its state through this, which leaves the colour itself to the game.
    internal Color StateTint { get; set; } = Color.White;

    protected internal override void Paint(QuadBatch quads)
    {
        if (Sprite is not { } sprite)
        {
            quads.Use(Material, null);
            quads.Add(Rect, Rect.Unit, Color * StateTint);
            return;
        }

        var fill = sprite.Border == default ? SpriteFill.Stretched : SpriteFill.Sliced;
        quads.Add(sprite, Material, KeepsAspect ? Fit(sprite) : Rect, Color * StateTint, fill, 1 / BorderScale);
    }

    private Rect Fit(Sprite sprite)
    {
        var pixels = World.Assets.PixelSizeOf(sprite);
        return Rect.Around(Rect.Center, pixels * Math.Min(Size.X / pixels.X, Size.Y / pixels.Y));
    }
}
