namespace Tilewright.Game;

// One tap moves a letter: from the outside list into its word, or from the board back to its place in the list.
public sealed partial class BoardObjectsControl
{
    private const float glide_duration = 0.6f;

    private void tile_touched_for_single_touch_assisted(TileControl tile)
    {
        if (tile.lock_for_touch_is_locked())
            return;

        World.Messenger.Publish(new EventTileTouched([tile_get_position_from_cursor()]));
        highlight_word_background_from_tile_start(tile, is_auto_stop: true, 1.5f);
        slides_counter_increase();

        var state = tile._tile_state;
        if (board.is_inside_board(state))
            glide_outside(tile);
        else if (find_place_in_word(state) is { } cell && _board_locker_owned_by_user.lock_if_can(cell))
            glide_inside(tile, cell);
        else
            return;

        // The board has changed already, so a win is seen while its last letter is still in the air.
        notify_mutation_system_about_board_update(new TileReference(tile, state._tile_position));
    }

    private Vector2Int? find_place_in_word(TileState state)
    {
        var place = _crossword_words
            .word_find_minimum_with_criteria_for_one_direction_minimum_or_current_if_two_directional(
                state._position_in_solution, is_empty);

        // A crossing's letter is offered its own cell even if some other tile lies there.
        return place is { } cell && is_empty(cell) ? cell : null;

        bool is_empty(Vector2Int cell) => board.board_get_tile(cell) is null;
    }

    private void glide_inside(TileControl tile, Vector2Int cell)
    {
        tile_logical_update_from_outside_to_inside(tile, cell);
        var target = BoardGeometry.position_in_board_to_local_position(cell);
        glide(tile, target, () => _board_locker_owned_by_user.unlock(cell));
    }

    private void glide_outside(TileControl tile)
    {
        tile_logical_update_from_inside_to_outside(tile);
        glide(tile, tile._position_in_outside_list,
            () => tile.indication_enable(IndicationType.inner, false, Color.White));
        TilesAppearance.tile_indication_blink(tile, IndicationType.inner, true, _color_bad, 1, 1);
    }

    private void glide(TileControl tile, Vector3 target, Action arrived)
    {
        // It swells as it takes off, and would swallow a quick tap meant for its neighbour.
        var collider = tile.Owner.Get<BoxCollider>()!;
        collider.Enabled = false;
        tile.lock_for_touch_lock();
        tile.physical_glide(target, glide_duration, () =>
        {
            if (TileControl.is_destroyed(tile))
                return;

            World.Messenger.Publish(new EventTileEndMoving([tile.Owner.Position]));
            tile.tile_rotate_to_same(rotation_duration_default, is_above_board: true);
            tile._indication_frames.blink_color(_color_sky_blue);
            tile.lock_for_touch_unlock();
            collider.Enabled = true;
            arrived();
        });
    }
}
