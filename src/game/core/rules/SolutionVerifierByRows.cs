namespace Tilewright.Game;

/// <summary>A rule that reads each row on its own, from left to right, skipping whatever has no face.</summary>
public abstract class SolutionVerifierByRows : SolutionVerifierCommon
{
    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        bool is_every_row_right = true;
        for (int row = 0; row < board.board_size_vertical(); row++)
        {
            if (!is_read(board, row))
                continue;

            if (is_right_row(board, row))
                indication.approved_add(board.row_positions(row).Where(has_face));
            else
                is_every_row_right = false;
        }
        return is_every_row_right;

        bool has_face(Vector2Int cell) => TileState.has_face_with_data(board.board_get_tile(cell));
    }

    /// <summary>A row that holds no tile which the rule reads is neither wrong nor approved.</summary>
    protected abstract bool is_read(BoardLogicalState board, int row);

    protected abstract bool is_right_row(BoardLogicalState board, int row);
}
