/*
 * Loads the levels of the editions that a pattern picks, and asserts over their boards, texts and
 * info entries. Most checks go through EachLevel, which gets the levels from ShippedLevel.AllOf
 * and hands them one by one to the check. Checks of a solution take their rule from RuleFor, which
 * must be given the board while it is still solved. Checks of connected floor or letters use
 * IsOnePiece. The word list is shared by the whole class and is read at its first lookup.
 */
using System.Text.RegularExpressions;

namespace Tilewright.Tests;

/// <summary>Holds every level that ships to the game's own rules.</summary>
public sealed class ShippedLevelTests
{
    private static readonly Vocabulary Words = new(Repository.Content);

    /// <summary>
    /// The lookahead leaves out editions whose names begin with "dice".
    /// </summary>
    [Theory, Editions("^(?!dice)")]
    public void every_board_is_stored_solved(string edition) => EachLevel(edition, level =>
    {
        var board = level.Board();
        Assert.NotEmpty(level.Faces);
        Assert.True(RuleFor(level, board).is_valid_solution(board, null, out _));
    });

    /// <summary>At the lowest difficulty the game shuffles a step at a time and gives up after a hundred.</summary>
    [Theory, Editions("^(sliding|swapping)")]
    public void the_gentlest_shuffle_unsolves_every_board(string edition) => EachLevel(edition, level =>
    {
        var type = BoardLogicalState.shuffle_type_by_features(level.Edition.features);
        // The seeds lie further apart than the hundred steps taken from each, so the four runs (0
        // to 99, 1000 to 1099 and so on) share no step number.
        foreach (int seed in new[] { 0, 1000, 2000, 3000 })
        {
            var board = level.Board();
            var rule = RuleFor(level, board);
            // The search ends at the first step that leaves the board unsolved. The board is made
            // once per seed, outside the search, so the shuffles add up from step to step; a new
            // board in each step would test single shuffles instead.
            Assert.Contains(Enumerable.Range(seed, 100), step =>
            {
                board.shuffle(new SeededRandom(), 1, step, type);
                return !rule.is_valid_solution(board, null, out _);
            });
        }
    });

    [Theory, Editions]
    public void boards_differ_grow_and_all_belong_to_a_chapter(string edition)
    {
        var levels = ShippedLevel.AllOf(edition);
        var modes = levels.GroupBy(level => level.Mode).Select(mode => mode.ToList()).ToList();
        var chapters = AllLevels.load(Repository.Content, edition)._chapter_infos_for_game_modes;
        // Dice boards are measured by their vacant cells, the others by their faces, averaged over
        // the levels given.
        static double Size(IEnumerable<ShippedLevel> some) => some.Average(level =>
            level.Has(Feature.build_for_dice) ? level.Cells(TileState.tile_value_is_vacant).Count : level.Faces.Count);

        Assert.Distinct(levels.Select(level => Boards.Picture(level.Board())));
        Assert.All(levels, level => Assert.NotEqual(-1, chapters[level.Mode].find_chapter_by_level(level.Number)));
        // Pairs each mode with the next, so the average size must rise strictly from mode to mode.
        // An edition with one mode gives no pairs and passes.
        Assert.All(modes.Zip(modes.Skip(1)), pair => Assert.True(Size(pair.First) < Size(pair.Second)));
        Assert.All(modes, mode =>
        {
            // With 20 levels this makes four chunks of 5; with 22 it makes a fifth chunk, of 2,
            // which must be larger on average too. A mode needs at least four levels, since Chunk
            // throws on a size of zero.
            double[] quarters = [.. mode.Chunk(mode.Count / 4).Select(Size)];
            // Holds only if the sizes rise strictly: 4, 4, 5 would become 4, 5 on the left and
            // differ.
            Assert.Equal(quarters.Distinct().Order(), quarters);
        });
    }

    [Theory, Editions]
    public void every_board_suits_the_way_its_tiles_move(string edition) => EachLevel(edition, level =>
    {
        int width = level.Data._horizontal_size, height = level.Data._vertical_size;
        // The remainder is zero at both ends: in a board 6 wide, X % 5 is 0 for columns 0 and 5.
        // The same goes for the rows.
        var ring = level.Board().all_positions().Where(cell => cell.X % (width - 1) == 0 || cell.Y % (height - 1) == 0);
        Assert.All(ring, cell => Assert.Equal("border", level.At(cell)));
        // Less the two border lines, the longer side has 3 to 8 cells.
        Assert.InRange(Math.Max(width, height) - 2, 3, 8);

        int vacancies = level.Cells(TileState.tile_value_is_vacant).Count;
        if (level.Has(Feature.build_for_dice))
            Assert.InRange(vacancies, 16, 64);
        else // With a second gap, a tap could not undo every slide of the shuffle.
            Assert.Equal(level.Has(Feature.build_for_sliding) ? 1 : 0, vacancies);

        if (level.Has(Feature.tiles_with_wedges))
            Assert.Empty(level.Cells(tile => tile._is_immovable));

        // Where tiles slide, no single one may cut the floor in two.
        var floor = level.Cells(tile => TileState.can_be_moved(tile) || TileState.tile_value_is_vacant(tile));
        // Takes away one floor cell at a time and asks whether the rest still hangs together.
        // Boards without a gap are exempt, as nothing slides there.
        if (vacancies > 0)
            Assert.All(floor, blocked => Assert.True(IsOnePiece(floor.Except([blocked]))));
    });

    /// <summary>Some kinds first come late in a mode, and the wedge editions fix tiles only as they deal a board.</summary>
    [Theory, Editions]
    public void the_help_names_every_kind_of_tile_that_the_boards_hold_and_no_other(string edition)
    {
        var levels = ShippedLevel.AllOf(edition);
        // The outer ring is border on every board, so walls count only when the search is limited
        // to the cells inside it; otherwise the help would always have to name them.
        bool Holds(Func<TileState, bool> kind, bool isInside = false) => levels.Any(level => level.Cells(kind)
            .Any(cell => !isInside || (cell.X % (level.Data._horizontal_size - 1) != 0
                && cell.Y % (level.Data._vertical_size - 1) != 0)));
        using var game = new HeadlessGame(edition).StartLevel(mode: 0, level: 0);
        bool isDealtFixed = game.Board.find_all_tiles_by_characteristic(tile => tile._is_immovable).Count > 0;
        (string Words, bool IsHeld)[] kinds =
        [
            ("Wall:", Holds(TileState.tile_value_is_border, isInside: true)),
            ("Blank:", Holds(TileState.tile_value_is_blank)),
            ("Riveted:", Holds(tile => tile._is_immovable) || isDealtFixed),
        ];

        game.Press("Help");
        string help = string.Join('\n', game.Texts);
        // Comparing the two flags catches both a kind that the help leaves out and one that it
        // names without need.
        Assert.All(kinds, kind => Assert.True(kind.IsHeld == help.Contains(kind.Words),
            $"{kind.Words} is {(kind.IsHeld ? "held" : "not held")}, and the help reads:\n{help}"));
    }

    [Theory, Editions("math|words|lines|match")]
    public void each_mode_asks_for_one_more(string edition) => EachLevel(edition, level =>
    {
        // The look is the last character of the cell's text, taken as a digit: '3' - '0' is 3.
        int[] looks = [.. level.Faces.Select(cell => level.At(cell)[^1] - '0').Distinct()];
        // For mode 0 the three branches expect two different looks, one pair of line edges, or one
        // text that all rows share; each later mode adds one.
        if (level.Has(Feature.build_for_match_3))
            Assert.Equal((level.Mode + 2, true), (looks.Length, looks.Max() < 8));
        else if (level.Has(Feature.build_for_lines))
            Assert.Equal(level.Mode + 1, level.Cells(TileState.tile_value_line_is_edge).Count / 2);
        else
            Assert.Equal(level.Mode + 1, level.Texts.Distinct().Count());
    });

    [Theory, Editions("math")]
    public void equations_are_worth_solving_and_use_every_sign(string edition) =>
        Assert.All(ShippedLevel.AllOf(edition).GroupBy(level => level.Mode), mode =>
        {
            var equations = mode.SelectMany(level => level.Texts).ToList();
            Assert.All("+-×/", sign => Assert.Contains(equations, equation => equation.Contains(sign)));
            Assert.All(equations, equation =>
            {
                // Refuses a number that begins with 0, a factor or divisor of 1, and two sides
                // that read the same, as in 2+3=2+3. The word boundaries let 10 and 4×12 through.
                Assert.DoesNotMatch(@"\b0|[×/]1\b|\b1×|^(.*)=\1$", equation);
                // Divisions must leave no remainder: 6/3 passes, while 7/2 leaves 1 and fails.
                Assert.All(Regex.Matches(equation, @"(\d+)/(\d+)"), division =>
                    Assert.Equal(0, int.Parse(division.Groups[1].Value) % int.Parse(division.Groups[2].Value)));
            });
        });

    /// <summary>
    /// Reads the crossword twice, once from the letters on the board and once from the info
    /// entries, and demands the same words, places and directions from both.
    /// </summary>
    [Fact]
    public void a_storys_slots_are_exactly_the_runs_of_its_crossword() =>
        EachLevel("crossword_stories_alice", level =>
        {
            var letters = level.Faces;
            // A run starts at a letter with none before it and one after it, so a lone letter
            // makes no run in that direction. With letters at X 2, 3 and 4 of a row, only 2 is a
            // start. Eight steps are enough, because the inside of a board is at most 8 cells
            // long, and TakeWhile stops at the first gap.
            var runs =
                from way in new[] { (Name: "h", Step: new Vector2Int(1, 0)), (Name: "v", Step: new Vector2Int(0, 1)) }
                from start in letters
                where !letters.Contains(start - way.Step) && letters.Contains(start + way.Step)
                let cells = Enumerable.Range(0, 8).Select(i => start + way.Step * i).TakeWhile(letters.Contains)
                select $"{string.Concat(cells.Select(level.At))} {start.X},{start.Y} {way.Name}";
            // Keys carry two digits: an amount of 3 gives 00, 01 and 02.
            string[] numbers = [.. Enumerable.Range(0, int.Parse(level.Info("words_amount")!)).Select(i => $"{i:00}")];
            // Must be put together in the same form as the runs above, since the two lists are
            // sorted and compared as text.
            var entries = numbers.Select(n =>
                $"{level.Info($"word_{n}")} {level.Info($"word_position_{n}")} {level.Info($"word_direction_{n}")}");
            // A slot looks like #03#...#, with its number first. The prose is the text with each
            // slot replaced by a space, so the words inside slots are not searched below.
            string text = level.Info("text")!, slot = @"#(\d\d)#[^#]+#", prose = Regex.Replace(text, slot, " ");

            Assert.InRange(numbers.Length, 3, 8);
            Assert.Equal(runs.Order(), entries.Order());
            Assert.True(IsOnePiece(letters));
            Assert.Empty(level.Cells(TileState.tile_value_is_blank));
            // The slots must come in the order of their numbers, each once.
            Assert.Equal(numbers, Regex.Matches(text, slot).Select(match => match.Groups[1].Value));
            // Matches whole words in either case, so that the story does not give an answer away;
            // "cat" would not be found in "cats".
            Assert.All(numbers, n => Assert.DoesNotMatch($@"(?i)\b{level.Info($"word_{n}")}\b", prose));
            Assert.Equal("text", level.Info("board_type"));
            // Levels 0, 5, 10 and so on carry a chapter entry, and the others must not.
            Assert.Equal(level.Number % 5 == 0, level.Info("chapter") is not null);
        });

    /// <summary>
    /// The lookup is exact, so "Cat" is unknown because of its capital.
    /// </summary>
    [Theory]
    [InlineData("cats boxes jumped oak quiz colour color spain zebra email", true)]
    [InlineData("b ks tca Cat", false)]
    public void the_word_list_knows_ordinary_words_only(string words, bool known) =>
        Assert.All(words.Split(' '), word => Assert.Equal(known, Words.is_in_vocubulary(word)));

    /// <summary>
    /// Assert.All runs the check on all levels before it fails, so one run reports every level that
    /// breaks the rule.
    /// </summary>
    private static void EachLevel(string edition, Action<ShippedLevel> check) =>
        Assert.All(ShippedLevel.AllOf(edition), check);

    /// <summary>
    /// The rule takes its solution from the board passed in, so call this before any shuffle of
    /// that board.
    /// </summary>
    private static SolutionVerifierInterface RuleFor(ShippedLevel level, BoardLogicalState solved)
    {
        var rule = SolutionVerifierCommon.for_features(level.Edition.features, Words)!;
        rule.set_proper_solution(solved);
        return rule;
    }

    /// <summary>
    /// Floods outwards from any one cell, and is true if that reaches them all. An empty set counts
    /// as one piece.
    /// </summary>
    private static bool IsOnePiece(IEnumerable<Vector2Int> cells)
    {
        var left = cells.ToHashSet();
        Stack<Vector2Int> open = new(left.Take(1));
        while (open.TryPop(out var cell))
        {
            // Remove fails both for a cell outside the set and for one already visited, which
            // keeps the flood within the cells and makes it end.
            if (!left.Remove(cell))
                continue;
            foreach (var direction in BoardLogicalState._move_directions_without_stay_list)
                open.Push(cell + BoardLogicalState.direction_to_directional_vector(direction));
        }

        return left.Count == 0;
    }
}
