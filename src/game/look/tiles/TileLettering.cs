namespace Tilewright.Game;

/// <summary>How a tile's text is set. An edge in contrast to the ink makes it read on any hue.</summary>
public static class TileLettering
{
    private static readonly Color _dark_edge = Color.Rgb(0x14183A, 0.58f);
    private static readonly Color _pale_edge = Color.Rgb(0xFFFFFF, 0.5f);
    private static readonly Material _with_dark_edge = edged(_dark_edge);
    private static readonly Material _with_pale_edge = edged(_pale_edge);

    public static TextStyle style { get; } = new(Fonts.round, 0.72f) { MinSize = 0.3f };

    /// <summary>A font draws most signs small and low, to sit among letters; on a tile they stand alone.</summary>
    public static TextStyle style_for(TileState tile) => !TileState.tile_value_is_operator(tile) ? style : style with
    {
        Size = tile._tile_value == TileState.tile_value_divide ? 0.66f : 0.95f,
        VerticalAlign = VerticalAlign.Ink,
    };

    public static Color edge_for(Color ink) => is_pale(ink) ? _dark_edge : _pale_edge;

    public static Material material_for(Color ink) => is_pale(ink) ? _with_dark_edge : _with_pale_edge;

    private static bool is_pale(Color ink) => ink.ToHsv().Value > 0.5f;

    private static Material edged(Color edge) => TextMaterial.Plain()
        .Outlined(edge, 0.38f)
        .Underlaid(edge with { A = 0.3f }, new(0.1f, -0.4f), dilate: 0.38f);
}
