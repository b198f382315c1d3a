namespace Tilewright.Game;

/// <summary>The edge round a tile's text, by which it reads on any hue: dark round pale ink, pale round dark ink.</summary>
public static class TileLettering
{
    private static readonly Color _dark_edge = Color.Rgb(0x14183A, 0.58f);
    private static readonly Color _pale_edge = Color.Rgb(0xFFFFFF, 0.5f);
    private static readonly Material _with_dark_edge = edged(_dark_edge);
    private static readonly Material _with_pale_edge = edged(_pale_edge);

    public static Color edge_for(Color ink) => is_pale(ink) ? _dark_edge : _pale_edge;

    public static Material material_for(Color ink) => is_pale(ink) ? _with_dark_edge : _with_pale_edge;

    private static bool is_pale(Color ink) => ink.ToHsv().Value > 0.5f;

    private static Material edged(Color edge) => TextMaterial.Plain()
        .Outlined(edge, 0.38f)
        .Underlaid(edge with { A = 0.3f }, new(0.1f, -0.4f), dilate: 0.38f);
}
