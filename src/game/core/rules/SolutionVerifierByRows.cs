namespace Tilewright.Game;

/// <summary>A rule that reads each row on its own, from left to right, skipping whatever has no face.</summary>
public abstract class SolutionVerifierByRows : SolutionVerifierCommon
{
    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        bool is_every_row_right = true;
        for (int row = 0; row < board.board_size_vertical(); row++)
        {
            var cells = board.row_positions(row)
                .Where(cell => TileState.has_face_with_data(board.board_get_tile(cell)));
            TileState[] tiles = [.. cells.Select(cell => board.board_get_tile(cell)!)];
            if (!tiles.Any(is_read))
                continue;

            if (is_right_row(tiles))
                indication.approved_add(cells);
            else
                is_every_row_right = false;
        }
        return is_every_row_right;
    }

    /// <summary>A row that holds no tile which the rule reads is neither wrong nor approved.</summary>
    protected virtual bool is_read(TileState tile) => true;

    protected abstract bool is_right_row(TileState[] tiles);
}
