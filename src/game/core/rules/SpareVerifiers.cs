/*
 * Four separate win rules that share only their base class, whose is_valid_solution calls
 * is_solved first and then applies the size and outside-list checks that a rule has not switched
 * off. Two of them judge the faces or numbers present on the board, one compares the order of
 * numbers with the solved board, and one refuses every board. Only the count of large numbers
 * approves cells.
 */
namespace Tilewright.Game;

// Rules that no shipped edition selects.

/// <summary>The board is never won.</summary>
public sealed class SolutionVerifierNever : SolutionVerifierCommon
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierNever();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication) => false;
}

/// <summary>No face is left on the board.</summary>
public sealed class SolutionVerifierEmpty : SolutionVerifierCommon
{
    protected override bool needs_solution_size => false;

    /// <summary>
    /// Faces still waiting in the outside list do not hold up the win.
    /// </summary>
    protected override bool needs_every_face_on_board => false;

    public override SolutionVerifierInterface factory() => new SolutionVerifierEmpty();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication) =>
        board.find_all_tiles_by_characteristic(TileState.has_face_with_data).Count == 0;
}

/// <summary>At least two numbers are greater than five.</summary>
public sealed class SolutionVerifierUntilCertainTilesReached : SolutionVerifierCommon
{
    protected override bool needs_solution_size => false;

    protected override bool needs_every_face_on_board => false;

    public override SolutionVerifierInterface factory() => new SolutionVerifierUntilCertainTilesReached();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        // An empty cell yields null, and null > 5 is false, so it is not counted.
        indication.approved_add(
            _proper_solution.all_positions().Where(cell => board.board_get_tile(cell)?._tile_int_value > 5));
        return indication.approved_size() >= 2;
    }
}

/// <summary>The number tiles come in their solved order, whatever lies between them.</summary>
public sealed class SolutionVerifierSequence : SolutionVerifierCommon
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierSequence();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        // Numbers beyond the wanted count are cut off and ignored, while too few leave a shorter
        // sequence, which is unequal. With no numbers wanted, the test passes.
        var wanted = numbers_of(_proper_solution);
        return numbers_of(board).Take(wanted.Count).SequenceEqual(wanted);
    }

    private static List<TileState?> numbers_of(BoardLogicalState board) =>
        board.find_all_tiles_by_characteristic(TileState.tile_value_is_number).ConvertAll(board.board_get_tile);
}
