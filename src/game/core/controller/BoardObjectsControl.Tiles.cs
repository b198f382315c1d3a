/*
 * Builds the level's tile objects and chooses the identifier that colours each. Visible board
 * cells come first, then the outside tiles in sorted order. Both go through
 * create_game_object_for_tile, which parts border pieces from the rest before create_piece builds
 * either kind. The logical board must be filled beforehand, since the cells, the border shapes and
 * some identifiers are read from it.
 */
namespace Tilewright.Game;

// Tile objects, and the identifiers that give them their colours.
public sealed partial class BoardObjectsControl
{
    private const int group_looks_amount = 8;

    /// <summary>Signs come before digits and letters, as in a dictionary.</summary>
    public static int compare_tile_data_by_value(TileState first, TileState second)
    {
        // False sorts before true, so signs lead, and an empty value counts among them. The rest
        // is compared by character code, not as numbers: "+", "10", "2", "A".
        int by_kind = is_word_like(first).CompareTo(is_word_like(second));
        return by_kind != 0 ? by_kind : string.CompareOrdinal(first._tile_value, second._tile_value);

        static bool is_word_like(TileState tile) => tile._tile_value is [var start, ..] && char.IsLetterOrDigit(start);
    }

    /// <summary>Makes a tile's object in its cell. One that is off the board is for the caller to place.</summary>
    public TileControl create_game_object_for_tile(TileState state, Vector2Int cell)
    {
        if (TileState.tile_value_is_border(state))
            return creat_border(state, cell);

        var scale = features.is_support(Feature.build_for_dice)
            ? BoardGeometry._tile_scale_dice_tile
            : BoardGeometry._tile_scale_flat_tile;
        return create_piece(state, cell, new(TileMeshType.Full), scale, look_identifier_for(state));
    }

    private TileControl creat_border(TileState state, Vector2Int cell) =>
        create_piece(state, cell, BorderPiece.at(cell, board), BoardGeometry._tile_scale_flat_tile, new());

    private TileControl create_piece(
        TileState state, Vector2Int cell, BorderPiece piece, Vector3 scale, TileLookIdentifier identifier)
    {
        var tile = TileTemplate.create(_components, piece.mesh_type);
        tile.Owner.Name = $"Tile_v{cell.Y}_h{cell.X}";
        tile.Owner.LocalPosition = BoardGeometry.position_in_board_to_local_position(cell) + piece.offset;
        tile.Owner.LocalRotation = new Vector3(0, 0, piece.angle);
        tile.Owner.LocalScale = scale;
        Owner.Children.Add(tile.Owner);
        tile.init(state, appearance, identifier, _tiles_list, piece.mesh_type);
        return tile;
    }

    private void create_tile_objects(List<TileState> outside_tiles)
    {
        foreach (var cell in board.find_all_tiles_by_characteristic(BoardGeometry.is_visible))
            board_data_tile_control_set(cell, create_game_object_for_tile(board.board_get_tile(cell)!, cell));

        // Shuffled first, so that the order among equal faces gives nothing away.
        ToolsOrder.shuffle(World.Random, outside_tiles);
        // Order is a stable sort, so equal faces keep their shuffled order.
        foreach (var state in outside_tiles.Order(Comparer<TileState>.Create(compare_tile_data_by_value)))
        {
            // Set before the object is made, because the next line passes this position on as the
            // tile's cell.
            state._tile_position = BoardLogicalState._invalid_position_in_board;
            _outside_tiles_list.Add(new TileData(state, create_game_object_for_tile(state, state._tile_position)));
        }
    }

    /// <summary>
    /// The first feature that matches decides, so the order of the tests matters. Taking 2 off a
    /// size leaves out the rim: a 6 by 6 level gets 4 * 4 + 1 = 17 identifiers for lines, and 4,
    /// one for each inner row, in the last case.
    /// </summary>
    private int calculate_identifiers_amount(BoardDataForLevel level) =>
        features.is_support(Feature.feature_crossword_stories) ? crossword_board_get_words_amount(level)
        : features.is_support(Feature.build_for_lines) ? (level._vertical_size - 2) * (level._horizontal_size - 2) + 1
        : features.is_support_any(Feature.build_for_match_3, Feature.build_for_dice) ? group_looks_amount
        : level._vertical_size - 2;

    private TileLookIdentifier look_identifier_for(TileState state)
    {
        if (features.is_support(Feature.feature_crossword_stories))
            return crossword_look_identifier_for(state);

        // Here -1 means that no feature names an identifier.
        int identifier =
            features.is_support_any(Feature.build_for_match_3, Feature.build_for_auto_merge_3) ? state._tile_int_value
            : features.is_support(Feature.build_for_lines) ? TilesAppearance.tile_initial_identifier(state, board)
            : -1;
        // A negative identifier falls back to the tile's row in the solution. Inner rows start at
        // 1 and identifiers at 0, so a tile that belongs in row 3 gets 2.
        return new TileLookIdentifier(identifier >= 0 ? identifier : state._position_in_solution.Y - 1);
    }
}
