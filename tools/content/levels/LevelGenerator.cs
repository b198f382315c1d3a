/*
 * Run reads the titles and word lists, builds a table from edition name to a recipe for its modes,
 * and then writes one JSON file per entry. The puzzle editions are each pairing of a movement with
 * a rule; the others are listed by hand. Modes turns a list of titles into modes and calls the
 * given maker for each level, in order, on the edition's one random source. The edition name gives
 * both the file name and the seed, so renaming an edition also changes its draws.
 */
using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>Makes the level file of every edition.</summary>
internal sealed class LevelGenerator : Generator
{
    public override string Name => "levels";

    /// <summary>After the word list, which the referee of the word editions reads.</summary>
    public override int Stage => 1;

    public override void Run(string sources, string content)
    {
        List<(string Title, List<string> Lines)> Source(string name) =>
            SourceText.Sections(Path.Combine(sources, "levels", name));

        var themes = Source("themes.txt");
        var words = themes.ConvertAll(theme => theme.Lines.SelectMany(line => line.Split(' ')).ToArray());
        var titles = Source("chapters.txt").ToDictionary(section => section.Title, section => section.Lines);
        // The word editions take their themes as chapters, so titles and word arrays must stay in
        // the same order.
        titles["words"] = themes.ConvertAll(theme => theme.Title);

        Dictionary<string, Func<SeededRandom, Puzzle>> rules = new()
        {
            ["math"] = random => new MathPuzzle(random),
            ["words"] = random => new WordPuzzle(random, words),
            ["lines"] = random => new LinePuzzle(random),
            ["match_3"] = random => new GroupPuzzle(random),
        };
        // These are functions so that each edition builds its own puzzle or tables, and with them
        // its own random state, on the thread that writes it.
        Dictionary<string, Func<SeededRandom, IEnumerable<Mode>>> editions = new()
        {
            ["sliding_numbers"] = _ => [NumberSquares(titles["numbers"])],
            ["dice_merge_classic_777"] = random => DiceModes(new DiceTables(random), titles["classic dice"]),
            ["dice_merge_lucky_777"] = random => DiceModes(new DiceTables(random), titles["lucky dice"]),
            ["crossword_stories_alice"] = random => [Story.Tell(random, Source("alice.txt"))],
        };
        foreach (var movement in Enum.GetValues<Movement>())
        {
            foreach (var (rule, puzzle) in rules)
            {
                string name = $"{movement}_{rule}".ToLowerInvariant();
                // Movement, rule and referee are fresh in each pass, so the stored function keeps
                // the ones it was made with.
                var referee = new Referee(new ContentFolder(content), name);
                editions[name] = random => PuzzleModes(puzzle(random), movement, referee, titles[rule]);
            }
        }

        string folder = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
        // Editions run side by side, so they may share only what none of them changes, such as the
        // word arrays.
        Parallel.ForEach(editions, edition =>
            LevelFile.Write(Path.Combine(folder, $"{edition.Key}.json"), edition.Value(RandomFor(edition.Key))));
    }

    /// <summary>Each edition draws from a seed of its own, so a change to one leaves the others as they are.</summary>
    private static SeededRandom RandomFor(string edition) =>
        new(edition.Aggregate(0, (seed, letter) => seed * 31 + letter));

    private static IEnumerable<Mode> PuzzleModes(
        Puzzle puzzle, Movement movement, Referee referee, List<string> titles) =>
        Modes(titles, Rung.Levels, Rung.ChapterLength,
            (mode, level) => puzzle.Make(new(movement, mode, level), referee));

    /// <summary>
    /// With 40 levels in chapters of 10, four titles make one mode, and twelve titles make three.
    /// </summary>
    private static IEnumerable<Mode> DiceModes(DiceTables tables, List<string> titles) =>
        Modes(titles, DiceTables.Levels, DiceTables.ChapterLength, tables.Make);

    /// <summary>As many modes as there are titles for.</summary>
    private static IEnumerable<Mode> Modes(
        List<string> titles, int levels, int chapterLength, Func<int, int, Board> make) =>
        titles.Chunk(levels / chapterLength).Select((chapters, mode) =>
            new Mode(chapters, [.. Enumerable.Range(0, levels).Select(level => new Level(make(mode, level)))]));

    /// <summary>
    /// One mode with four levels, of sides 3 to 6.
    /// </summary>
    private static Mode NumberSquares(List<string> titles) =>
        new(titles, [.. Enumerable.Range(3, 4).Select(NumberSquare)], AnnouncesChapters: false);

    private static Level NumberSquare(int side)
    {
        var board = new Board(side, side, tile_value_vacant);
        // Cells run row by row, so side 3 gets 1 to 8 in reading order and its last cell stays
        // vacant.
        foreach (var (index, cell) in board.Cells.SkipLast(1).Index())
            board[cell] = $"{index + 1}";
        return new Level(board);
    }
}
