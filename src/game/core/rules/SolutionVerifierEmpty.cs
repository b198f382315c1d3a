/*
 * Wins when the board search finds no tile with a face; both shared checks are switched off, so
 * neither the board's size nor the outside list counts.
 */
namespace Tilewright.Game;

/// <summary>No face is left on the board.</summary>
public sealed class SolutionVerifierEmpty : SolutionVerifierCommon
{
    protected override bool needs_solution_size => false;

    protected override bool needs_every_face_on_board => false;

    public override SolutionVerifierInterface factory() => new SolutionVerifierEmpty();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication) =>
        board.find_all_tiles_by_characteristic(TileState.has_face_with_data).Count == 0;
}
