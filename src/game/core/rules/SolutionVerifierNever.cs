/*
 * Answers false to each test and approves no cell, so is_valid_solution fails whatever the board
 * holds.
 */
namespace Tilewright.Game;

/// <summary>The board is never won.</summary>
public sealed class SolutionVerifierNever : SolutionVerifierCommon
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierNever();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication) => false;
}
