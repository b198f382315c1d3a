/*
 * Merges a pair of equal dice, found by the automatic search or named by a merge_two request. Both
 * ways meet in mutating_action_for_merge_two, which chooses the cell where the result will stand,
 * and merge_touching_equal_numbers then changes the board and starts the motion. The board holds
 * the merged number at once, while the moving die may take it on only when it arrives. Until then
 * slide_between keeps the other requests waiting.
 */
namespace Tilewright.Game;

// Where the features ask for it, two equal dice are enough: one slides onto the other.
public sealed partial class MutationSystem
{
    /// <summary>
    /// Shorter than the 0.9 that a slide over a full cell takes; it is the slide that holds back
    /// the next request.
    /// </summary>
    private const float merge_two_roll_duration = 0.5f;

    private void mutating_action_for_merge_auto_two(MutationResults results)
    {
        if (mutator_merge_two_equal_numbers_touching() is var (first, second))
            mutating_action_for_merge_two(reference_at(first), reference_at(second), results);
    }

    /// <summary>The first pair; none if the player holds its second die, however many others there are.</summary>
    private (Vector2Int, Vector2Int)? mutator_merge_two_equal_numbers_touching()
    {
        foreach (var cell in board.find_all_tiles_by_characteristic(can_merge_in_pair))
        {
            // Without the index checks, the neighbours taken below could lie past the last column
            // or row.
            if (cell.X == board.board_horizontal_max_index() || cell.Y == board.board_vertical_max_index()
                || is_held_by_player(cell))
                continue;

            // Looking ahead in X and Y alone meets a touching pair once, from its cell with the
            // lower index.
            foreach (var neighbor in (Vector2Int[])[cell with { X = cell.X + 1 }, cell with { Y = cell.Y + 1 }])
            {
                if (TileState.is_equal(board.board_get_tile(cell), board.board_get_tile(neighbor)))
                    return is_held_by_player(neighbor) ? null : (neighbor, cell);
            }
        }
        return null;

        // Two 5s may still become a 6, but two 6s are left alone, as no value follows.
        static bool can_merge_in_pair(TileState tile) => TileState.can_be_moved(tile)
            && TileState.tile_value_is_number(tile) && tile._tile_int_value < _merging_maximum_value;
    }

    /// <summary>The pair merges into the first die's cell, unless only the second's would let it merge again.</summary>
    private void mutating_action_for_merge_two(TileReference first, TileReference second, MutationResults results)
    {
        // Either die can have gone while the request waited in the queue.
        if (TileControl.is_destroyed(first._tile_control) || TileControl.is_destroyed(second._tile_control))
            return;

        // Two 3s look for a 4. If a 4 touches the second die but not the first, the first slides
        // onto the second; in the other cases the second slides onto the first.
        int value = first._tile_control._tile_state._tile_int_value + 1;
        if (!is_one_of_the_neighboring_tile_has_value(first, value)
            && is_one_of_the_neighboring_tile_has_value(second, value))
            merge_touching_equal_numbers(first._tile_control, second._tile_control, results);
        else
            merge_touching_equal_numbers(second._tile_control, first._tile_control, results);
    }

    /// <summary>
    /// A neighbour without a state compares as null, which equals no value.
    /// </summary>
    private bool is_one_of_the_neighboring_tile_has_value(TileReference tile, int value) =>
        BoardLogicalState._move_directions_without_stay_list.Any(
            direction => board.board_get_neighboring_tile_state(tile.position, direction)?._tile_int_value == value);

    private void merge_touching_equal_numbers(TileControl die, TileControl absorbed, MutationResults results)
    {
        // Read before the board changes, because the slide and its locks need both cells
        // afterwards.
        Vector2Int from = die._tile_state._tile_position, to = absorbed._tile_state._tile_position;
        results._last_mutated_list.AddRange(new TileReference(die), new TileReference(absorbed));
        results._is_anything_changed = true;

        var merged = next_number(die._tile_state);
        board_objects_control.put_tile(from, null);
        board_objects_control.put_tile(to, die);
        // The board gets the new number now, ahead of the die itself, which in the rolling case
        // changes on arrival.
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
