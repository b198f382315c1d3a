using System.Text.RegularExpressions;

namespace Tilewright.Content;

/// <summary>A chord symbol such as Am7 or C/E. Pitches count semitones, with middle C at 60.</summary>
internal sealed partial record Chord(int Root, int Bass, int[] Steps)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["add9"] = [0, 4, 7, 14],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
    };

    public static Chord Parse(string symbol)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success || !Kinds.TryGetValue(parts[2].Value, out int[]? steps))
            throw new InvalidDataException($"{symbol} is not a chord");
        return new Chord(ClassOf(parts[1].Value), ClassOf(parts[parts[3].Success ? 3 : 1].Value), steps);
    }

    /// <summary>The pitch of a note such as F#5.</summary>
    public static int Pitch(string note) => ClassOf(note[..^1]) + 12 * (int.Parse(note[^1..]) + 1);

    /// <summary>The lowest pitch of a class that is not under <paramref name="floor"/>.</summary>
    public static int Above(int floor, int pitchClass) => floor + ((pitchClass - floor) % 12 + 12) % 12;

    /// <summary>The close position over <paramref name="floor"/> that lies nearest to the last one.</summary>
    public int[] Voicing(int floor, int[]? last)
    {
        // The bass has the root, so a rich chord can do without it; a major seventh would rub against it.
        int[] classes = [.. Steps.Skip(Steps.Length > 4 || Steps[^1] == 11 ? 1 : 0).Select(step => Root + step)];
        return classes
            .Select(lowest => classes.Select(other => Above(Above(floor, lowest), other)).Order().ToArray())
            .MinBy(voicing => Movement(voicing, last) + 0.8 * Math.Abs(voicing[0] - floor - 2) + 8 * Rubs(voicing))!;
    }

    private static int Movement(int[] voicing, int[]? last) =>
        last is null ? 0 : voicing.Sum(pitch => last.Min(other => Math.Abs(pitch - other)));

    private static int Rubs(int[] voicing) => voicing.Count(pitch => voicing.Contains(pitch + 1));

    private static int ClassOf(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name[1..] switch { "#" => 1, "b" => -1, _ => 0 });

    [GeneratedRegex("^([A-G][#b]?)([a-z0-9]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
