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
    private Vector2Int? swapping_first_touch;

    private void tile_touched(Vector2Int cell)
    {
        // A tile outside the board has no cell to move from, and the rim and the walls take no presses.
        if (board.is_out_of_board_or_border(cell))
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

        var spin = new Vector3(draw_turns(), draw_turns(), 0);
        if (World.Random.Range(0, 4) == 0)
            spin.Z = 360 * World.Random.Range(1, 3);
        var ease = TileControl.rotation_random_ease(World.Random);

        foreach (var cell in group)
        {
            _currently_moving = cell;
            tile_move_physical(cell, direction, is_tile_touched: cell == touched, spin, ease);
            tile_move_board_state(cell, direction);
            slides_counter_increase();
        }
    }

    /// <summary>The touched tile is the last of its group, and its arrival ends the move.</summary>
    private void tile_move_physical(
        Vector2Int cell, MoveDirection direction, bool is_tile_touched, Vector3 spin, Ease ease)
    {
        _is_moving_blocked = true;
        if (is_tile_touched)
            World.Messenger.Publish(new EventTileTouched(world_positions_of(cell)));

        var tile = board_data_tile_control_get(cell)!;
        var motion = BoardGeometry.move_direction_to_motion_vector(direction);
        var (_, target) = board.board_get_neighboring_tile_position_if_on_board(cell, direction);
        tile.tile_rotate_to_same(rotation_duration_default, spin * new Vector3(motion.Y, motion.X, 1), ease);
        send(tile, target, tap_move_duration).OnComplete(is_tile_touched
            ? () => tap_move_ended(target)
            : () => World.Messenger.Publish(new EventTileEndMoving(world_positions_of(target))));
    }

    private void tile_move_board_state(Vector2Int cell, MoveDirection direction)
    {
        if (board.board_get_neighboring_tile_position_if_on_board(cell, direction) is (true, var neighbor))
            tile_swap_board_state(cell, neighbor);
    }

    private void tile_touched_swap(Vector2Int touched)
    {
        // A tap that waited may find its tile slid away.
        if (board_data_tile_control_get(touched) is not { } tile)
            return;

        if (swapping_first_touch is not { } first)
        {
            tile.tile_rotate_to_same(rotation_duration_default, is_above_board: true);
            swapping_first_touch = touched;
            tile_select_by_position(touched, true);
            return;
        }

        swapping_first_touch = null;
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
        var first_tile = board_data_tile_control_get(first)!;
        var second_tile = board_data_tile_control_get(second)!;
        var spin = new Vector3(draw_turns(), draw_turns(), draw_turns());
        roll(second_tile, first - second, spin);
        roll(first_tile, second - first, spin with { Z = -spin.Z });
        send(first_tile, second, swap_punch_duration);
        send(second_tile, first, swap_punch_duration).OnComplete(() => tap_move_ended(first, second));

        static void roll(TileControl tile, Vector2Int way, Vector3 turns) => tile.tile_rotate_to_same(
            rotation_duration_default, turns * vector_sign(new(way.X, -way.Y, 0)), is_above_board: true);
    }

    /// <summary>Zero counts as positive.</summary>
    private static Vector3 vector_sign(Vector3 vector) =>
        new(vector.X >= 0 ? 1 : -1, vector.Y >= 0 ? 1 : -1, vector.Z >= 0 ? 1 : -1);

    /// <returns>The punch, which is the last of the move to end.</returns>
    private Tween send(TileControl tile, Vector2Int cell, float punch_duration)
    {
        move_flat(tile, BoardGeometry.position_in_board_to_local_position(cell), tap_move_duration);
        return tile.Owner.PunchScale(new Vector3(0.25f), punch_duration, vibrato: 2, elasticity: 0.3f, Ease.OutBack);
    }

    /// <summary>Depth is left to the spin, which lifts the tile and sets it down again.</summary>
    private Tween move_flat(TileControl tile, Vector3 target, float duration)
    {
        var body = tile.Owner;
        return World.Tweens.To(
            body, () => body.LocalPosition, position => body.LocalPosition = position with { Z = body.LocalPosition.Z },
            target, duration, Ease.OutCubic);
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
        // The rule is tested in a later frame, and a tap played before then would take the win away unseen.
        // So a board that this move solved stays blocked until the win is seen, and nothing waiting is played.
        bool is_solved = is_solved_now();
        _is_moving_blocked = is_solved;
        notify_mutation_system_about_board_update([.. cells.Select(tile_reference_at)]);
        World.Messenger.Publish(new EventTileEndMoving(world_positions_of(cells)));
        if (!is_solved && _reserved_moves.TryDequeue(out var next))
            tile_touched(next);
    }

    private void tile_select_by_position(Vector2Int cell, bool is_select) =>
        TilesAppearance.tile_select(board_data_tile_control_get(cell), is_select);

    /// <summary>No turn, one or two, in degrees.</summary>
    private float draw_turns() => 360 * World.Random.Range(0, 3);

    private List<Vector3> world_positions_of(params Vector2Int[] cells) =>
        [.. cells.Select(BoardGeometry.position_in_board_to_local_position).Select(offset_in_board_to_world_position)];
}
