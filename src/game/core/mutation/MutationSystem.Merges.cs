/*
 * Carries out the standing request that merges three or more touching equal dice. Each run takes
 * the largest free group, gives one of its dice the next value and destroys the others, and the
 * request repeats until a run changes nothing. The long roll does not hold up later requests.
 * Instead the merged cells are remembered, and a group that was passed over because of them is
 * tried again when a roll ends.
 */
namespace Tilewright.Game;

// Equal dice that touch become one die of the next value.
public sealed partial class MutationSystem
{
    private const int _merging_maximum_value = SolutionVerifier777._tile_int_value_for_seven;
    private const int merge_group_size = 3;
    private const float merge_three_roll_duration = 2;

    /// <summary>The cells of the latest merges. Their dice still roll, and join no further merge for now.</summary>
    private readonly HashSet<Vector2Int> _positions_under_auto_mutation = [];
    /// <summary>
    /// Set when a group was passed over because it overlaps freshly merged cells, so that the end
    /// of a roll can tell that work is left.
    /// </summary>
    private bool _is_any_mutation_blocked_due_to_mutation_only;

    private bool is_held_by_player(Vector2Int cell) =>
        board_objects_control._board_locker_owned_by_user.is_locked(cell);

    private TileReference reference_at(Vector2Int cell) => board_objects_control.tile_reference_at(cell);

    /// <summary>
    /// Number and text have to agree: a die of 3 yields a state with 4 and "4".
    /// </summary>
    private static TileState next_number(TileState die) => new(die)
    {
        _tile_int_value = die._tile_int_value + 1,
        _tile_value = $"{die._tile_int_value + 1}",
    };

    private void mutating_action_for_merge_auto_three(MutationResults results)
    {
        if (largest_free_group() is [_, ..] group)
            mutator_merge_three_equal_numbers_touching(group, results);
    }

    /// <summary>The group gathers on the die that was moved last, if that is one of its own.</summary>
    private void mutator_merge_three_equal_numbers_touching(List<Vector2Int> group, MutationResults results)
    {
        var target = group[0];
        if (_last_mutation_results._last_mutated_list is [var last, ..] && group.Contains(last._position_in_board))
            target = last._position_in_board;

        // Done while the target is still in the group, so the cell of the rolling die is barred as
        // well.
        _positions_under_auto_mutation.UnionWith(group);
        results._last_mutated_list.Add(reference_at(target));
        results._is_anything_changed = true;

        var die = board_objects_control.board_data_tile_control_get(target)!;
        var merged = next_number(die._tile_state);
        // Dice of 5 make a 6, and the target is taken off the list to survive. Dice of 6 would
        // make a 7, so the target stays listed and is destroyed with the rest.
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
            // On a tie the group found first wins. A smaller group needs no mark, since the
            // request runs again after a merge.
            if (group.Count <= largest.Count || group.Exists(is_held_by_player))
                continue;

            if (_positions_under_auto_mutation.Overlaps(group))
                any_mutation_blocked_due_to_mutation_only_mark();
            else
                largest = group;
        }
        return largest;
    }

    private void any_mutation_blocked_due_to_mutation_only_mark() =>
        _is_any_mutation_blocked_due_to_mutation_only = true;

    private void any_mutation_blocked_due_to_mutation_only_clear() =>
        _is_any_mutation_blocked_due_to_mutation_only = false;

    /// <summary>
    /// Restarting the collector is enough, because it empties the remembered cells before it
    /// reaches the standing requests.
    /// </summary>
    private void resume_blocked_merges()
    {
        // A running collector cannot be started, so the mark is left for the end of a later roll.
        if (!_is_any_mutation_blocked_due_to_mutation_only || is_running)
            return;

        any_mutation_blocked_due_to_mutation_only_clear();
        mutator_collector_scheduler();
    }
}
