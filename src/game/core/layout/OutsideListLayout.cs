namespace Tilewright.Game;

/// <summary>Lines of loose tiles under the board, as many to a line as fit the given width.</summary>
public readonly struct OutsideListLayout(int tile_count, float space)
{
    private const float tile_margin = 0.1f * BoardGeometry.cell_size;
    private const float pitch = tile_margin + BoardGeometry.cell_size;

    /// <summary>Half a cell above the lines and half a cell below them.</summary>
    private const float list_margins = BoardGeometry.cell_size;

    private readonly int _tiles_in_line = Math.Max(1, (int)((space - BoardGeometry.half_cell - tile_margin) / pitch));

    public float width => tile_margin + pitch * _tiles_in_line;

    public float height => list_margins + tile_margin + pitch * ((tile_count + _tiles_in_line - 1) / _tiles_in_line);

    /// <summary>Where a tile rests, in the frame of a board of the given size.</summary>
    public Vector3 position_of(int index, Vector2 board_size)
    {
        var (line, column) = Math.DivRem(index, _tiles_in_line);
        const float to_first_center = tile_margin + BoardGeometry.half_cell;
        return new Vector3(
            (board_size.X - width) / 2 + to_first_center + pitch * column,
            -board_size.Y - list_margins - to_first_center - pitch * line,
            0);
    }
}
