namespace Tilewright.Game;

/// <summary>Which cell a point in the board's own space stands for. Halfway between two, the even one.</summary>
public static class CellFinder
{
    private const float cursor_movement_epsilon = 0.001f;

    /// <summary>In world units a frame.</summary>
    private const float slowest_flick = 0.005f * BoardGeometry.cell_size;

    /// <summary>Whether the point lies within the span of the cells' centres.</summary>
    public static bool is_tile_inside_board_from_offset_in_world_units(BoardLogicalState board, Vector3 point) =>
        point == limit_to_cells(board, point, margin_in_cells: 0);

    public static Vector2Int from_board_offset_in_world_units_to_tile_position_rounded(Vector3 point)
    {
        var rounded = Vector2.Round(in_cells(point));
        return new((int)rounded.X, (int)rounded.Y);
    }

    /// <summary>The nearest cell that is not of the border ring.</summary>
    public static Vector2Int find_closest_position_in_board_to_release(BoardLogicalState board, Vector3 point) =>
        from_board_offset_in_world_units_to_tile_position_rounded(limit_to_cells(board, point, margin_in_cells: 1));

    /// <summary>The nearest cell, and the one beyond it that the point leans to; the same again if none.</summary>
    public static (Vector2Int nearest, Vector2Int next) from_board_offset_in_world_units_to_tile_position_exact(
        Vector3 point)
    {
        var nearest = from_board_offset_in_world_units_to_tile_position_rounded(point);
        var offset = in_cells(point) - new Vector2(nearest.X, nearest.Y);
        return (nearest, nearest + new Vector2Int(side_of(offset.X), side_of(offset.Y)));

        static int side_of(float offset) => Math.Abs(offset) > cursor_movement_epsilon ? Math.Sign(offset) : 0;
    }

    /// <summary>The nearest cell; or the one that the point leans to, if the pointer was flicking that way.</summary>
    public static Vector2Int find_closest_position_in_board_to_release_with_force(Vector3 point, Vector3 velocity)
    {
        var (nearest, next) = from_board_offset_in_world_units_to_tile_position_exact(point);
        var lean = next - nearest;
        var speed = Vector3.Abs(velocity);
        bool is_flicked = Math.Max(speed.X, speed.Y) > slowest_flick
            && (speed.X >= speed.Y ? velocity.X * lean.X : -velocity.Y * lean.Y) > 0;
        return is_flicked ? next : nearest;
    }

    /// <summary>The nearest point in the area of the inner cells.</summary>
    public static Vector3 limit_to_inside_board_borders(BoardLogicalState board, Vector3 point) =>
        limit_to_cells(board, point, margin_in_cells: 0.5f);

    /// <summary>The nearest offset from a tile's centre that is still on the tile.</summary>
    public static Vector3 limit_to_tile_origin_is_center(Vector3 offset) => offset with
    {
        X = limit_to_range(offset.X, -BoardGeometry.half_cell, BoardGeometry.half_cell),
        Y = limit_to_range(offset.Y, -BoardGeometry.half_cell, BoardGeometry.half_cell),
    };

    public static float limit_to_range(float value, float minimum, float maximum) =>
        Math.Max(Math.Min(value, maximum), minimum);

    private static Vector2 in_cells(Vector3 point) => new Vector2(point.X, -point.Y) / BoardGeometry.cell_size;

    private static Vector3 limit_to_cells(BoardLogicalState board, Vector3 point, float margin_in_cells)
    {
        return point with
        {
            X = limit(point.X, board.board_horizontal_max_index()),
            Y = -limit(-point.Y, board.board_vertical_max_index()),
        };

        float limit(float distance, int last_index) => limit_to_range(
            distance,
            BoardGeometry.cell_size * margin_in_cells,
            BoardGeometry.cell_size * (last_index - margin_in_cells));
    }
}
