using System.Text;

namespace Tilewright.Content;

/// <summary>Chooses the dictionary of the word editions from SCOWL, commonest and shortest words first.</summary>
internal sealed class WordListGenerator : Generator
{
    private const string Scowl = "/usr/share/dict/scowl";
    private const string ScowlNotice = "/usr/share/doc/scowl/copyright";

    /// <summary>How many words of the general list go into each of the six sets.</summary>
    private static readonly int[] Stretches = [3240, 3088, 3369, 2381, 2495, 3270];

    /// <summary>
    /// What to take, in order, until the list is full. A SCOWL size says how rare a word is, from 10 upward.
    /// Only a word that fits in a row can be spelled, so rare short words come before most long ones.
    /// </summary>
    private static readonly (int Size, int Longest)[] Tiers =
        [(10, 20), (20, 7), (35, 6), (40, 6), (50, 5), (20, 8), (50, 6)];

    private static readonly string[] Spellings = ["english", "american", "british"];

    public override string Name => "words";

    public override void Run(string sources, string content)
    {
        string[] Source(string name) => [.. SourceText.Words(Path.Combine(sources, "words", name))];

        string[] opening = Source("opening.txt"), animals = Source("animals.txt");
        var taken = Source("unwelcome.txt").Select(Rot13).Concat(opening).Concat(animals).ToHashSet();
        var askedByLevels = SourceText.Sections(Path.Combine(sources, "levels", "themes.txt"))
            .SelectMany(theme => theme.Lines).SelectMany(line => line.Split(' '));
        var general = new Queue<string>(askedByLevels.Concat(Source("names.txt")).Concat(Tiers.SelectMany(Tier))
            .Where(taken.Add).Take(Stretches.Sum()).Order(StringComparer.Ordinal));

        var sets = Stretches.Select(size => Enumerable.Range(0, size).Select(_ => general.Dequeue()).ToList()).ToList();
        sets[0].InsertRange(0, opening.Order(StringComparer.Ordinal));
        sets[^1].AddRange(animals.Order(StringComparer.Ordinal));

        string notices = Directory.CreateDirectory(Path.Combine(content, "notices")).FullName;
        File.Copy(ScowlNotice, Path.Combine(notices, "scowl.txt"), overwrite: true);
        File.WriteAllText(
            Path.Combine(content, "words.txt"), string.Join("\n\n", sets.Select(set => string.Join('\n', set))) + "\n");
    }

    private static IEnumerable<string> Tier((int Size, int Longest) tier) => Spellings
        .SelectMany(spelling => File.ReadLines($"{Scowl}/{spelling}-words.{tier.Size}", Encoding.Latin1))
        .Where(word => word.Length <= tier.Longest && word.All(char.IsAsciiLetterLower) && IsSpoken(word))
        .OrderBy(word => word.Length);

    /// <summary>SCOWL counts the letters and their plurals as words; a player would not.</summary>
    private static bool IsSpoken(string word) =>
        word is "a" or "as" or "is" or "us" || (word.Length > 1 && word is not [_, 's']);

    private static string Rot13(string word) => string.Concat(word.Select(c => (char)('a' + (c - 'a' + 13) % 26)));
}
