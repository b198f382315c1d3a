namespace Tilewright.Game;

/// <summary>The tray's floor with the shadow round it, whose corners keep their shape however it is scaled.</summary>
public sealed class TrayFloor : SpriteView
{
    public const float initial_size = 0.32f;
    public const int pixels_per_unit = 48;

    /// <summary>How far the picture reaches beyond the floor, in world units.</summary>
    public const float shadow_reach = 1.5f;

    /// <summary>The side of the picture, in pixels.</summary>
    public const int picture_size = 256;

    private static readonly Sprite _picture = new("tiles/floor") { Border = new(picture_size / 2 - 4) };

    /// <summary>It has no size until there is a board.</summary>
    public TrayFloor() => LocalScale = Vector3.Zero;

    protected override void Paint(QuadBatch quads)
    {
        if (LocalScale == Vector3.Zero)
            return;

        var size = LocalScale.AsVector2() * initial_size + new Vector2(2 * shadow_reach);
        quads.Transform = Matrix4x4.CreateTranslation(Position);
        quads.Add(_picture, Material, Rect.Around(Vector2.Zero, size), Color, SpriteFill.Sliced, pixels_per_unit);
    }
}
