namespace Tilewright.Game;

/// <summary>
/// The sliced pictures that the interface is built of. Each backdrop fills the widget it is put into.
/// </summary>
public static class Surfaces
{
    /// <summary>A plain white rounded rectangle, to be tinted.</summary>
    public static readonly Sprite block_sprite = new("ui/block") { Border = new(34) };

    /// <summary>The top of a button, to be tinted.</summary>
    public static readonly Sprite cap_sprite = new("ui/cap") { Border = new(34) };

    public static readonly Sprite gloss_sprite = new("ui/gloss") { Border = new(36, 34) };
    public static readonly Sprite knob_sprite = new("ui/knob");
    public static readonly Sprite well_sprite = new("ui/well") { Border = new(34) };

    private static readonly Sprite panel_sprite = new("ui/panel") { Border = new(88) };
    private static readonly Sprite shadow_sprite = new("ui/shadow") { Border = new(70) };

    /// <summary>A raised sheet of ink, with its shadow.</summary>
    public static Image panel() => backdrop(panel_sprite, Place.Fill(-40), Color.White);

    /// <summary>A hollow in a panel.</summary>
    public static Image well() => backdrop(well_sprite, Place.Fill(), Color.White);

    public static Image shadow() =>
        backdrop(shadow_sprite, Place.Fill(-26).Shifted(0, -8), Color.White with { A = 0.45f });

    public static Image block(Color color) => backdrop(block_sprite, Place.Fill(), color);

    private static Image backdrop(Sprite sprite, Place place, Color color) =>
        new(sprite) { Place = place, Color = color, IgnoresLayout = true };
}
