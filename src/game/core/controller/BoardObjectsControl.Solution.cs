namespace Tilewright.Game;

// What follows every change of the board: the test for a win, and showing what is right so far.
public sealed partial class BoardObjectsControl
{
    private const float not_approved_blink_duration = 3;

    private static readonly Color _color_good = new(0.01f, 0.956f, 0);
    private static readonly Color _color_bad = new(0.992f, 0.941f, 0);

    /// <summary>The level is won.</summary>
    public bool _is_valid_solution;

    private SolutionVerifierInterface _solution_verifier = new SolutionVerifierNever();
    private SolutionIndication _last_solution_indication = new();
    private List<Vector2Int> _last_tiles_not_approved_list = [];

    private void solution_verification_set_proper_solution() => _solution_verifier.set_proper_solution(board);

    private bool solution_verification_check() => _is_valid_solution =
        _solution_verifier.is_valid_solution(board, _outside_tiles_list, out _last_solution_indication);

    /// <summary>The rule holds for the board as it stands, before the pipeline has been told of the change.</summary>
    private bool is_solved_now() => !_board_data._is_preview_mode
        && _solution_verifier.is_valid_solution(board, _outside_tiles_list, out _);

    private void after_board_change()
    {
        // A win has stopped the merges for good, so a move that was still under way must not take it back.
        if (!_board_data._is_preview_mode && !_is_valid_solution)
        {
            solution_verification_check();
            if (features.is_support(Feature.solution_indication))
                update_solution_indication_after_verification();
            if (_solution_verifier is SolutionVerifierLines lines)
                update_identifiers_for_lines_after_verification(lines);
        }

        _board_text.board_mirror(board);
        if (!_is_valid_solution)
            return;
        notify_mutation_system_about_board_clear();
        // Taps that came after the winning move are no moves of this level, nor of the next.
        _reserved_moves.Clear();
    }

    private void update_solution_indication_after_verification()
    {
        _last_tiles_not_approved_list = [];
        foreach (var cell in board.find_all_tiles_by_characteristic(TileState.has_face_with_data))
        {
            var tile = board_data_tile_control_get(cell);
            if (_last_solution_indication.is_contains(cell))
            {
                TilesAppearance.tile_indication_blink(tile, IndicationType.inner, false, _color_good, 1, 2);
            }
            else
            {
                TilesAppearance.tile_indication_blink(
                    tile, IndicationType.inner, true, _color_bad, Tween.Endless, not_approved_blink_duration);
                _last_tiles_not_approved_list.Add(cell);
            }
        }
    }

    /// <summary>A finished line takes the colour of its first cell; a loose piece gets its own back.</summary>
    private void update_identifiers_for_lines_after_verification(SolutionVerifierLines lines)
    {
        foreach (var cell in _last_tiles_not_approved_list)
            recolor(cell, TilesAppearance.tile_initial_identifier(board.board_get_tile(cell), board));

        foreach (var line in lines.get_all_proper_lines())
        {
            int first = line.Min(board.convert_internal_indexes_2d_to_1d);
            line.ForEach(cell => recolor(cell, first));
        }

        void recolor(Vector2Int cell, int identifier) =>
            board_data_tile_control_get(cell)?.change_look_identifier(appearance, new TileLookIdentifier(identifier));
    }
}
