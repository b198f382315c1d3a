/*
 * Runs one drag of a die as a coroutine: it waits out the mutation locks on the die's cell, takes
 * user locks, leans the die towards the pointer each frame, and settles the drop. During the drag
 * only the tile object's position changes, and the cell that the die is over is worked out anew
 * from that position. The user locks gather in a local set. Their unlocking is handed to the
 * release as a callback, which runs at once if the die goes home, or else just before the pipeline
 * runs the move.
 */
namespace Tilewright.Game;

// A die on the board follows the pointer across free cells, along one axis at a time. The logical board changes only
// at the release, through the mutation pipeline.
public sealed partial class BoardObjectsControl
{
    /// <summary>
    /// Five samples span four frame steps, and the velocity is averaged over those.
    /// </summary>
    private const int touches_for_velocity = 5;

    private DraggingState? _multi_slide_state;

    private IEnumerator<Wait> tile_multi_slide_coroutine(DraggingState slide)
    {
        var die = slide._tile_control;
        // Read before the wait, so that the grab offset is measured from where the press began.
        var first_touch = touch_on_inner_cells();
        if (die._tile_state._is_immovable || !TileState.has_face_with_data(die._tile_state))
            yield break;

        while (!slide._is_need_to_release
            && _board_locker_owned_by_mutation_system.is_locked(die._tile_state._tile_position))
            yield return Wait.NextFrame;

        // Read only after the wait, in which a mutation may have moved the die to another cell.
        var origin = die._tile_state._tile_position;
        var locker = _board_locker_owned_by_user;
        // The lock is tried last, so that leaving here for the other reasons leaves no lock
        // behind.
        if (slide._is_need_to_release || slide.is_void || !locker.lock_if_can(origin))
            yield break;

        slide._is_dragging = true;
        TilesAppearance.tile_select(die, true);
        World.Messenger.Publish(new EventTileTouched([offset_in_board_to_world_position(first_touch)]));
        slides_counter_increase();

        // Merges keep off every cell that the die has been over or headed for.
        HashSet<Vector2Int> locked = [origin];
        List<Vector3> touches = [];
        var grab = CellFinder.limit_to_tile_origin_is_center(first_touch - center_of(origin));
        // Starts at home, so that a die let go before the first pass of the loop goes back.
        var destination = origin;
        while (is_still_held(slide))
        {
            touches.Add(touch_on_inner_cells());
            if (touches.Count > touches_for_velocity)
                touches.RemoveAt(0);

            // The cell comes from where the die was last drawn, not from the pointer. One frame
            // leans it by a cell at most, so a fast pointer cannot pull it past a blocked cell.
            var cell = CellFinder.from_board_offset_in_world_units_to_tile_position_rounded(die.Owner.LocalPosition);
            destination = tile_multi_slide_handle_physical_slide(die, cell, touches[^1] - grab);
            if (destination != cell)
            {
                hold(cell);
                hold(destination);
            }
            yield return Wait.NextFrame;
        }

        var velocity = calculate_average_velocity_from_position(touches);
        if (slide.is_void)
            locker_unlock_all();
        else
            tile_multi_slide_released(die, destination, velocity, locker_unlock_all);
        slide._is_dragging = false;

        // Only a cell that this drag locked itself enters the set, so the unlocking leaves other
        // holders' locks alone.
        void hold(Vector2Int cell)
        {
            if (locker.lock_if_can(cell))
                locked.Add(cell);
        }

        void locker_unlock_all()
        {
            foreach (var cell in locked)
                locker.unlock(cell);
        }
    }

    private static Vector3 center_of(Vector2Int cell) => BoardGeometry.position_in_board_to_local_position(cell);

    /// <summary>
    /// Movement per frame, not per second. The points between cancel out: x at 0, 1, 2, 3, 8 gives
    /// (8 - 0) / 4 = 2. Fewer than two points give zero, which also avoids a division by zero.
    /// </summary>
    private static Vector3 calculate_average_velocity_from_position(List<Vector3> points) =>
        points.Count < 2 ? Vector3.Zero : (points[^1] - points[0]) / (points.Count - 1);

    private Vector3 touch_on_inner_cells() =>
        CellFinder.limit_to_inside_board_borders(board, tile_get_position_from_cursor(-Owner.LocalPosition));

    /// <summary>
    /// A mutation lock bars even the die's own cell. User locks are not asked about, since this
    /// drag holds some itself.
    /// </summary>
    private bool can_slide_into(Vector2Int cell, TileControl die) =>
        !_board_locker_owned_by_mutation_system.is_locked(cell)
        && (is_free_cell(cell) || cell == die._tile_state._tile_position);

    /// <summary>The die's own cell counts as free: the logical board still holds it there.</summary>
    private IEnumerable<MoveDirection> detect_for_tile_allowed_sliding_directions_with_previous(
        Vector2Int cell, TileControl die) => BoardLogicalState._move_directions_without_stay_list.Where(
            direction => can_slide_into(cell + BoardLogicalState.direction_to_directional_vector(direction), die));

    /// <summary>Leans the die from its cell towards the point, by a cell at most.</summary>
    /// <returns>The cell that it heads for.</returns>
    private Vector2Int tile_multi_slide_handle_physical_slide(TileControl die, Vector2Int cell, Vector3 point)
    {
        var center = center_of(cell);
        var destination = cell;
        // Starting from 0 rules out directions that point away from the pull. With a cell size of
        // 1, a pull of (0.7, 0.3) leans the die 0.7 along (1, 0), or 0.3 along (0, 1) if the first
        // way is barred. If no direction qualifies, the die stays as last drawn and its cell is
        // returned.
        float longest = 0;
        foreach (var direction in detect_for_tile_allowed_sliding_directions_with_previous(cell, die))
        {
            var heading = BoardGeometry.move_direction_to_motion_vector(direction);
            float distance = Math.Min(Vector3.Dot(point - center, heading), BoardGeometry.cell_size);
            if (distance <= longest)
                continue;

            (longest, destination) = (distance, cell + BoardLogicalState.direction_to_directional_vector(direction));
            die.Owner.LocalPosition =
                center + heading * distance + BoardGeometry._tile_above_board_position_while_moving;
        }
        return destination;
    }

    /// <summary>
    /// Picks the final cell: home once the level is won, else the flicked cell if it can be
    /// entered, else the cell the die was leaning to. Each path has to get the locks released
    /// through the callback.
    /// </summary>
    private void tile_multi_slide_released(TileControl die, Vector2Int destination, Vector3 velocity, Action unlock)
    {
        var origin = die._tile_state._tile_position;
        var point = die.Owner.LocalPosition;
        var flicked = CellFinder.find_closest_position_in_board_to_release_with_force(point, velocity);

        // A merge may have won the level during the slide, and this die may be one of the sevens.
        if (_is_valid_solution)
            destination = origin;
        else if (can_slide_into(flicked, die))
            destination = flicked;

        TilesAppearance.tile_select(die, false);
        set_local_position_z_only(die.Owner, 0);
        if (destination == origin)
        {
            // The locks go first, so that merges they held back can run in the check that the
            // notification asks for.
            unlock();
            die.Owner.LocalPosition = center_of(origin);
            notify_mutation_system_about_board_update();
            return;
        }

        // The logical board is not written here. The locks stay until the pipeline takes the move
        // up, so both cells remain reserved meanwhile.
        DataForMutation move = new(new TileReference(die), tile_reference_at(destination));
        _mutation_system.mutation_request(new(MutationEvent.slide_one, move) { callback_before_mutation_run = unlock });
    }
}
