/*
 * Holds the chosen theme entries and brings a change of choice to the tiles. init reads nine saved
 * options, and each goes through its own theme_change method to the common one, which selects the
 * entry, sets the camera's bloom where that applies and repaints the registered tiles. This path
 * does not record the choice; the handlers of the settings window do that around it.
 */
namespace Tilewright.Game;

// The themes in use: one entry of each category, taken from the save record at the start.
public sealed partial class TilesAppearance
{
    /// <summary>
    /// A default, like a saved option, is a position in its category's list. An entry inserted
    /// ahead of it would make the same number mean another theme.
    /// </summary>
    public const uint _theme_tile_shape_default_index_in_list = 3;
    public const uint _theme_tile_color_default_index_in_list = 7;
    public const uint _theme_dice_shape_default_index_in_list = 0;
    public const uint _theme_dice_dots_color_default_index_in_list = 22;
    public const uint _theme_text_color_default_index_in_list = 3;
    public const uint _theme_font_default_index_in_list = 1;
    public const uint _theme_group_style_default_index_in_list = 0;
    public const uint _theme_surface_default_index_in_list = 6;
    public const uint _theme_dice_color_default_index_in_list = 12;

    /// <summary>A drop-down shows each, and hands a choice to <see cref="from_ui_theme_change"/>.</summary>
    public IReadOnlyList<ThemeCategory> categories => themes.categories;

    public ThemeListLengths theme_list_lengths => themes.lengths;

    /// <summary>
    /// Comes from the theme that also gives tiles without a valid identifier their look.
    /// </summary>
    public Color tray_color => themes.tile_color.current._base_color;

    private PersistentDataController saves => _components._persistent_data_controller;

    /// <summary>
    /// Each load repaints the registered tiles, so call this while there are none: the first
    /// repaint would already read categories whose saved options are not loaded yet. The dice
    /// colour is loaded after the dots colour, so if both entries carry a bloom, the dice colour's
    /// is the one that stays.
    /// </summary>
    public void init()
    {
        theme_load_tiles_shapes();
        theme_load_tiles_colors();
        theme_load_dice_shape();
        theme_load_dice_dots_color();
        theme_load_text_color();
        theme_load_font();
        theme_load_group_style();
        theme_load_surface();
        theme_load_dice_color();
    }

    /// <summary>Of the two categories that can glow, the one changed last decides the bloom.</summary>
    public void theme_change(ThemeCategory category, uint option_selected)
    {
        category.choose(option_selected);
        // The entry is chosen first, so current is already the new one. A look with neither of the
        // two colours leaves the bloom as it was, and in a look with both, the dots decide.
        if (category is ThemeCategory<ThemeAppearance> { current: var look }
            && (look._dice_dots_color ?? look._dice_color) is { _bloom: var bloom })
            _components._main_camera.BloomIntensity = bloom;
        update_tile_appearance_all();
    }

    public void theme_change_tiles_shapes(uint option) => theme_change(themes.tile_shape, option);
    public void theme_change_tiles_colors(uint option) => theme_change(themes.tile_color, option);
    public void theme_change_dice_shape(uint option) => theme_change(themes.dice_shape, option);
    public void theme_change_dice_dots_color(uint option) => theme_change(themes.dice_dots_color, option);
    public void theme_change_text_color(uint option) => theme_change(themes.text_color, option);
    public void theme_change_font(uint option) => theme_change(themes.font, option);
    public void theme_change_group_style(uint option) => theme_change(themes.group_style, option);
    public void theme_change_surface(uint option) => theme_change(themes.surface, option);
    public void theme_change_dice_color(uint option) => theme_change(themes.dice_color, option);

    /// <summary>
    /// The loads use the plain theme_change methods, not the handlers of the settings window, so
    /// reading a saved option does not record it again.
    /// </summary>
    private void theme_load_tiles_shapes() => theme_change_tiles_shapes(saves.get_theme_tiles_shape());
    private void theme_load_tiles_colors() => theme_change_tiles_colors(saves.get_theme_tiles_color());
    private void theme_load_dice_shape() => theme_change_dice_shape(saves.get_theme_dice_shape());
    private void theme_load_dice_dots_color() => theme_change_dice_dots_color(saves.get_theme_dice_dots_colors());
    private void theme_load_text_color() => theme_change_text_color(saves.get_theme_text_color());
    private void theme_load_font() => theme_change_font(saves.get_theme_font());
    private void theme_load_group_style() => theme_change_group_style(saves.get_theme_group_style());
    private void theme_load_surface() => theme_change_surface(saves.get_theme_surface());
    private void theme_load_dice_color() => theme_change_dice_color(saves.get_theme_dice_colors());
}
