namespace Tilewright.Game;

// A dragged tile follows the pointer, and drops into the nearest free cell or stays where it is, off the board.
public sealed partial class BoardObjectsControl
{
    private const float drag_follow_per_step = 0.6f;
    private const float drag_rise_in_fingertips = 0.6f;
    private const float outside_tile_depth = -1;
    private const float return_duration = 0.25f;

    private DraggingState? _dragging_state;

    /// <summary>The last tile sent back to where it was lifted, while it is on its way.</summary>
    private Tween? _tile_returning;

    private IEnumerator<Wait> tile_dragging_coroutine(DraggingState drag)
    {
        var tile = drag._tile_control;
        _tile_returning?.Kill(complete: true);
        var lifted_at = tile.Owner.LocalPosition;
        drag._is_dragging = true;
        World.Messenger.Publish(new EventTileTouched([tile_get_position_from_cursor()]));
        highlight_word_background_from_tile_start(tile, is_auto_stop: false, duration: 2);
        slides_counter_increase();

        var offset = (offset_due_to_finger() - Owner.LocalPosition) with { Z = 0 };
        while (is_still_held(drag))
        {
            tile.Owner.LocalPosition =
                find_new_position_by_lerp(tile.Owner.LocalPosition, tile_get_position_from_cursor(offset));
            yield return Wait.FixedStep;
        }

        if (!drag.is_void)
        {
            tile_drag_released(tile, tile_get_position_from_cursor(offset), lifted_at);
            highlight_word_background_from_tile_end(tile);
        }
        drag._is_dragging = false;
    }

    private static Vector3 find_new_position_by_lerp(Vector3 current, Vector3 pointer) =>
        Vector3.Lerp(current, pointer, drag_follow_per_step);

    /// <summary>
    /// The tile rides above a fingertip, which would otherwise hide it. A mouse pointer hides nothing, so under
    /// it the tile lands where the pointer is.
    /// </summary>
    private Vector3 offset_due_to_finger() => World.Input.IsTouch
        ? Vector3.UnitY * (drag_rise_in_fingertips * _components._screen_info.fingertip_diameter_in_world_units())
        : Vector3.Zero;

    private void tile_drag_released(TileControl tile, Vector3 point, Vector3 lifted_at)
    {
        bool is_inside = CellFinder.is_tile_inside_board_from_offset_in_world_units(board, point);
        var cell = CellFinder.find_closest_position_in_board_to_release(board, point);
        if (!is_inside)
            drop_outside(tile);
        else if (can_take_dropped_tile(cell, tile))
            drop_into(cell, tile);
        else
            drop_refused(tile, lifted_at);

        notify_mutation_system_about_board_update(new TileReference(tile));
        World.Messenger.Publish(new EventTileEndMoving([offset_in_board_to_world_position(point)]));
    }

    private bool can_take_dropped_tile(Vector2Int cell, TileControl tile) => board.board_get_tile(cell) switch
    {
        null => true,
        { _tile_type: TileType.tile_vacant } => !_board_locker_owned_by_mutation_system.is_locked(cell),
        var occupant => occupant == tile._tile_state,
    };

    private void drop_into(Vector2Int cell, TileControl tile)
    {
        if (find_in_outside_list(tile))
            tile_logical_update_from_outside_to_inside(tile, cell);
        else
            tile_logical_update_from_inside_to_inside(tile, cell);

        tile.Owner.LocalPosition = BoardGeometry.position_in_board_to_local_position(cell);
        tile.tile_rotate_to_same(rotation_duration_default, is_above_board: true);
        tile._indication_frames.blink_color(_color_sky_blue);
    }

    /// <summary>
    /// Over the board a tile left where it was dropped would lie on another and hide it, so it goes back to where
    /// it was lifted: its cell, or its place off the board.
    /// </summary>
    private void drop_refused(TileControl tile, Vector3 lifted_at)
    {
        // On its way it passes over the board, as an outside tile lies.
        tile.Owner.LocalPosition = tile.Owner.LocalPosition with { Z = outside_tile_depth };
        if (find_in_outside_list(tile))
        {
            _tile_returning = move_flat(tile, lifted_at, return_duration);
        }
        else
        {
            var home = BoardGeometry.position_in_board_to_local_position(tile._tile_state._tile_position);
            _tile_returning = move_flat(tile, home, return_duration).OnComplete(() => tile.Owner.LocalPosition = home);
            TilesAppearance.tile_indication_blink(tile, IndicationType.inner, true, _color_bad, 1, 2);
        }
        tile._indication_frames.blink_color(Color.Red);
    }

    private void drop_outside(TileControl tile)
    {
        // Left beyond the screen's edge or under the game bar, a tile could never be picked up again.
        var reach = _board_info!.free_area.Inset(new(BoardGeometry.half_cell));
        tile.Owner.LocalPosition = new(
            Vector2.Clamp(tile.Owner.LocalPosition.AsVector2(), reach.Min, reach.Max), outside_tile_depth);

        if (!find_in_outside_list(tile))
        {
            tile_logical_update_from_inside_to_outside(tile);
            TilesAppearance.tile_indication_blink(tile, IndicationType.inner, true, _color_bad, 1, 2);
        }
        tile._indication_frames.blink_color(Color.Yellow);
    }
}
