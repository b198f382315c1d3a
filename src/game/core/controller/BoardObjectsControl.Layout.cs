namespace Tilewright.Game;

// The board hangs from the top bar with whatever belongs under it, as large as the screen allows.
public sealed partial class BoardObjectsControl
{
    /// <summary>The strips of the canvas that the game bar may fill without ever covering a tile.</summary>
    public const float top_bar_height = 114, bottom_bar_height = 168;

    private const float fly_in_half_duration = 0.5f;

    /// <summary>Absent between levels.</summary>
    public BoardInfo? _board_info;

    /// <summary>The spare tiles of a won level fill its gaps. It is for show: the logical board is unchanged.</summary>
    public void move_all_from_outside_into_empty_spaces_in_the_board()
    {
        foreach (var ((_, tile), cell) in _outside_tiles_list.Zip(board.find_all_tiles_by_characteristic(null)))
        {
            var target = BoardGeometry.position_in_board_to_local_position(cell);
            var halfway = Vector3.Lerp(tile.Owner.LocalPosition, target, 0.5f);
            halfway.Z = BoardGeometry._tile_above_board_position_while_moving.Z;
            tile.tile_rotate_to_same(rotation_duration_default);
            tile.Owner.LocalMoveTo(halfway, fly_in_half_duration, Ease.InCubic)
                .OnComplete(() => tile.Owner.LocalMoveTo(target, fly_in_half_duration, Ease.OutCubic));
        }
    }

    /// <summary>
    /// The screen height of the board's lowest edge: of its cells, those that outside tiles fill at a win included,
    /// and of its frame.
    /// </summary>
    public float lowest_point_on_screen()
    {
        float lowest = Screen.CanvasSize.Y;
        foreach (var cell in board.all_positions())
        {
            var tile = board.board_get_tile(cell);
            if (tile is not null && TileState.tile_value_is_invisible(tile))
                continue;

            float reach = tile is not null && TileState.tile_value_is_border(tile)
                ? BoardGeometry.quarter_cell
                : BoardGeometry.half_cell;
            var centre = BoardGeometry.position_in_board_to_local_position(cell);
            var edge = Owner.ToWorld(centre - new Vector3(0, reach, 0));
            lowest = Math.Min(lowest, World.Camera.WorldToScreen(edge).Y);
        }

        return lowest;
    }

    private void board_objects_arrange(BoardDataForLevel level, Vector2 size)
    {
        var screen = _components._screen_info;
        _board_text.position_text(bar_in_pixels(top_bar_height));
        if (_board_text.board_created(level, board))
            _components._text_effects.animate_text_start(_board_text._text_for_board);

        float pixels_above = bar_in_pixels(top_bar_height) + _board_text.size_in_pixels().Y;
        float pixels_below = bar_in_pixels(bottom_bar_height);
        var content = size + BoardGeometry._tile_size_half_in_plain;
        if (features.is_support(Feature.outside_list))
            content.Y += new OutsideListLayout(_outside_tiles_list.Count, size.X).height;
        if (drawer is not null)
        {
            var tray = TossDrawer.get_size_in_world_units_with_buttons();
            content = new(Math.Max(content.X, tray.X + BoardGeometry.half_cell), content.Y + tray.Y);
            pixels_below = drawer.get_size_reserved_for_ui().Y;
        }

        screen.adjust_screen_size_by_world_object_size_and_reserved_for_ui(
            content, new(0, pixels_above + pixels_below));
        var visible = screen.get_screen_size_in_world_units();
        float top = visible.Y / 2 - screen.size_in_pixels_to_world_size(new(0, pixels_above)).Y;
        Owner.LocalPosition = new Vector3(-size.X / 2, top - BoardGeometry.quarter_cell, 0);
        var free_area = Rect.Around(-Owner.LocalPosition.AsVector2(), visible).Inset(
            new(0, 0, visible.Y / 2 - top, screen.size_in_pixels_to_world_size(new(0, pixels_below)).Y));
        _board_info = new BoardInfo(size, free_area);

        // The screen is never narrower than the board, so the list takes no more lines than were reserved for it.
        var list = new OutsideListLayout(_outside_tiles_list.Count, visible.X);
        foreach (var (index, outside) in _outside_tiles_list.Index())
            outside._tile_control.position_in_outside_list_set(list.position_of(index, size));

        float bar_in_pixels(float height) =>
            screen.rect_size_on_screen_convert_from_default_size_to_current_in_pixels_preserve_ratio(new(0, height)).Y;
    }
}
