/*
 * Turns each request into its change of the board and fills in the results that the pipeline
 * polls. A step without motion is finished when run_mutator returns. A step that moves a tile
 * changes the board first and then goes through slide_between, which locks the cells and marks the
 * results as unfinished until physical_slide reports the arrival. The merge steps use the same
 * slide or start rolls of their own.
 */
namespace Tilewright.Game;

// What each request does to the board.
public sealed partial class MutationSystem
{
    /// <summary>
    /// The time for a full cell, and also the longest a slide can take, since the distance is
    /// capped at one cell.
    /// </summary>
    private const float slide_duration_per_cell = 0.9f;

    private BoardLogicalState board => board_objects_control.board;

    private void run_mutator(MutationRequestData request, MutationResults results)
    {
        var references = request.data_for_mutation?._tile_reference_list ?? [];

        // A step that sets a tile moving takes this back until the tile has arrived.
        results._is_done_blocking_others = true;
        // A slide needs exactly two references and a pair merge at least two. With fewer, no case
        // matches, and the request ends as done and unchanged.
        switch (request.mutation_event)
        {
            case MutationEvent.init:
                // The callback is called directly because the results stay unchanged, so the
                // pipeline will not report this request itself.
                mutating_action_for_init();
                break;
            case MutationEvent.update:
                mutating_action_for_update(references, results);
                break;
            case MutationEvent.slide_one when references is [var from, var to]:
                mutating_action_for_slide_one(from, to._position_in_board, results);
                break;
            case MutationEvent.merge_two when references is [var first, var second, ..]:
                mutating_action_for_merge_two(first, second, results);
                break;
            case MutationEvent.merge_two_auto:
                mutating_action_for_merge_auto_two(results);
                break;
            case MutationEvent.merge_three_auto:
                mutating_action_for_merge_auto_three(results);
                break;
        }
    }

    /// <summary>A new board is tested once, although nothing has changed it.</summary>
    private void mutating_action_for_init() => on_mutated_callback();

    /// <summary>
    /// The board was altered before the request was made, so this merely reports it. The list
    /// matters later: a triple merge gathers on its first entry if that cell is in the group.
    /// </summary>
    private static void mutating_action_for_update(List<TileReference> changed, MutationResults results)
    {
        results._last_mutated_list = changed;
        results._is_anything_changed = true;
    }

    private void mutating_action_for_slide_one(TileReference from, Vector2Int target, MutationResults results)
    {
        // The board may have changed while the request waited: the die merged away, or its target was filled.
        var die = from._tile_control;
        if (TileControl.is_destroyed(die) || !board.is_position_on_board(from.position))
            return;

        var start = from.position;
        // If the die has moved since the reference was made, or the target is taken, it settles on
        // the centre of its present cell and nothing counts as changed.
        if (start != from._position_in_board || !board_objects_control.is_free_cell(target))
        {
            slide_between(die, start, start, results);
            return;
        }

        board_objects_control.put_tile(start, null);
        board_objects_control.put_tile(target, die);
        results._is_anything_changed = true;
        // Made after put_tile, so the stored cell is read from the die's state once it has been
        // moved.
        results._last_mutated_list.Add(new TileReference(die));
        slide_between(die, start, target, results);
    }

    /// <summary>Keeps both cells locked and the other requests waiting until the tile has arrived.</summary>
    private void slide_between(
        TileControl tile, Vector2Int from, Vector2Int to, MutationResults results, Action? on_arrival = null)
    {
        var locker = board_objects_control._board_locker_owned_by_mutation_system;
        locker.lock_if_can(from);
        locker.lock_if_can(to);
        // Has to precede the slide: with no distance to cover, the arrival runs inside the call,
        // and setting this afterwards would block the queue for good.
        results._is_done_blocking_others = false;
        physical_slide(tile, BoardGeometry.position_in_board_to_local_position(to), is_tile_touched: false, () =>
        {
            on_arrival?.Invoke();
            locker.unlock(from);
            locker.unlock(to);
            // Written to the results of this very run, so an arrival after clear() cannot release
            // a later request.
            results._is_done_blocking_others = true;
        });
    }

    private void physical_slide(TileControl tile, Vector3 target, bool is_tile_touched, Action do_on_complete)
    {
        if (is_tile_touched)
            World.Messenger.Publish(new EventTileTouched([tile.Owner.Position]));

        var way = Vector3.Abs(target - tile.Owner.LocalPosition);
        // Half a cell off along X gives 0.45, and a quarter along X plus half along Y gives 0.675.
        float duration = slide_duration_per_cell * Math.Min(1, (way.X + way.Y) / BoardGeometry.cell_size);
        if (duration > 0)
            tile.physical_slide(target, duration, arrive);
        else
            arrive();

        void arrive()
        {
            // Published before the completion, so listeners are told while the cells are still
            // locked.
            World.Messenger.Publish(
                new EventTileEndMoving([board_objects_control.offset_in_board_to_world_position(target)]));
            do_on_complete();
        }
    }
}
