/*
 * Approves the cells whose number exceeds 5 and wins at two: 6 and 9 suffice, 5 and 9 do not. The
 * positions come from the solved board, so set_proper_solution has to run first.
 */
namespace Tilewright.Game;

/// <summary>At least two numbers are greater than five.</summary>
public sealed class SolutionVerifierUntilCertainTilesReached : SolutionVerifierCommon
{
    protected override bool needs_solution_size => false;

    protected override bool needs_every_face_on_board => false;

    public override SolutionVerifierInterface factory() => new SolutionVerifierUntilCertainTilesReached();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        indication.approved_add(
            _proper_solution.all_positions().Where(cell => board.board_get_tile(cell)?._tile_int_value > 5));
        return indication.approved_size() >= 2;
    }
}
