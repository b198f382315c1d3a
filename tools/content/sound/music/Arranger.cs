/*
 * Works out when, how long, how high and how hard one player sounds each note of a song. Notes
 * walks the sections in order and Play crosses the player's phrase with the section's chords:
 * Under fits a mark to a chord, Pitches turns its word into pitches, and Seconds and Force time
 * and weigh it. The last voicing is kept in a field, so chords must be visited in playing order.
 */
namespace Tilewright.Content;

/// <summary>A note of a performance, timed in seconds.</summary>
internal readonly record struct Note(double Start, double Hold, int Pitch, double Force);

/// <summary>Turns one player's phrases into timed notes: voices the chords, swings, and slows where told.</summary>
internal sealed class Arranger(Score score, Player player)
{
    private const double Hair = 1e-6;

    private readonly int _floor = Chord.Pitch(player.Options["floor"] ?? "G3");
    private int[]? _voicing;

    public List<Note> Notes()
    {
        List<Note> notes = [];
        double start = 0;
        foreach (var section in score.Sections)
        {
            // A section names its players as options; one that is not named rests, but the
            // section's time still passes. AddRange drains the lazy Play here, before start moves
            // on.
            if (section.Options[player.Name] is { } part)
                notes.AddRange(Play(section, part).Select(note => note with { Start = start + note.Start }));
            start += Seconds(section, score.BeatsOf(section.Chords));
        }
        return notes;
    }

    private IEnumerable<Note> Play(Section section, string part)
    {
        string phrase = part.TrimEnd('\'', ',');
        // Each trailing ' lifts the phrase an octave and each comma drops it one: a phrase ending
        // in '' shifts by 24.
        int shift = 12 * (part.Count('\''.Equals) - part.Count(','.Equals));
        double beats = score.BeatsOf(section.Chords);
        var marks = score.Read(phrase, beats);
        var changes = score.Read(section.Chords, beats);

        foreach (var (index, change) in changes.Index())
        {
            var chord = Chord.Parse(change.Word);
            // The last chord looks ahead to the section's own first chord, as if it came round
            // again.
            var next = Chord.Parse(changes[(index + 1) % changes.Count].Word);
            // Must come before Pitches, which reads the field, and runs even if no mark falls
            // under this chord.
            _voicing = chord.Voicing(_floor, _voicing);
            foreach (var mark in marks.Select(mark => Under(change, mark)).OfType<Mark>())
            {
                double start = Seconds(section, mark.Beat), hold = Seconds(section, mark.End) - start;
                var pitches = mark.Word.TrimEnd('!', '?').Split('+').SelectMany(word => Pitches(word, chord, next));
                foreach (var (order, pitch) in pitches.Index())
                {
                    double strum = order * player.Options.Number("strum");
                    yield return new Note(start + strum, hold, pitch + shift, Force(section, mark));
                }
            }
        }
    }

    // A written note keeps its length. One taken from the chord ends with it, and a long one moves on to the next.
    private Mark? Under(Mark change, Mark mark)
    {
        bool startsHere = mark.Beat > change.Beat - Hair && mark.Beat < change.End - Hair;
        if (char.IsUpper(mark.Word[0]))
            return startsHere ? mark : null;
        // A mark from an earlier chord sounds again only if it lasts at least a beat into this
        // one. With a change at beat 4, a mark from 2 to 6 is struck again at 4; one from 3 to 4.5
        // is not.
        if (!startsHere && !(mark.Beat < change.Beat && mark.End > change.Beat + 1 - Hair))
            return null;

        double beat = Math.Max(mark.Beat, change.Beat);
        // With a pedal, even a short mark rings until the chord changes.
        double end = player.Options["pedal"] is null ? Math.Min(mark.End, change.End) : change.End;
        return new Mark(mark.Word, beat, end - beat);
    }

    /// <summary>
    /// "n" leads into the next chord from a semitone below its bass: with the floor at 55 and C to
    /// come, 60 - 1 = 59.
    /// </summary>
    private int[] Pitches(string word, Chord chord, Chord next) => word switch
    {
        "c" => _voicing!,
        "r" => [Chord.Above(_floor, chord.Bass)],
        "o" => [Chord.Above(_floor, chord.Bass) + 12],
        "t" => [Chord.Above(_floor, chord.Root + chord.Steps[1])],
        "f" => [Chord.Above(_floor, chord.Root + chord.Steps[2])],
        "n" => [Chord.Above(_floor, next.Bass) - 1],
        "x" => [_floor],
        [>= '1' and <= '9' and var digit] => [Climb(digit - '1')],
        _ => [Chord.Pitch(word)],
    };

    /// <summary>
    /// Rungs past the top of the voicing go on an octave higher: with three notes, "5" is rung 4,
    /// the second note plus 12.
    /// </summary>
    private int Climb(int rung) => _voicing![rung % _voicing.Length] + 12 * (rung / _voicing.Length);

    // Notes on the beat carry a little more weight, and every four bars breathe in and out.
    private double Force(Section section, Mark mark)
    {
        double accent = mark.Word[^1] switch { '!' => 1.18, '?' => 0.7, _ => 1 };
        double weight = Math.Abs(mark.Beat - Math.Round(mark.Beat)) < Hair ? 1 : 0.9;
        double breath = 1 - 0.07 * Math.Cos(Math.Tau * mark.Beat / (4 * score.Options.Number("beats", 4)));
        return 0.75 * section.Options.Number("force", 1) * accent * weight * breath;
    }

    private double Seconds(Section section, double beat)
    {
        // Swing is where the half beat lands: at 0.6, beat 2.5 moves to 2.6 and 2.25 to 2.3, while
        // 0.5 leaves the beat straight.
        double whole = Math.Floor(beat), part = beat - whole, swing = score.Options.Number("swing", 0.5);
        double swung = whole + (part < 0.5 ? 2 * part * swing : double.Lerp(swing, 1, 2 * part - 1));
        // The delay grows with the square of the beat, so the tempo eases off gradually. Over 16
        // beats a slow of 0.5 adds 4 beats by the end.
        double slowing = section.Options.Number("slow") * swung * swung / (2 * score.BeatsOf(section.Chords));
        return (swung + slowing) * 60 / score.Options.Number("tempo");
    }
}
