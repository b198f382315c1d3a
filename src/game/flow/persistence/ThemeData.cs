namespace Tilewright.Game;

/// <summary>One index into each of the nine theme lists. A new one holds the default look.</summary>
public sealed record ThemeData
{
    public uint _tiles_shape = TilesAppearance._theme_tile_shape_default_index_in_list;
    public uint _tiles_color = TilesAppearance._theme_tile_color_default_index_in_list;
    public uint _dice_shape = TilesAppearance._theme_dice_shape_default_index_in_list;
    public uint _dice_dots_color = TilesAppearance._theme_dice_dots_color_default_index_in_list;
    public uint _text_color = TilesAppearance._theme_text_color_default_index_in_list;
    public uint _font = TilesAppearance._theme_font_default_index_in_list;
    public uint _group_style = TilesAppearance._theme_group_style_default_index_in_list;
    public uint _dice_color = TilesAppearance._theme_dice_color_default_index_in_list;
    public uint _surface = TilesAppearance._theme_surface_default_index_in_list;
}

/// <summary>How many entries each theme list has.</summary>
public readonly record struct ThemeListLengths(
    int tiles_shape, int tiles_color, int dice_shape, int dice_dots_color, int text_color, int font, int group_style,
    int dice_color, int surface);
