namespace Tilewright.Game;

/// <summary>The part of its cell that a border tile fills: the ring hugs the board, a wall inside is whole.</summary>
public readonly record struct BorderPiece(TileMeshType mesh_type, Vector3 offset = default, float angle = 0)
{
    public static BorderPiece at(Vector2Int cell, BoardLogicalState board)
    {
        // Judged by the cell's place and not by its neighbours, so that a wall which meets the ring leaves no notch.
        int x = inward(cell.X, board.board_horizontal_max_index());
        int y = inward(cell.Y, board.board_vertical_max_index());
        var offset = new Vector3(x, -y, 0) * BoardGeometry.quarter_cell;
        return (x, y) switch
        {
            (0, 0) => new(TileMeshType.Full),
            (_, 0) => new(TileMeshType.Half, offset),
            (0, _) => new(TileMeshType.Half, offset, angle: 90),
            _ => new(TileMeshType.Quarter, offset),
        };

        static int inward(int index, int max_index) => index == 0 ? 1 : index == max_index ? -1 : 0;
    }
}
