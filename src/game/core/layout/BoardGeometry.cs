namespace Tilewright.Game;

/// <summary>The board's measures in world units. Cell (0, 0) is at the origin, and rows grow downward.</summary>
public static class BoardGeometry
{
    public const float cell_size = 1.8f;
    public const float half_cell = cell_size / 2;
    public const float quarter_cell = cell_size / 4;

    public static readonly Vector2 _tile_size_in_plain = new(cell_size);
    public static readonly Vector2 _tile_size_half_in_plain = new(half_cell);
    public static readonly Vector3 _tile_scale_flat_tile = new(cell_size, cell_size, 1);
    public static readonly Vector3 _tile_scale_dice_tile = new(cell_size);
    public static readonly Vector3 _tile_above_board_position_while_moving = new(0, 0, -4);
    public static readonly Vector3 _tile_above_board_position_while_rotating = new(0, 0, -2);

    public static Vector3 position_in_board_to_local_position(Vector2Int position) =>
        tile_logical_position_in_board_to_position_in_word(position.X, position.Y);

    public static Vector3 tile_logical_position_in_board_to_position_in_word(int column, int row) =>
        new(cell_size * column, -cell_size * row, 0);

    /// <summary>The world's y points up, while rows count downward.</summary>
    public static Vector3 move_direction_to_motion_vector(MoveDirection direction)
    {
        var step = BoardLogicalState.direction_to_directional_vector(direction);
        return new(step.X, -step.Y, 0);
    }

    /// <summary>Whether a tile is shown, and so has a tile object.</summary>
    public static bool is_visible(TileState tile) =>
        !TileState.tile_value_is_vacant(tile) && !TileState.tile_value_is_invisible(tile);

    /// <summary>The size of what shows of the board. A line of border cells is half a cell thick.</summary>
    public static Vector2 calculate_accurate_board_size_in_world_units(BoardLogicalState board)
    {
        var visible = board.find_all_tiles_by_characteristic(is_visible);
        return visible.Count == 0 ? Vector2.Zero : new Vector2(extent(cell => cell.X), extent(cell => cell.Y));

        float extent(Func<Vector2Int, int> line_of)
        {
            int first = visible.Min(line_of), last = visible.Max(line_of);
            return thickness(first) + thickness(last) + cell_size * (last - first - 1);

            float thickness(int line) => visible.Where(cell => line_of(cell) == line)
                .All(cell => TileState.tile_value_is_border(board.board_get_tile(cell))) ? half_cell : cell_size;
        }
    }
}
