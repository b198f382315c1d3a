/*
 * Puts a tile's look together from partial looks and hands the result to the tile. Registering a
 * tile or changing a theme leads to update_tile_appearance_for_working_identifier, which folds the
 * layers into a bare look, adds the group's picture in the match-3 edition and ends with the
 * surface. The order is the priority, since the first look to set a value keeps it. The static
 * methods stand apart and pass selection and indication on to a tile's frames.
 */
namespace Tilewright.Game;

/// <summary>Decides how every tile looks, from its identifier and the themes the player has chosen.</summary>
public sealed partial class TilesAppearance(Components _components, ThemeLists themes)
{
    /// <summary>
    /// This and the next are original identifiers, looked up without a range check, so the dice
    /// edition needs identifiers_init to have dealt at least eight.
    /// </summary>
    private const int identifier_of_blank_die = 6;
    private const int identifier_of_sevens_die = 7;

    /// <summary>All tiles step through the eases together.</summary>
    public int _ease_by_order_counter;

    public static void tile_select(TileControl? tile_control, bool is_select)
    {
        if (!TileControl.is_destroyed(tile_control) && tile_control.can_be_select())
            tile_control._indication_frames.selection_enable(is_select);
    }

    public static void tile_indication_blink(
        TileControl? tile_control, IndicationType indication_type, bool is_enable, Color color_to_blink,
        int blink_times, float duration) =>
        frames_of(tile_control)?.indication_blink(indication_type, is_enable, color_to_blink, blink_times, duration);

    public static void tile_indication_enable(
        TileControl? tile_control, IndicationType indication_type, bool is_enable, Color color) =>
        frames_of(tile_control)?.indication_enable(indication_type, is_enable, color);

    public void update_tile_appearance_all()
    {
        // Repainting must not register a new tile, as adding to the dictionary breaks the
        // enumeration.
        foreach (var (tile, working_identifier) in _working_identifiers_of_tiles)
            update_tile_appearance_for_working_identifier(tile, working_identifier);
    }

    /// <summary>
    /// Expects a working identifier. An original one would skip the shuffle and could pick the
    /// colour of another group.
    /// </summary>
    public void update_tile_appearance_for_working_identifier(TileControl tile_control, int tile_working_identifier)
    {
        // Starting from the tile's full present look would let values of the old themes win over
        // the new ones.
        var bare = ThemeAppearance.new_with_preserved_uniqueness(tile_control._theme_appearance);
        var look = layers(tile_working_identifier).Aggregate(bare, ThemeAppearance.combine);
        if (_components._features.is_support(Feature.build_for_match_3))
            look = theme_appearance_combine_with_group_style(look, tile_control, tile_working_identifier);
        tile_control.change_appearance(ThemeAppearance.combine(look, themes.surface.current));
    }

    /// <summary>A blank has a colour too, but a group's picture on it would pass it off as one of that group.</summary>
    public ThemeAppearance theme_appearance_combine_with_group_style(
        ThemeAppearance main, TileControl tile_control, int tile_working_identifier) =>
        identifier_is_valid(tile_working_identifier) && TileState.has_face_with_data(tile_control._tile_state)
            ? ThemeAppearance.combine(main, themes.group_style.current._group[tile_working_identifier])
            : main;

    /// <summary>What all the chosen themes say, before any tile's colour.</summary>
    public ThemeAppearance look_of_current_themes() => categories.OfType<ThemeCategory<ThemeAppearance>>()
        .Select(category => category.current)
        .Aggregate(themes.group_style.current._group[0], ThemeAppearance.combine);

    /// <summary>
    /// Null for a tile that is missing, destroyed or has not yet had a playing state, which makes
    /// the callers skip their call.
    /// </summary>
    private static IndicationFrames? frames_of(TileControl? tile) =>
        !TileControl.is_destroyed(tile) && tile.can_indicate() ? tile._indication_frames : null;

    /// <summary>The first partial looks of a tile. What an earlier one sets, no later one changes.</summary>
    private IEnumerable<ThemeAppearance> layers(int working_identifier)
    {
        bool has_identifier = identifier_is_valid(working_identifier);

        yield return themes.tile_shape.current;
        // A border tile registers with an invalid identifier, so it takes the chosen tile colour
        // here and skips the dice layers below.
        yield return has_identifier ? look_of_working(working_identifier) : themes.tile_color.current;
        if (has_identifier && _components._features.is_support(Feature.build_for_dice))
        {
            yield return themes.dice_shape.current;
            yield return themes.dice_dots_color.current;
            yield return new() { _dice_sides_materials = dice_sides() };
            yield return themes.dice_color.current;
        }

        yield return themes.text_color.current;
        yield return themes.font.current;
    }

    private ThemeDiceMaterials dice_sides()
    {
        // The range needs one more than the last index: were that 5, identifiers 0 to 5 would give
        // six materials. The die's own identifier plays no part, so dice share the same side
        // colours.
        return new(
            [.. Enumerable.Range(0, DiceMaterialsIndexes.regular_sides_last + 1).Select(material_of)],
            material_of(identifier_of_blank_die), material_of(identifier_of_sevens_die));

        // Relies on identifiers_init, which gives each look it deals its tile materials.
        Material material_of(int identifier) => look_of(identifier)._tile_materials!._regular;
    }
}
