namespace Tilewright.Game;

// Slides and swaps. A move changes the logical board at once; taps that come while it plays wait their turn.
public sealed partial class BoardObjectsControl
{
    private const float tap_move_duration = 0.2f;
    private const float swap_punch_duration = 0.25f;

    private readonly Queue<Vector2Int> _reserved_moves = new();
    private bool _is_moving_blocked;

    /// <summary>The cell that the last slide's tapped tile left. A tap there during a move is a stray repeat.</summary>
    private Vector2Int _currently_moving;
    private Vector2Int? _swapping_first_touch;

    private void tile_touched(Vector2Int cell)
    {
        if (!board.is_position_on_board(cell))
            return;

        if (features.is_support(Feature.build_for_sliding) && accept_tap(cell))
            tile_touched_slide(cell);
        if (features.is_support(Feature.build_for_swapping) && accept_tap(cell))
            tile_touched_swap(cell);
    }

    /// <summary>Whether a tap can be played now. One that comes too early is kept for later.</summary>
    private bool accept_tap(Vector2Int cell)
    {
        if (_is_valid_solution)
            return false;

        if (_is_moving_blocked && cell != _currently_moving)
            _reserved_moves.Enqueue(cell);
        return !_is_moving_blocked;
    }

    private void tile_touched_slide(Vector2Int touched)
    {
        var (is_found, direction, group) =
            board.tile_check_can_move_multiple_horizontally_or_vertically_and_get_movable_tiles(touched);
        if (!is_found)
            return;

        var step = BoardLogicalState.direction_to_directional_vector(direction);
        var spin = new Vector3(-step.Y * draw_turns(), step.X * draw_turns(), 0);
        if (World.Random.Range(0, 4) == 0)
            spin.Z = 360 * World.Random.Range(1, 3);
        var ease = TileControl.rotation_random_ease(World.Random);

        _is_moving_blocked = true;
        _currently_moving = touched;
        World.Messenger.Publish(new EventTileTouched(world_positions_of(touched)));
        foreach (var cell in group)
        {
            var target = cell + step;
            var tile = board_data_tile_control_get(cell)!;
            tile.tile_rotate_to_same(rotation_duration_default, spin, ease);
            tile_move_physical(tile, target, tap_move_duration).OnComplete(cell == touched
                ? () => tap_move_ended(target)
                : () => World.Messenger.Publish(new EventTileEndMoving(world_positions_of(target))));
            tile_swap_board_state(cell, target);
            slides_counter_increase();
        }
    }

    private void tile_touched_swap(Vector2Int touched)
    {
        // A wall takes presses like any whole tile, but is not to be swapped away.
        if (!TileState.can_be_moved(board.board_get_tile(touched)))
            return;

        if (_swapping_first_touch is not { } first)
        {
            board_data_tile_control_get(touched)!.tile_rotate_to_same(rotation_duration_default, is_above_board: true);
            _swapping_first_touch = touched;
            tile_select_by_position(touched, true);
            return;
        }

        _swapping_first_touch = null;
        tile_select_by_position(first, false);
        if (first == touched)
            return;

        tile_swap_physical(first, touched);
        tile_swap_board_state(first, touched);
        slides_counter_increase();
    }

    private void tile_swap_physical(Vector2Int first, Vector2Int second)
    {
        _is_moving_blocked = true;
        World.Messenger.Publish(new EventTileTouched(world_positions_of(second)));
        var spin = new Vector3(draw_turns(), draw_turns(), draw_turns());
        send(first, second, spin with { Z = -spin.Z });
        send(second, first, spin).OnComplete(() => tap_move_ended(first, second));

        Tween send(Vector2Int from, Vector2Int to, Vector3 turns)
        {
            var tile = board_data_tile_control_get(from)!;
            var signs = new Vector3(to.X >= from.X ? 1 : -1, to.Y <= from.Y ? 1 : -1, 1);
            tile.tile_rotate_to_same(rotation_duration_default, turns * signs, is_above_board: true);
            return tile_move_physical(tile, to, swap_punch_duration);
        }
    }

    /// <returns>The punch, which is the last of the move to end.</returns>
    private Tween tile_move_physical(TileControl tile, Vector2Int cell, float punch_duration)
    {
        // Depth is left to the spin, which lifts the tile and sets it down again.
        var body = tile.Owner;
        World.Tweens.To(
            body, () => body.LocalPosition, position => body.LocalPosition = position with { Z = body.LocalPosition.Z },
            BoardGeometry.position_in_board_to_local_position(cell), tap_move_duration, Ease.OutCubic);
        return body.PunchScale(new Vector3(0.25f), punch_duration, vibrato: 2, elasticity: 0.3f, Ease.OutBack);
    }

    private void tile_swap_board_state(Vector2Int first, Vector2Int second)
    {
        var first_tile = board_data_tile_control_get(first);
        board.swap_tiles(first, second);
        board_data_tile_control_set(first, board_data_tile_control_get(second));
        board_data_tile_control_set(second, first_tile);
    }

    private void tap_move_ended(params Vector2Int[] cells)
    {
        _is_moving_blocked = false;
        notify_mutation_system_about_board_update([.. cells.Select(tile_reference_at)]);
        World.Messenger.Publish(new EventTileEndMoving(world_positions_of(cells)));
        if (_reserved_moves.TryDequeue(out var next))
            tile_touched(next);
    }

    private void tile_select_by_position(Vector2Int cell, bool is_select) =>
        TilesAppearance.tile_select(board_data_tile_control_get(cell), is_select);

    /// <summary>No turn, one or two, in degrees.</summary>
    private float draw_turns() => 360 * World.Random.Range(0, 3);

    private List<Vector3> world_positions_of(params Vector2Int[] cells) =>
        [.. cells.Select(BoardGeometry.position_in_board_to_local_position).Select(offset_in_board_to_world_position)];
}
