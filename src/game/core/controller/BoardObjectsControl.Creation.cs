/*
 * Builds a level's board and takes it down again. The setters only store the level, difficulty and
 * seeds; board_create then makes the logical board, notes its solution and words, unsolves it, and
 * creates, colours and arranges the tile objects before moves are allowed. board_clean destroys
 * the tiles and leaves an empty logical board behind. The seeds must be set before board_create,
 * which mixes them into the one that it uses.
 */
namespace Tilewright.Game;

// The beginning and the end of a level's board.
public sealed partial class BoardObjectsControl
{
    /// <summary>The level to build next.</summary>
    public BoardDataForLevel? _board_data_initial;
    public float _difficulty_normalized;
    public int _unique_seed_for_level;
    public int _unique_seed_for_flavor;

    public static BoardLogicalState board_data_to_board_state(BoardDataForLevel level) => new(level);

    /// <summary>
    /// Only stores the level; the shorter board_create builds from it and throws if none was
    /// stored. It is not cleared afterwards, so the same level can be built again.
    /// </summary>
    public void board_change(BoardDataForLevel level) => _board_data_initial = level;

    public void difficulty_change(float difficulty) => _difficulty_normalized = difficulty;

    public float difficulty_get() => _difficulty_normalized;

    public void unique_seed_for_level_change(int seed) => _unique_seed_for_level = seed;

    public void unique_seed_for_flavor_change(int seed) => _unique_seed_for_flavor = seed;

    public void board_create(GameMode game_mode, int level_id, bool is_preview_mode) => board_create(
        _board_data_initial ?? throw new InvalidOperationException("No level was handed to the board."),
        game_mode, level_id, is_preview_mode);

    public void board_create(BoardDataForLevel level, GameMode game_mode, int level_id, bool is_preview_mode)
    {
        _is_valid_solution = false;
        // Comes first, so that the lockers, size and words below are made from the new level's
        // board.
        board_data_init(level, is_preview_mode);
        _board_locker_owned_by_mutation_system = new BoardLocker(board);
        _board_locker_owned_by_user = new BoardLocker(board);
        // This and the words are taken before board_unsolve, while the board still stands as the
        // level lays it out.
        solution_verification_set_proper_solution();
        var size = BoardGeometry.calculate_accurate_board_size_in_world_units(board);
        int seed = create_unique_seed_based_on_flavor_and_level();
        Log.Info($"board_create, unique_seed {seed}.");
        if (features.is_support(Feature.feature_crossword_stories))
            crossword_identifiers_generate();

        // Uses the seed before it may be replaced below, so fresh colours do not alter how the
        // board is unsolved.
        var outside_tiles = board_unsolve(seed, game_mode, level_id);

        // This edition replays its few boards, so they get fresh colours each time.
        if (features.is_support(Feature.build_flavor_sliding_numbers))
            seed = World.Random.Range(int.MinValue, int.MaxValue);
        // Must precede the background's fill, which gets its colours from appearance through
        // crossword_get_color_for_tile.
        appearance.identifiers_init(calculate_identifiers_amount(level), seed);
        create_tile_objects(outside_tiles);
        // Counts the outside tiles to reserve room for them and then places them, so their objects
        // must exist by now.
        board_objects_arrange(level, size);

        _is_moving_blocked = false;
        notify_mutation_system_about_board_init();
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
        notify_mutation_system_about_board_clear();
        appearance.theme_keeper_clear_all();
        // Walks a copy, so a tile may leave _tiles_list while it is destroyed without breaking the
        // loop.
        foreach (var tile in _tiles_list.ToArray())
            TileControl.destroy(tile);
        _components._text_effects.animate_text_clean();
        _board_text.board_cleared();

        tile_dragging_release(is_game_over: true);
        _is_valid_solution = false;
        _board_info = null;
        notify_mutation_system_about_board_clear();
        board_data_clear();
        Owner.Position = Vector3.Zero;
        swapping_first_touch = null;
        _board_background_control.clear();
        drawer?.clear();
    }

    /// <summary>
    /// With flavor seed 0 the result is the level seed itself; level 1 with flavor 1 gives
    /// 2109285458. Larger seeds overflow int and wrap around in C#'s default unchecked arithmetic,
    /// which still gives the same result for the same pair.
    /// </summary>
    public int create_unique_seed_based_on_flavor_and_level() =>
        _unique_seed_for_level + _unique_seed_for_flavor * (_unique_seed_for_level * 2032532738 + 76752719);

    private void board_data_init(BoardDataForLevel level, bool is_preview_mode) =>
        _board_data = new BoardData(board_data_to_board_state(level), is_preview_mode);

    private void board_data_clear()
    {
        // An empty board instead of null, so code that asks the board between levels still has one
        // to ask.
        _board_data = new BoardData(new BoardLogicalState());
        _outside_tiles_list.Clear();
    }

    /// <summary>
    /// Levels without a "chapter" entry show no curtain. While the curtain is active,
    /// tile_on_mouse_down ignores presses.
    /// </summary>
    private void crossword_board_load_chapter_data_if_needed(BoardDataForLevel level)
    {
        if (level.info_get_first_by_key("chapter") is { } chapter)
            _components._ui_controller_game._ui_controller_game_overlay.show(chapter._value);
    }
}
