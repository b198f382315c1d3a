namespace Tilewright.Game;

/// <summary>A tile's shadow. It falls to the lower right however the tile turns, further as it is lifted.</summary>
public sealed class TileShadow : SpriteView, IUpdate
{
    /// <summary>The side of its picture, in cells.</summary>
    public const float span = 1.12f;

    private const float darkness = 0.55f;

    // Just in front of the resting tiles, where a lifted tile's shadow falls on them too.
    private const float tile_tops = -0.95f;

    private static readonly Vector3 _fall = new(0.07f, -0.12f, 0);

    public TileShadow()
    {
        Sprite = new("tiles/shadow");
        Size = new(span);
        Color = Color.Rgb(0x070A1C, darkness);
        Order = BoardOrder.shadows;
    }

    private float lift => Math.Max(0, -Parent!.LocalPosition.Z);

    private bool is_over_tiles => lift > 1.5f;

    void IUpdate.Update()
    {
        Order = is_over_tiles ? BoardOrder.among_tiles : BoardOrder.shadows;
        Alpha = is_over_tiles ? darkness * 0.7f : darkness;
    }

    protected override void Paint(QuadBatch quads)
    {
        var flat = quads.Transform with { M13 = 0, M23 = 0, M33 = 0 };
        // A tile can land after its shadow's order was set, and must not lie under that shadow for a frame.
        float depth = is_over_tiles ? tile_tops : 0;
        flat.Translation += _fall * (1 + lift / 2) + Vector3.UnitZ * (lift + depth);
        quads.Transform = flat;
        base.Paint(quads);
    }
}
