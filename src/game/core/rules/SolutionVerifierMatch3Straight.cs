/*
 * Collects the faces inside the border and scans them for runs twice, along the rows and then
 * along the columns. A face passes when either scan approved it, so crossing runs may share a
 * cell.
 */
namespace Tilewright.Game;

/// <summary>Every face inside the border ring stands in a straight run of three or more equal ones.</summary>
public sealed class SolutionVerifierMatch3Straight : SolutionVerifierCommon
{
    public const int group_min_size = 3;

    public override SolutionVerifierInterface factory() => new SolutionVerifierMatch3Straight();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        var faces = board.find_all_tiles_by_characteristic(TileState.has_face_with_data).FindAll(cell =>
            cell.X > 0 && cell.X < board.board_horizontal_max_index()
            && cell.Y > 0 && cell.Y < board.board_vertical_max_index());
        approve_runs(faces, new Vector2Int(1, 0));
        // The sort is stable, so cells of one column keep their rising Y and become neighbours in
        // the list.
        approve_runs([.. faces.OrderBy(cell => cell.X)], new Vector2Int(0, 1));
        return faces.TrueForAll(indication.is_contains);

        void approve_runs(List<Vector2Int> cells, Vector2Int step)
        {
            int start = 0;
            // The extra pass at cells.Count closes the last run: with three equal neighbours, end
            // reaches 3 and 3 - 0 approves them.
            for (int end = 1; end <= cells.Count; end++)
            {
                if (end < cells.Count && cells[end] == cells[end - 1] + step && face(cells[end]) == face(cells[start]))
                    continue;

                if (end - start >= group_min_size)
                    indication.approved_add(cells[start..end]);
                start = end;
            }
        }

        string face(Vector2Int cell) => board.board_get_tile(cell)!._tile_value;
    }
}
