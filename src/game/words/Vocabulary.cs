namespace Tilewright.Game;

/// <summary>The shipped word list, read only when wanted, so that editions without words never pay for it.</summary>
public sealed class Vocabulary(ContentFolder content)
{
    private readonly Lazy<HashSet<string>[]> _word_sets = new(() => read_sets(content.ReadText("words.txt")));

    /// <summary>Has a worker read it, so that the first level need not. A failure shows at the first lookup.</summary>
    public void read_ahead() => Task.Run(() => _word_sets.Value);

    /// <summary>Whether any set holds exactly this text. Words are in lower case.</summary>
    public bool is_in_vocubulary(string? word) => word is not null && _word_sets.Value.Any(set => set.Contains(word));

    private static HashSet<string>[] read_sets(string text) =>
    [
        .. text.ReplaceLineEndings("\n").Split("\n\n")
            .Select(set => set.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToHashSet()),
    ];
}
