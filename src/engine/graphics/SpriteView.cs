namespace Tilewright.Engine;

/// <summary>How a picture fills a rectangle of another size.</summary>
public enum SpriteFill { Stretched, Sliced, Tiled }

/// <summary>Shows a picture in the world, centred on the object.</summary>
public class SpriteView : Visual
{
    private const float PixelsPerUnit = 100;

    public Sprite? Sprite { get; set; }

    /// <summary>In the object's own units. None is the picture's own size.</summary>
    public Vector2? Size { get; set; }

    public SpriteFill Fill { get; set; }

    protected internal override void Paint(QuadBatch quads)
    {
        if (Sprite is not { } sprite)
            return;

        var size = Size ?? World.Assets.PixelSizeOf(sprite) / PixelsPerUnit;
        quads.Add(sprite, Material, Rect.Around(Vector2.Zero, size), Color, Fill, PixelsPerUnit);
    }
}
