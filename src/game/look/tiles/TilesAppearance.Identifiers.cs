namespace Tilewright.Game;

// Tiles that belong together share an identifier, and each identifier has a colour. The board gives out original
// identifiers; a shuffle turns them into the working ones, which pick the colour and the group's picture.
public sealed partial class TilesAppearance
{
    public const int _identifier_invalid = -1;

    /// <summary>Deals the tiles' texture numbers, which are meant to differ from run to run.</summary>
    public readonly SeededRandom _random = new((int)_components.world.Clock.GetUtcNow().UtcTicks);

    private readonly Dictionary<TileControl, int> _working_identifiers_of_tiles = [];
    private int[] _map_original_identifiers_to_working_identifiers = [];
    private ThemeAppearance[] _theme_current_identifiers_look_list = [];

    /// <summary>What a line tile shows while it is part of no finished line. All blanks share one.</summary>
    public static int tile_initial_identifier(TileState? tile_state, BoardLogicalState board_logical_state) =>
        tile_state is null ? _identifier_invalid
        : TileState.tile_value_is_blank(tile_state)
            ? (board_logical_state.board_size_vertical() - 2) * (board_logical_state.board_size_horizontal() - 2)
            : board_logical_state.convert_internal_indexes_2d_to_1d(tile_state._position_in_solution);

    /// <summary>Where a working identifier's look is listed.</summary>
    public static int map_identifiers_to_index(int identifier) => identifier;

    /// <summary>Deals the colours of a new board. One seed always deals the same.</summary>
    public void identifiers_init(int identifiers_amount, int seed)
    {
        var random = new SeededRandom(seed);
        int amount = Math.Max(0, identifiers_amount);
        _map_original_identifiers_to_working_identifiers = [.. Enumerable.Range(0, amount)];
        ToolsOrder.shuffle(random, _map_original_identifiers_to_working_identifiers);
        _theme_current_identifiers_look_list =
        [
            .. IdentifierColors.deal(random, amount).Take(amount).Select(color => new ThemeAppearance
            {
                _base_color = color,
                _tile_materials = new(TileMaterials.one_color(color), _border: null, TileMaterials.two_colors(color)),
            }),
        ];
    }

    public bool identifier_is_valid(int identifier_id) =>
        identifier_id >= 0 && identifier_id < _theme_current_identifiers_look_list.Length;

    public Color get_base_color_for_identifier(int tile_original_identifier) =>
        identifier_is_valid(tile_original_identifier) ? look_of(tile_original_identifier)._base_color : Color.Cyan;

    public void tile_look_control_register(TileControl tile_control, int tile_original_identifier)
    {
        int working = _working_identifiers_of_tiles[tile_control] = identifier_is_valid(tile_original_identifier)
            ? _map_original_identifiers_to_working_identifiers[tile_original_identifier]
            : _identifier_invalid;
        update_tile_appearance_for_working_identifier(tile_control, working);
    }

    public void tile_look_control_unregister(TileControl tile_control) =>
        _working_identifiers_of_tiles.Remove(tile_control);

    public void theme_keeper_clear_all() => _working_identifiers_of_tiles.Clear();

    private ThemeAppearance look_of(int original_identifier) =>
        look_of_working(_map_original_identifiers_to_working_identifiers[original_identifier]);

    private ThemeAppearance look_of_working(int working_identifier) =>
        _theme_current_identifiers_look_list[map_identifiers_to_index(working_identifier)];
}
