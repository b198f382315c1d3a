namespace Tilewright.Game;

/// <summary>How the running board was laid out.</summary>
/// <param name="free_area">The part of the screen that no control covers, in the board's own space.</param>
public sealed record BoardInfo(Vector2 _board_size_in_world_units, Rect free_area)
{
    public Vector3 _under_board_center_position_in_local =>
        new(_board_size_in_world_units.X / 2, -_board_size_in_world_units.Y - BoardGeometry.quarter_cell, 0);
}
