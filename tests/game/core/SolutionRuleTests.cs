/*
 * Plays small boards against the win rules and checks whether each counts as won and how many
 * cells the rule approved. A board is written as a picture, with ; between rows, | between cells
 * and nothing in a cell for a gap. Judge first makes the board its own proper solution, so the
 * rules that compare with a solution have one before they are asked.
 */
namespace Tilewright.Tests;

public class SolutionRuleTests
{
    /// <summary>
    /// Neighbouring digits form one number, so the first case reads 12 + 3 = 15, and gaps and
    /// blanks are passed over uncounted. Division drops the remainder: 8 / 3 and 5 - 3 both give 2.
    /// The last case is refused although its sides match, as 9999999999 does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("1|2|+|3|=|1|5", true, 7)]
    [InlineData("1||2|+|3|=|1|blank|5", true, 7)]
    [InlineData("7|=|3|×|2", false, 0)]
    [InlineData("8|/|3|=|5|-|3", true, 7)]
    [InlineData("blank|", true, 0)]
    [InlineData("1|=|2;3|=|3", false, 3)]
    [InlineData("1|2", false, 0)]
    [InlineData("=|0", false, 0)]
    [InlineData("+|3|=|3", false, 0)]
    [InlineData("1|-|-|2|=|3", false, 0)]
    [InlineData("1|+|2|+|3|=|6", false, 0)]
    [InlineData("1|=|1|=|1", false, 0)]
    [InlineData("4|/|0|=|0", false, 0)]
    [InlineData("a|=|a", false, 0)]
    [InlineData("99999|99999|=|99999|99999", false, 0)]
    public void every_row_must_be_a_true_equation(string picture, bool won, int approved) =>
        Assert.Equal((won, approved), Judge(new SolutionVerifierEquationByLines(), picture));

    /// <summary>
    /// A row is read as one word from left to right, so tac and catzoo fail, while gaps, blanks and
    /// digits do not break a word.
    /// </summary>
    [Theory]
    [InlineData("c|a||t;z|o|o|blank", true, 6)]
    [InlineData("c|a|t;t|a|c", false, 3)]
    [InlineData("c|a|t|z|o|o", false, 0)]
    [InlineData("c|1|a|t;1|2|3|4", true, 4)]
    public void every_row_of_letters_must_be_a_word_of_some_set(string picture, bool won, int approved)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["words.txt"], "ant\ncat\n\ndog\r\nzoo\r\n");
        var rule = new SolutionVerifierWords(new Vocabulary(new ContentFolder(folder.Path)));

        Assert.Equal((won, approved), Judge(rule, picture));
    }

    /// <summary>
    /// The loop rd|ld;ru|lu has no end and gets nothing. The piece ee blocks no win but adds
    /// nothing to the count.
    /// </summary>
    [Theory]
    [InlineData("er|lr|le", true, 3)]
    [InlineData("ed|blank|ed;ur|lr|lu", true, 5)]
    [InlineData("er|lr|", false, 0)]
    [InlineData("rd|ld;ru|lu", false, 0)]
    [InlineData("er|le;er|ue", false, 2)]
    [InlineData("ee|er|le", true, 2)]
    public void pieces_must_join_into_lines_with_two_ends(string picture, bool won, int approved) =>
        Assert.Equal((won, approved), Judge(new SolutionVerifierLines(), picture));

    /// <summary>
    /// Connected groups of three are enough: in the first case the second 1 has a single neighbour
    /// of its kind, yet all six cells count.
    /// </summary>
    [Theory]
    [InlineData("1|1|2;1|2|2", true, 6)]
    [InlineData("1|blank|1;1|1|1", true, 5)]
    [InlineData("1|1|1;2|2|", false, 3)]
    [InlineData("1|1|1|a", false, 3)]
    public void every_face_must_touch_two_of_its_kind(string picture, bool won, int approved) =>
        Assert.Equal((won, approved), Judge(new SolutionVerifierMatch3Group(), picture));

    [Theory]
    [InlineData("6|immovable_6;1|6", true)]
    [InlineData("6|6|1;1|1|6", false)]
    [InlineData("5|5|5", false)]
    public void three_touching_sevens_win(string picture, bool won) =>
        Assert.Equal((won, 0), Judge(new SolutionVerifier777(), picture));

    /// <summary>
    /// A cell in both a row run and a column run counts twice, so five faces give 3 + 3 = 6.
    /// </summary>
    [Theory]
    [InlineData("1|1|1;1|blank|2;1|blank|2", false, 6)]
    [InlineData("1|1|1;1|blank|;1|blank|", true, 6)]
    [InlineData("1|1;1|blank", false, 0)]
    public void straight_runs_count_in_rows_and_in_columns(string picture, bool won, int approved) => Assert.Equal(
        (won, approved), Judge(new SolutionVerifierMatch3Straight(), new BoardLogicalState(Boards.Level(picture))));

    /// <summary>
    /// The sequence rule accepts a tile that passes a gap or an immovable tile, but not the
    /// exchange of two equal 1s, which satisfies the by-value rule alone.
    /// </summary>
    [Theory]
    [InlineData("1|1|2", false, true, false)]
    [InlineData("1|2|3", false, false, false)]
    [InlineData("1||2", false, false, true)]
    [InlineData("a|immovable_a|b", false, false, true)]
    public void the_comparing_rules_differ_on_an_exchange(string picture, bool exact, bool byValue, bool sequence)
    {
        SolutionVerifierInterface[] rules =
            [new SolutionVerifierExact(), new SolutionVerifierByValue(), new SolutionVerifierSequence()];
        var board = Boards.From(picture);
        Assert.All(rules, rule => Assert.True(Judge(rule, board).Won));

        board.swap_tiles(new(0, 0), new(1, 0));

        // The rules are asked directly, because Judge would make the swapped board the new
        // solution.
        Assert.Equal([exact, byValue, sequence], rules.Select(rule => rule.is_valid_solution(board, null, out _)));
    }

    [Theory]
    [InlineData("6", false)]
    [InlineData("blank", true)]
    public void a_face_left_outside_blocks_the_win_but_not_among_dice(string outside, bool won)
    {
        TileData[] list = [new(new TileState(outside, default), null!)];

        Assert.Equal((won, 3), Judge(new SolutionVerifierMatch3Group(), Boards.From("6|6|6"), list));
        Assert.True(Judge(new SolutionVerifier777(), Boards.From("6|6|6"), list).Won);
    }

    private static (bool Won, int Approved) Judge(SolutionVerifierInterface rule, string picture) =>
        Judge(rule, Boards.From(picture));

    private static (bool Won, int Approved) Judge(
        SolutionVerifierInterface rule, BoardLogicalState board, TileData[]? outside = null)
    {
        rule.set_proper_solution(board);
        // Tuple elements are evaluated from left to right, so indication is filled before its size
        // is read.
        return (rule.is_valid_solution(board, outside, out var indication), indication.approved_size());
    }
}
