namespace Tilewright.Game;

/// <summary>The running level's logical board, and its tile objects by row and column.</summary>
public sealed class BoardData(BoardLogicalState board, bool is_preview_mode = false)
{
    public readonly BoardLogicalState _board_logical_state = board;
    public readonly TileControl?[,] _tile_control =
        new TileControl?[board.board_size_vertical(), board.board_size_horizontal()];

    /// <summary>The board is only on show, and is never tested for a win.</summary>
    public readonly bool _is_preview_mode = is_preview_mode;
}
