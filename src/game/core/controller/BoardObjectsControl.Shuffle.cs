namespace Tilewright.Game;

// A level is stored solved. Each edition has its way of making a puzzle of it.
public sealed partial class BoardObjectsControl
{
    /// <summary>
    /// A gap can wander among blanks for hundreds of steps. This only ends the search on a board that no move unsolves.
    /// </summary>
    private const int most_extra_shuffle_steps = 10_000;

    /// <summary>Turns the stored solution into a puzzle, and returns the tiles that this took off the board.</summary>
    private List<TileState> board_unsolve(int seed, GameMode game_mode, int level_id)
    {
        List<TileState> outside_tiles = [];
        if (features.is_support(Feature.tiles_with_wedges))
        {
            if (_board_data._is_preview_mode)
                board.find_all_tiles_by_characteristic(TileState.has_face_with_data).ForEach(wedge);
            else
                outside_tiles = WedgeGenerator.wedge_board_generate_with_outside_list(
                    board, features, World.Random, seed, _difficulty_normalized, game_mode);
        }

        if (features.is_support_any(Feature.build_for_sliding, Feature.build_for_swapping))
            board_shuffle();
        if (features.is_support(Feature.build_for_auto_merge_3))
            DiceGenerator.dice_merge_board_generate(
                board, features, World.Random, seed, _difficulty_normalized, level_id);
        return outside_tiles;

        void wedge(Vector2Int cell) => board.board_get_tile(cell)!._is_immovable = true;
    }

    private void board_shuffle()
    {
        int seed = (int)World.LocalNow.Ticks;
        int steps = ShuffleSteps.calculate_shuffle_steps(
            features, board.board_size_vertical(), board.board_size_horizontal(), _difficulty_normalized);
        Log.Info($"board_create, steps {steps}, random_seed {seed}.");
        var shuffle_type = BoardLogicalState.shuffle_type_by_features(features);
        board.shuffle(World.Random, steps, seed, shuffle_type);

        int extra = 0;
        for (; extra < most_extra_shuffle_steps && _solution_verifier.is_valid_solution(board, null, out _); extra++)
            board.shuffle(World.Random, 1, seed + extra, shuffle_type);
        Log.Info($"board_create, shuffled for {extra} step to prevent solved at start.");
    }
}
