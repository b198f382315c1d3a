/*
 * Carries a choice from a drop-down to the tiles and the save record. from_ui_theme_change finds
 * the category's handler in a table, and the handler calls choose with two matching methods: one
 * applies the theme and repaints the tiles, the other records the option. The handlers are public
 * and can also be called directly.
 */
namespace Tilewright.Game;

// What the drop-downs of the settings window do.
public sealed partial class TilesAppearance
{
    /// <summary>
    /// Built on first use, as the entries are bound to this instance, which a field initializer
    /// could not do. A category missing here makes from_ui_theme_change throw, so a new one needs
    /// an entry as well as a handler.
    /// </summary>
    private Dictionary<ThemeCategory, Action<int>> dropdown_handlers => field ??= new()
    {
        [themes.tile_shape] = from_ui_theme_change_tiles_shapes,
        [themes.tile_color] = from_ui_theme_change_tiles_colors,
        [themes.dice_shape] = from_ui_theme_change_dice_shape,
        [themes.dice_dots_color] = from_ui_theme_change_dice_dots_color,
        [themes.text_color] = from_ui_theme_change_text_color,
        [themes.font] = from_ui_theme_change_font,
        [themes.group_style] = from_ui_theme_change_group_style,
        [themes.surface] = from_ui_theme_change_surface,
        [themes.dice_color] = from_ui_theme_change_dice_color,
    };

    public void from_ui_theme_change(ThemeCategory category, int option_selected) =>
        dropdown_handlers[category](option_selected);

    /// <summary>
    /// Both methods must belong to the same category: a mismatched pair would show the choice now
    /// but load another at the next start.
    /// </summary>
    public void from_ui_theme_change_tiles_shapes(int option_selected) =>
        choose(option_selected, theme_change_tiles_shapes, saves.record_theme_tiles_shape);

    public void from_ui_theme_change_tiles_colors(int option_selected) =>
        choose(option_selected, theme_change_tiles_colors, saves.record_theme_tiles_color);

    public void from_ui_theme_change_dice_shape(int option_selected) =>
        choose(option_selected, theme_change_dice_shape, saves.record_theme_dice_shape);

    public void from_ui_theme_change_dice_dots_color(int option_selected) =>
        choose(option_selected, theme_change_dice_dots_color, saves.record_theme_dice_dots_colors);

    public void from_ui_theme_change_text_color(int option_selected) =>
        choose(option_selected, theme_change_text_color, saves.record_theme_text_color);

    public void from_ui_theme_change_font(int option_selected) =>
        choose(option_selected, theme_change_font, saves.record_theme_font);

    public void from_ui_theme_change_group_style(int option_selected) =>
        choose(option_selected, theme_change_group_style, saves.record_theme_group_style);

    public void from_ui_theme_change_surface(int option_selected) =>
        choose(option_selected, theme_change_surface, saves.record_theme_surface);

    public void from_ui_theme_change_dice_color(int option_selected) =>
        choose(option_selected, theme_change_dice_color, saves.record_theme_dice_colors);

    /// <summary>The choice is recorded but not yet saved: leaving the window does that.</summary>
    private void choose(int option_selected, Action<uint> change, Action<uint, bool> record)
    {
        _components._ui_controller.buttons_common_start();
        // Applied before it is recorded, so a change that throws leaves the record as it was. The
        // option must be zero or more, as a uint cannot hold a negative one.
        change((uint)option_selected);
        record((uint)option_selected, false);
    }
}
