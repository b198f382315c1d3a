namespace Tilewright.Game;

/// <summary>The rule that decides when a board is won.</summary>
public interface SolutionVerifierInterface
{
    /// <summary>Remembers the board as it stands now, before any shuffle.</summary>
    void set_proper_solution(BoardLogicalState proper_solution_reference);

    bool is_valid_solution(
        BoardLogicalState board, IReadOnlyList<TileData>? outside_list, out SolutionIndication solution_indication);

    /// <summary>A new rule of the same kind, without a solution.</summary>
    SolutionVerifierInterface factory();
}
