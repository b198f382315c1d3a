namespace Tilewright.Game;

/// <summary>A rule that compares every cell with the solved board.</summary>
public abstract class SolutionVerifierByCells(Func<TileState?, TileState?, bool> is_match) : SolutionVerifierCommon
{
    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        var cells = _proper_solution.all_positions().ToList();
        indication.approved_add(
            cells.Where(cell => is_match(_proper_solution.board_get_tile(cell), board.board_get_tile(cell))));
        return indication.approved_size() == cells.Count;
    }
}

/// <summary>Every cell holds the very tile it began with.</summary>
public sealed class SolutionVerifierExact() : SolutionVerifierByCells(ReferenceEquals)
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierExact();
}

/// <summary>Every cell looks as it began; tiles with the same face are interchangeable.</summary>
public sealed class SolutionVerifierByValue() : SolutionVerifierByCells(TileState.is_equal)
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierByValue();
}
