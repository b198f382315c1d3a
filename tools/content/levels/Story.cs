using System.Text.RegularExpressions;

namespace Tilewright.Content;

/// <summary>
/// Turns a story into crossword levels, a passage to a level. The author puts in brackets every word that a reader
/// could guess; those that weave best become the slots, three at the start of the story and eight by its end.
/// </summary>
internal static partial class Story
{
    private const int FewestWords = 3, MostWords = 8;
    private const int SmallestTile = 84;
    private const int Tries = 10_000;

    [GeneratedRegex(@" \[([a-z]+)\]")]
    private static partial Regex Candidate { get; }

    [GeneratedRegex(@"(?<=^| )[""']")]
    private static partial Regex OpeningQuote { get; }

    public static Mode Tell(SeededRandom random, List<(string Title, List<string> Lines)> chapters)
    {
        var passages = chapters.SelectMany(chapter => chapter.Lines).ToList();

        // A seed for each passage, so that rewording one leaves the others' boards alone.
        var seeds = passages.ConvertAll(_ => random.Range(0, int.MaxValue));
        var levels = passages.AsParallel().AsOrdered().Select((passage, i) => Compose(
            new SeededRandom(seeds[i]), passage, FewestWords + (MostWords - FewestWords + 1) * i / passages.Count));
        return new Mode(chapters.ConvertAll(chapter => chapter.Title), [.. levels]);
    }

    private static Level Compose(SeededRandom random, string passage, int count)
    {
        var words = Candidate.Matches(passage).Select(match => match.Groups[1].Value).Distinct().ToList();
        var crossword = Enumerable.Range(0, Tries).Select(_ => Crossword.Weave(random, words, count))
            .Where(weave => weave.Count >= FewestWords && ScreenFit.CrosswordTile(weave.ToBoard()) >= SmallestTile)
            .MaxBy(Merit) ?? throw new InvalidOperationException($"Too few words cross in: {passage}");

        var entries = crossword.Entries.OrderBy(entry => words.IndexOf(entry.Word)).ToList();

        // The game writes a blank before each slot, so the one in the passage goes.
        string text = Candidate.Replace(Typeset(passage), match =>
            entries.FindIndex(entry => entry.Word == match.Groups[1].Value) is >= 0 and var slot
                ? $"#{slot:00}#{entries[slot].Word}#"
                : $" {match.Groups[1].Value}");
        string[][] story = [["board_type", "text"], ["text", text], ["words_amount", $"{entries.Count}"]];
        return new Level(crossword.ToBoard(), [.. story, .. entries.SelectMany(Info)]);
    }

    private static string Typeset(string passage) => OpeningQuote
        .Replace(passage, quote => quote.Value == "'" ? "‘" : "“").Replace('\'', '’').Replace('"', '”');

    /// <summary>More words above all; then more crossings, longer words and larger tiles.</summary>
    private static (int, float) Merit(Crossword crossword)
    {
        var board = crossword.ToBoard();
        return (crossword.Count, crossword.Crossings * 4 + board.Faces.Count + ScreenFit.CrosswordTile(board) / 8);
    }

    /// <summary>The game counts the border ring in a word's position.</summary>
    private static string[][] Info(Crossword.Entry entry, int slot) =>
    [
        [$"word_{slot:00}", entry.Word],
        [$"word_position_{slot:00}", $"{entry.Start.X + 1},{entry.Start.Y + 1}"],
        [$"word_direction_{slot:00}", entry.IsAcross ? "h" : "v"],
    ];
}
