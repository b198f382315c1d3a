using Tilewright.Game;

namespace Tilewright.Content;

/// <summary>Tries drafts against the rule that the game will hold them to.</summary>
internal sealed class Referee(ContentFolder content, string edition)
{
    private const int Slides = 1000, LongestIdleRun = 30;

    private readonly SolutionVerifierInterface _rule =
        SolutionVerifierCommon.for_features(Edition.load(content, edition).features, new Vocabulary(content))!;

    /// <summary>
    /// Whether random slides soon spoil the solution, wherever the gap has wandered. The game gives up shuffling
    /// after a hundred that do not, and a board with a wide waste of blanks could then open already won.
    /// </summary>
    public bool ShufflesReadily(Board draft)
    {
        var board = new BoardLogicalState(new BoardDataForLevel(draft.Rows));
        var random = new SeededRandom();
        _rule.set_proper_solution(board);
        for (int slide = 0, idle = 0; slide < Slides; slide++)
        {
            var next = new BoardLogicalState(board);
            next.shuffle_with_slides(random, steps: 1, seed: slide);
            (board, idle) = _rule.is_valid_solution(next, null, out _) ? (next, idle + 1) : (board, 0);
            if (idle > LongestIdleRun)
                return false;
        }

        return true;
    }
}
