namespace Tilewright.Game;

// Equal dice that touch become one die of the next value.
public sealed partial class MutationSystem
{
    private const int _merging_maximum_value = SolutionVerifier777._tile_int_value_for_seven;
    private const int merge_group_size = 3;
    private const float merge_three_roll_duration = 2;
    private const float merge_two_roll_duration = 0.5f;

    /// <summary>The cells of the latest merges. Their dice still roll, and join no further merge for now.</summary>
    private readonly HashSet<Vector2Int> _positions_under_auto_mutation = [];
    private bool _is_any_mutation_blocked_due_to_mutation_only;

    private bool is_held_by_player(Vector2Int cell) =>
        board_objects_control._board_locker_owned_by_user.is_locked(cell);

    private TileReference reference_at(Vector2Int cell) => board_objects_control.tile_reference_at(cell);

    private static TileState next_number(TileState die) => new(die)
    {
        _tile_int_value = die._tile_int_value + 1,
        _tile_value = $"{die._tile_int_value + 1}",
    };

    private void mutator_merge_three_equal_numbers_touching(MutationResults results)
    {
        if (largest_free_group() is not [var target, ..] group)
            return;

        if (_last_mutation_results._last_mutated_list is [var last, ..] && group.Contains(last._position_in_board))
            target = last._position_in_board;

        _positions_under_auto_mutation.UnionWith(group);
        results._last_mutated_list.Add(reference_at(target));
        results._is_anything_changed = true;

        var die = board_objects_control.board_data_tile_control_get(target)!;
        var merged = next_number(die._tile_state);
        if (merged._tile_int_value <= _merging_maximum_value)
        {
            group.Remove(target);
            die.change_tile_state(merged);
            board_objects_control.put_tile(target, die);
            die.die_rotate_to_fast(merged._tile_int_value, merge_three_roll_duration, resume_blocked_merges);
        }

        board_objects_control.destroy_tiles(group);
    }

    private List<Vector2Int> largest_free_group()
    {
        var graph = new ConnectivityGraph();
        graph.create_groups_by_number_values(board);
        List<Vector2Int> largest = [];
        foreach (var group in graph.get_all_groups_by_size(merge_group_size))
        {
            if (group.Count <= largest.Count || group.Exists(is_held_by_player))
                continue;

            if (_positions_under_auto_mutation.Overlaps(group))
                _is_any_mutation_blocked_due_to_mutation_only = true;
            else
                largest = group;
        }
        return largest;
    }

    private void resume_blocked_merges()
    {
        // A running collector cannot be started, so the mark is left for the end of a later roll.
        if (!_is_any_mutation_blocked_due_to_mutation_only || is_running)
            return;

        _is_any_mutation_blocked_due_to_mutation_only = false;
        mutator_collector_scheduler();
    }

    /// <summary>Looks no further than the first pair, even when the player holds its second die.</summary>
    private void mutator_merge_two_equal_numbers_touching(MutationResults results)
    {
        foreach (var cell in board.find_all_tiles_by_characteristic(can_merge_in_pair))
        {
            if (cell.X == board.board_horizontal_max_index() || cell.Y == board.board_vertical_max_index()
                || is_held_by_player(cell))
                continue;

            foreach (var neighbor in (Vector2Int[])[cell with { X = cell.X + 1 }, cell with { Y = cell.Y + 1 }])
            {
                if (!TileState.is_equal(board.board_get_tile(cell), board.board_get_tile(neighbor)))
                    continue;

                if (!is_held_by_player(neighbor))
                    mutating_action_for_merge_two(reference_at(neighbor), reference_at(cell), results);
                return;
            }
        }

        static bool can_merge_in_pair(TileState tile) => TileState.can_be_moved(tile)
            && TileState.tile_value_is_number(tile) && tile._tile_int_value < _merging_maximum_value;
    }

    /// <summary>The pair merges into the first die's cell, unless only the second's would let it merge again.</summary>
    private void mutating_action_for_merge_two(TileReference first, TileReference second, MutationResults results)
    {
        if (TileControl.is_destroyed(first._tile_control) || TileControl.is_destroyed(second._tile_control))
            return;

        int value = first._tile_control._tile_state._tile_int_value + 1;
        if (!is_one_of_the_neighboring_tile_has_value(first, value)
            && is_one_of_the_neighboring_tile_has_value(second, value))
            merge_touching_equal_numbers(first._tile_control, second._tile_control, results);
        else
            merge_touching_equal_numbers(second._tile_control, first._tile_control, results);
    }

    private bool is_one_of_the_neighboring_tile_has_value(TileReference tile, int value) =>
        BoardLogicalState._move_directions_without_stay_list.Any(
            direction => board.board_get_neighboring_tile_state(tile.position, direction)?._tile_int_value == value);

    private void merge_touching_equal_numbers(TileControl die, TileControl absorbed, MutationResults results)
    {
        Vector2Int from = die._tile_state._tile_position, to = absorbed._tile_state._tile_position;
        results._last_mutated_list.AddRange(new TileReference(die), new TileReference(absorbed));
        results._is_anything_changed = true;

        var merged = next_number(die._tile_state);
        board_objects_control.put_tile(from, null);
        board_objects_control.put_tile(to, die);
        board.board_set_tile(to, merged);
        TileControl.destroy(absorbed);

        // The seven is a different solid, so it cannot be rolled to.
        if (merged._tile_int_value < _merging_maximum_value)
        {
            die.die_rotate_to(merged._tile_int_value, merge_two_roll_duration, null);
            slide_between(die, from, to, results, on_arrival: () => die.change_tile_state(merged));
        }
        else
        {
            die.change_tile_state(merged);
            die.tile_rotate_to_same(merge_two_roll_duration, is_above_board: true);
            slide_between(die, from, to, results);
        }
    }
}
