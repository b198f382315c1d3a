/*
 * Makes the inner and outer frames, which differ only in sprite and in the span taken from
 * IndicationFrames. The order defaults to that of the tiles, while cells pass their own.
 */
namespace Tilewright.Game;

/// <summary>The indication frames of tiles and cells, unseen until they are given a colour.</summary>
internal static class FrameTemplate
{
    private static readonly Sprite inner_sprite = new("tiles/frame_inner");
    private static readonly Sprite outer_sprite = new("tiles/frame_outer");

    public static SpriteView inner(float depth, int order = BoardOrder.among_tiles) =>
        frame(inner_sprite, IndicationFrames.inner_span, depth, order);

    public static SpriteView outer(float depth, int order = BoardOrder.among_tiles) =>
        frame(outer_sprite, IndicationFrames.outer_span, depth, order);

    /// <summary>
    /// Depth becomes the local z: tiles use it to hold frames off the face, and cells pass 0 and
    /// differ by order.
    /// </summary>
    private static SpriteView frame(Sprite sprite, float size, float depth, int order) => new()
    {
        Sprite = sprite,
        Size = new(size),
        LocalPosition = new(0, 0, depth),
        Order = order,
        Color = Color.Clear,
    };
}
