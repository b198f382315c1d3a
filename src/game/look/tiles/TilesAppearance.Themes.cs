namespace Tilewright.Game;

// The player's choices among the themes.
public sealed partial class TilesAppearance
{
    /// <summary>A drop-down shows each, and hands a choice to <see cref="from_ui_theme_change"/>.</summary>
    public IReadOnlyList<ThemeCategory> categories => themes.categories;

    public ThemeListLengths theme_list_lengths => themes.lengths;

    public Color tray_color => themes.tile_color.current._base_color;

    /// <summary>Takes the choices from the save record.</summary>
    public void init()
    {
        foreach (var category in categories)
            theme_change(category, category.stored.get(_components._persistent_data_controller));
    }

    public void from_ui_theme_change(ThemeCategory category, int option_selected)
    {
        _components._ui_controller.buttons_common_start();
        theme_change(category, (uint)option_selected);
        category.stored.record(_components._persistent_data_controller, (uint)option_selected);
    }

    /// <summary>Of the two categories that can glow, the one changed last decides the bloom.</summary>
    public void theme_change(ThemeCategory category, uint option_selected)
    {
        category.choose(option_selected);
        if (category is ThemeCategory<ThemeAppearance> { current: var look }
            && (look._dice_dots_color ?? look._dice_color) is { _bloom: var bloom })
            _components._main_camera.BloomIntensity = bloom;
        update_tile_appearance_all();
    }

    public ThemeDiceMeshes? theme_dice_shape_get_current() => themes.dice_shape.current._dice_meshes;

    public ThemeTileMeshes? get_current_tile_meshes() => themes.tile_shape.current._tile_meshes;
}
