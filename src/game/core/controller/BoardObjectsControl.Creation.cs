namespace Tilewright.Game;

// The beginning and the end of a level's board.
public sealed partial class BoardObjectsControl
{
    private const int most_extra_shuffle_steps = 100;

    /// <summary>The level to build next.</summary>
    public BoardDataForLevel? _board_data_initial;
    public float _difficulty_normalized;
    public int _unique_seed_for_level;
    public int _unique_seed_for_flavor;

    public void board_create(GameMode game_mode, int level_id, bool is_preview_mode) => board_create(
        _board_data_initial ?? throw new InvalidOperationException("No level was handed to the board."),
        game_mode, level_id, is_preview_mode);

    public void board_create(BoardDataForLevel level, GameMode game_mode, int level_id, bool is_preview_mode)
    {
        _board_data = new BoardData(new BoardLogicalState(level), is_preview_mode);
        _board_locker_owned_by_mutation_system = new BoardLocker(board);
        _board_locker_owned_by_user = new BoardLocker(board);
        _is_valid_solution = false;
        _solution_verifier.set_proper_solution(board);
        var size = BoardGeometry.calculate_accurate_board_size_in_world_units(board);
        int seed = create_unique_seed_based_on_flavor_and_level();
        Log.Info($"board_create, unique_seed {seed}.");
        if (features.is_support(Feature.feature_crossword_stories))
            crossword_identifiers_generate();

        var outside_tiles = board_unsolve(seed, game_mode, level_id);

        // This edition replays its few boards, so they get fresh colours each time.
        if (features.is_support(Feature.build_flavor_sliding_numbers))
            seed = World.Random.Range(int.MinValue, int.MaxValue);
        appearance.identifiers_init(calculate_identifiers_amount(level), seed);
        create_tile_objects(outside_tiles);
        board_objects_arrange(level, size);

        _is_moving_blocked = false;
        _mutation_system.board_init_try_to_mutate(features);
        _board_background_control.fill(board, crossword_get_color_for_tile);
        drawer?.start();
        crossword_board_load_chapter_data_if_needed(level);
    }

    public void board_clean()
    {
        Log.Info("board_clean.");

        // Destroying a tile completes its tweens. Their callbacks must find no tap to replay and no merge to resume,
        // and the changes that they report are dropped afterwards.
        _reserved_moves.Clear();
        _mutation_system.clear();
        appearance.theme_keeper_clear_all();
        foreach (var tile in _tiles_list.ToArray())
            TileControl.destroy(tile);
        _mutation_system.clear();

        tile_dragging_release(is_game_over: true);
        drawer?.clear();
        _is_valid_solution = false;
        _board_info = null;
        _board_data = new BoardData(new BoardLogicalState());
        _outside_tiles_list.Clear();
        _swapping_first_touch = null;
        Owner.Position = Vector3.Zero;
        _board_background_control.clear();
        _components._text_effects.animate_text_clean();
        _board_text.board_cleared();
    }

    public int create_unique_seed_based_on_flavor_and_level() =>
        _unique_seed_for_level + _unique_seed_for_flavor * (_unique_seed_for_level * 2032532738 + 76752719);

    private void crossword_board_load_chapter_data_if_needed(BoardDataForLevel level)
    {
        if (level.info_get_first_by_key("chapter") is { } chapter)
            _components._ui_controller_game._ui_controller_game_overlay.show(chapter._value);
    }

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
