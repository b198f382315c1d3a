/*
 * Walks the solved board's number tiles and looks for each in turn as the next number on the
 * tested board, approving no cells.
 */
namespace Tilewright.Game;

/// <summary>The number tiles come in their solved order, whatever lies between them.</summary>
public sealed class SolutionVerifierSequence : SolutionVerifierCommon
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierSequence();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        // One step before cell (0, 0), so that the first search includes that cell.
        var matched = new Vector2Int(-1, 0);
        foreach (var home in _proper_solution.find_all_tiles_by_characteristic(TileState.tile_value_is_number))
        {
            // Solved tiles A, B pass on a board reading A, blank, B, C: numbers after the last
            // wanted one are not examined.
            if (find_next_number_in_board(board, matched) is not { } next
                || board.board_get_tile(next) != _proper_solution.board_get_tile(home))
                return false;
            matched = next;
        }
        return true;
    }

    private static Vector2Int? find_next_number_in_board(BoardLogicalState board, Vector2Int after) =>
        board.all_positions().Skip(board.convert_indexes_2d_to_1d(after) + 1)
            .Where(cell => TileState.tile_value_is_number(board.board_get_tile(cell)))
            .Cast<Vector2Int?>().FirstOrDefault();
}
