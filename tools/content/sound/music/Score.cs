namespace Tilewright.Content;

/// <summary>A word of a phrase, with its place and length in beats.</summary>
internal sealed record Mark(string Word, double Beat, double Length)
{
    public double End => Beat + Length;
}

/// <summary>A member of the band and its seat in the mix.</summary>
internal sealed record Player(string Name, Instrument Instrument, Options Options);

/// <summary>A run of bars: their chords, the phrase that each player has, and the manner.</summary>
internal sealed record Section(string Chords, Options Options);

/// <summary>The name=value words of a score's line.</summary>
internal sealed class Options(IEnumerable<string> words)
{
    private readonly Dictionary<string, string> _values =
        words.Select(word => word.Split('=')).ToDictionary(pair => pair[0], pair => pair[^1]);

    public string? this[string name] => _values.GetValueOrDefault(name);

    public double Number(string name, double otherwise = 0) => this[name] is { } text ? double.Parse(text) : otherwise;
}

/// <summary>A song as it is written; scores/README.md describes the notation.</summary>
internal sealed class Score
{
    private readonly Dictionary<string, string> _phrases = [];

    public Score(string text)
    {
        foreach (string line in text.Replace("\n  |", " |").Split('\n'))
        {
            switch (Words(line))
            {
                case [] or ["#", ..]: break;
                case ["song", .. var options]: Options = new Options(options); break;
                case ["player", var name, var instrument, .. var options]:
                    Players.Add(new Player(name, Instruments.Named(instrument), new Options(options)));
                    break;
                case ["play", var chords, .. var options]:
                    Sections.Add(new Section(chords, new Options(options)));
                    break;
                case [var name, "=", .. var words]: _phrases.Add(name, string.Join(' ', words.Select(Expand))); break;
                default: throw new InvalidDataException($"cannot read the line \"{line}\"");
            }
        }
    }

    public Options Options { get; } = new([]);

    public List<Player> Players { get; } = [];

    public List<Section> Sections { get; } = [];

    private double BeatsInBar => Options.Number("beats", 4);

    public double BeatsOf(string phrase) => Bars(phrase).Length * BeatsInBar;

    /// <summary>The marks of a phrase, repeated or cut to fill <paramref name="beats"/>.</summary>
    public List<Mark> Read(string phrase, double beats)
    {
        List<Mark> marks = [];
        string[] bars = Bars(phrase);
        for (int bar = 0; bar * BeatsInBar < beats; bar++)
        {
            string[] words = Words(bars[bar % bars.Length]);
            double step = BeatsInBar / words.Length;
            foreach (var (index, word) in words.Index())
            {
                if (word == "-")
                    marks[^1] = marks[^1] with { Length = marks[^1].Length + step };
                else
                    marks.Add(new Mark(word, bar * BeatsInBar + index * step, step));
            }
        }
        return marks.FindAll(mark => mark.Word != ".");
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private string Expand(string word) => word[0] == '$' ? _phrases[word[1..]] : word;

    private string[] Bars(string phrase) => _phrases[phrase].Split('|');
}
