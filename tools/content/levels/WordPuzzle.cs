namespace Tilewright.Content;

/// <summary>Everyday words on the theme of their chapter, whose title is thus a clue.</summary>
/// <param name="themes">The words of each chapter, mode after mode.</param>
internal sealed class WordPuzzle(SeededRandom random, IReadOnlyList<string[]> themes) : RowPuzzle(random)
{
    private readonly Dictionary<string, int> _uses = [];

    protected override int Shortest => 3;

    protected override int Longest(Rung rung) =>
        Math.Min(rung.Ramp(3, 7) + (rung.Level % Rung.ChapterLength >= 8 ? Random.Range(0, 2) : 0), 7);

    protected override string? Text(Rung rung, int length, HashSet<string> taken)
    {
        var theme = themes[rung.Mode * Rung.Levels / Rung.ChapterLength + rung.Chapter];

        // A shorter word is better than one that the player has just met.
        return theme.Except(taken).Where(word => word.Length <= length && word.Length >= length - 1)
            .MinBy(word => _uses.GetValueOrDefault(word) * 2 - word.Length + Random.Range(0f, 1.5f));
    }

    protected override void Keep(Board board)
    {
        foreach (string word in Essence(board).Split(' '))
            _uses[word] = _uses.GetValueOrDefault(word) + 1;
    }
}
