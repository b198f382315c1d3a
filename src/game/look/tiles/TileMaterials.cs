/*
 * Builds materials in two stages. one_color and two_colors make a base for a colour, with both
 * overlay layers hidden. generate_material_with_surface_and_immovable then copies a base for one
 * tile and shows or hides the surface and the immovable mark. The tile's texture number places
 * both pictures, so tiles that share a base can still differ.
 */
namespace Tilewright.Game;

/// <summary>Makes the materials of tiles and dice.</summary>
public static class TileMaterials
{
    // A software renderer samples a layer even while it is hidden, which would double the cost of most tiles.
    private const string _shader_smooth = "tile_plain";
    private const string _shader_smooth_with_textures = "tile";
    private const string _shader_smooth_with_textures_two_colors = "tile_two_colors";
    private const int surface_layer = 1;
    private const int immovable_layer = 2;

    /// <summary>
    /// It has to repeat, because the mark is drawn at full tiling from a shifted offset and so runs
    /// past the picture's edge.
    /// </summary>
    private static readonly Sprite _sprite_immovable = new("tiles/immovable", repeats: true);

    public static Sprite _sprite_combined_colors { get; } = new("tiles/split");

    public static Material one_color(Color color) => smooth(_shader_smooth, color);

    public static Material two_colors(Color color)
    {
        var material = smooth(_shader_smooth_with_textures_two_colors, color);
        material["SplitColorsTexture"] = _sprite_combined_colors.Texture;
        return material;
    }

    /// <summary>One tile's copy of a material, with its own patch of the surface and any mark.</summary>
    public static Material generate_material_with_surface_and_immovable(
        Material base_material, bool is_immovable, ThemeAppearance theme_appearance, Color? color_second = null)
    {
        // A plain base moves to the textured shader when there is a layer to show. A two-colour
        // base fails the first test and is not switched.
        bool gains_layers = base_material.Shader == _shader_smooth
            && (is_immovable || theme_appearance._texture is not null);
        var material = new Material(base_material, gains_layers ? _shader_smooth_with_textures : null);
        int number = theme_appearance._texture_sub_type_unique_id;

        if (is_immovable)
        {
            // Were the length 10, number 23 would give row 2 and column 3, and so an offset of
            // (0.2, 0.3).
            var (row, column) = Math.DivRem(number, ThemeAppearance.texture_points_in_length);
            var offset = new Vector2(row, column) / ThemeAppearance.texture_points_in_length;
            show_layer(material, immovable_layer, _sprite_immovable, new(0, 0, 0, 0.65f), offset, Vector2.One);
        }
        else
        {
            hide_layer(material, immovable_layer);
        }

        if (theme_appearance._texture is { _element_parts: var parts } surface)
        {
            // With 4 by 2 parts, number 13 wraps to 5, which is column 2 and row 1: a patch of
            // (0.25, 0.5) at offset (0.5, 0.5). Both counts must be above zero, or the remainder
            // throws.
            var (column, row) = Math.DivRem(number % (parts.X * parts.Y), parts.Y);
            var patch = Vector2.One / new Vector2(parts.X, parts.Y);
            var offset = new Vector2(column, row) * patch;
            show_layer(material, surface_layer, surface._texture, surface._blend_color, offset, patch);
        }
        else
        {
            hide_layer(material, surface_layer);
        }

        if (color_second is { } second)
            material["ColorSecond"] = second;
        return material;
    }

    private static Material smooth(string shader, Color color)
    {
        var material = new Material(shader) { ["ColorBase"] = color, ["Smoothness"] = 0.65f };
        hide_layer(material, surface_layer);
        hide_layer(material, immovable_layer);
        return material;
    }

    private static void show_layer(
        Material material, int layer, Sprite sprite, Color color, Vector2 offset, Vector2 tiling)
    {
        material[$"Texture0{layer}"] = sprite.Texture;
        material[$"Color0{layer}"] = color;
        material[$"Offset0{layer}"] = new Vector4(offset, 0, 0);
        material[$"Tilling0{layer}"] = new Vector4(tiling, 0, 0);
    }

    /// <summary>
    /// Offset and tiling stay as they were. That leaves nothing stale behind, as show_layer writes
    /// all four values when the layer is shown again.
    /// </summary>
    private static void hide_layer(Material material, int layer)
    {
        material[$"Texture0{layer}"] = MaterialValue.None;
        material[$"Color0{layer}"] = Color.Clear;
    }
}
