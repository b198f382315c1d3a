/*
 * Composes each sound by layering struck notes, swishes, bubbles or a singer's voice on a Track.
 * Hit makes one note and Run a series of them; Close, Near or Far then sets the result in a room
 * and passes it to Finish for filtering and fading. Run adds to the track it is given and returns
 * that same track, so calls can be chained or repeated. Notes, swishes and voices share one random
 * source, so the order of calls matters.
 */
using static Tilewright.Content.Instruments;
using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>The short sounds of tiles, buttons and characters. Those with a variant come in three pitches.</summary>
internal sealed class Foley(SeededRandom random)
{
    // Under a fifth of a second, so that quick play never piles up.
    private const double TileSeconds = 0.19;

    // The voice lets the win chord climb first.
    private const double CheerDelay = 0.42;

    /// <summary>
    /// From here down the rooms ring longer, and Close, Near and Far mix them in at rising levels:
    /// -17, -13 and -9.
    /// </summary>
    private static readonly Room Table = new(Decay: 0.22, Size: 0.25);
    private static readonly Room Parlour = new(Decay: 0.7, Size: 0.5);
    private static readonly Room Hall = new(Decay: 1.5);

    /// <summary>
    /// The decay cuts the marimba to about a third in 25 milliseconds, leaving body under the knock
    /// without a ringing note.
    /// </summary>
    public Track TileTouched(int variant) => Close(new Track(0.14)
        .Add(Hit(Block, "G5", 0.55, variant))
        .Add(Hit(Marimba, "G4", 0.5, variant).Shape(t => Math.Exp(-t / 0.025)), gain: 0.7));

    /// <summary>
    /// The softer second knock, 30 to 38 milliseconds later by variant, is heard as the tile
    /// settling.
    /// </summary>
    public Track TileReleased(int variant) => Close(new Track(TileSeconds)
        .Add(Hit(Block, "C5", 0.6, variant))
        .Add(Hit(Drum, "G3", 0.6, variant).Shape(t => Math.Exp(-t / 0.04)), gain: 0.8)
        .Add(Hit(Block, "D5", 0.3, variant), at: 0.03 + 0.004 * variant, gain: 0.4));

    /// <summary>
    /// Even at variant 2 the gap is 0.038 seconds, so the fourth note starts at 0.114, inside the
    /// track.
    /// </summary>
    public Track TileRotating(int variant) => Close(
        Run(new Track(TileSeconds), Block, ["E5", "A5", "G5", "C6"], 0.032 + 0.003 * variant, 0.5, variant)
            .Add(Swish(0.17, 700, 1900), gain: 0.5));

    /// <summary>
    /// The bubble starts at once and the fragments follow from 0.03 seconds.
    /// </summary>
    public Track TileDestroyed(int variant) => Close(
        Run(new Track(TileSeconds), Block, ["A5", "E6", "C6"], 0.026, 0.35, variant, at: 0.03)
            .Add(Bubble(300 + 40 * variant, 760 + 90 * variant), gain: 0.9));

    /// <summary>
    /// Halving the variant, with 2.0 to avoid integer division, keeps the clicks within one
    /// semitone of each other.
    /// </summary>
    public Track Click(int variant) => Close(new Track(0.09)
        .Add(Hit(Block, "C6", 0.45, variant / 2.0).Shape(t => Math.Exp(-t / 0.018)))
        .Add(Hit(Block, "C5", 0.4, variant / 2.0), gain: 0.6));

    /// <summary>
    /// The second swish starts later and on the other side, so the movement passes from left to
    /// right.
    /// </summary>
    public Track WindowChange(int variant) => Near(new Track(0.5)
        .Add(Swish(0.26, 420 + 60 * variant, 1300 + 150 * variant), pan: -0.4)
        .Add(Swish(0.26, 620 + 60 * variant, 1700), at: 0.06, gain: 0.7, pan: 0.4));

    /// <summary>
    /// The shaping swings the loudness between 0.7 and 1.3 at 55 Hz, which gives the slide its
    /// rough grain.
    /// </summary>
    public Track Sliding(int variant) => Close(new Track(TileSeconds)
        .Add(Swish(0.17, 520 + 70 * variant, 860 + 70 * variant).Shape(t => 1 + 0.3 * Math.Sin(Math.Tau * 55 * t))));

    /// <summary>
    /// The bubble rises here and falls in ItemLeave, so the two make a pair.
    /// </summary>
    public Track ItemTouch() => Close(new Track(TileSeconds).Add(Bubble(420, 660)).Add(Hit(Block, "E5", 0.3)));

    public Track ItemLeave() => Close(new Track(TileSeconds).Add(Bubble(560, 340)).Add(Hit(Block, "A4", 0.3)));

    public Track ItemBreaking() => Near(
        Run(new Track(0.6), Block, ["D6", "G5", "B5", "E5", "A5", "C5"], 0.034, 0.6).Add(Hit(Drum, "D3", 0.6)));

    public Track ItemRotating() => Near(
        Run(new Track(0.55), Block, ["C5", "G5", "D5", "A5", "E5", "C6"], 0.045, 0.5).Add(Swish(0.3, 500, 1600)));

    /// <summary>
    /// Two rising notes say yes; ItemNotValid answers with two falling ones, lower and slower.
    /// </summary>
    public Track ItemValid() => Near(Run(new Track(0.9), Kalimba, ["G5", "C6"], 0.09, 0.7));

    public Track ItemNotValid() => Near(Run(new Track(0.7), Marimba, ["E4", "C#4"], 0.13, 0.7));

    public Track ItemNotice() => Near(Run(new Track(1.1), MusicBox, ["E6", "E6"], 0.14, 0.6));

    /// <summary>The bell over a shop's door.</summary>
    public Track Shopping() => Far(Run(new Track(1.6), MusicBox, ["G6", "E6", "G6", "C7"], 0.075, 0.6)
        .Add(Hit(Marimba, "C5", 0.5)));

    /// <summary>
    /// The parts are timed to overlap: the marimba's last note starts at 0.28 seconds, the
    /// vibraphone's near-chord at 0.35 and the bells at 0.46. The pad has no gap, so its three
    /// notes sound together from the start.
    /// </summary>
    public Track Success()
    {
        var track = Run(new Track(2.6), Marimba, ["C4", "G4", "C5", "E5", "G5"], 0.07, 0.8);
        Run(track, Vibraphone, ["E5", "G5", "C6"], 0.012, 0.45, at: 0.35);
        Run(track, MusicBox, ["D6", "E6", "G6"], 0.09, 0.25, at: 0.46);
        return Far(Run(track, Pad, ["C4", "G4", "E5"], 0, 0.13));
    }

    /// <summary>
    /// A G major chord leads to C major 0.16 seconds later; gaps of a few milliseconds roll the
    /// notes of each chord.
    /// </summary>
    public Track TaDa()
    {
        var track = Run(new Track(1.8), Marimba, ["G4", "B4", "D5"], 0.004, 0.55);
        Run(track, Marimba, ["C4", "G4", "E5"], 0.006, 0.7, at: 0.16);
        return Far(Run(track, Vibraphone, ["C5", "G5", "C6"], 0.012, 0.45, at: 0.16));
    }

    /// <summary>
    /// Here a variant picks a melody rather than a pitch, and any number but 0 and 1 gets the last.
    /// The second cry in the two-part ones begins just after the first ends.
    /// </summary>
    public Track Cheer(Singer singer, int variant) => Near(variant switch
    {
        0 => new Track(1.6)
            .Add(singer.Sing("uuo", 0.2, [0, 3, 5], random), CheerDelay)
            .Add(singer.Sing("ouuu", 0.48, [8, 12, 10, 7], random), CheerDelay + 0.21),
        1 => new Track(1.5).Add(singer.Sing("ieaaei", 0.6, [0, 7, 8, 8, 5], random), CheerDelay),
        _ => new Track(1.6)
            .Add(singer.Sing("iaa", 0.2, [1, 3, 3], random), CheerDelay)
            .Add(singer.Sing("ouu", 0.45, [7, 10, 10, 8], random), CheerDelay + 0.22),
    });

    /// <summary>
    /// Unlike the cheer, this starts at once, with no chord to wait for.
    /// </summary>
    public Track Sigh(Singer singer, int variant) => Near(variant switch
    {
        0 => new Track(1.3).Add(singer.Sing("aaoo", 0.85, [3, 4, 0, -3, -5], random)),
        1 => new Track(1.3)
            .Add(singer.Sing("aa", 0.18, [4, 5], random))
            .Add(singer.Sing("oou", 0.55, [1, 0, -2], random), 0.27),
        _ => new Track(1.3).Add(singer.Sing("uouu", 0.8, [0, 3, -1, -4], random)),
    });

    private static Track Close(Track track) => Finish(Table.Around(track, -17));

    private static Track Near(Track track) => Finish(Parlour.Around(track, -13));

    private static Track Far(Track track) => Finish(Hall.Around(track, -9));

    /// <summary>
    /// The fade comes last so that the room's ringing also ends in silence. It takes 35 percent of
    /// the length: 0.91 seconds of a 2.6 second track.
    /// </summary>
    private static Track Finish(Track track) =>
        track.Each(side => side.HighPass(70).Fade(0.0005, track.Seconds * 0.35));

    /// <summary>A small round pop, gliding from one pitch to another.</summary>
    private static float[] Bubble(double from, double to) => Plot(0.15, t =>
        Math.Exp(-t / 0.03) * Math.Sin(Math.Tau * (to * t + (from - to) * 0.02 * (1 - Math.Exp(-t / 0.02)))))
        .Fade(0.003, 0.04);

    /// <summary>
    /// The variant counts in semitones: 1 raises the pitch by about 6 percent, and 12 would double
    /// it.
    /// </summary>
    private float[] Hit(Instrument instrument, string note, double force, double variant = 0) =>
        instrument(new Stroke(Hertz(Chord.Pitch(note)) * Math.Pow(2, variant / 12), Hold: 1, force, random));

    /// <summary>Notes one after another, travelling from left to right.</summary>
    private Track Run(
        Track track, Instrument instrument, string[] notes, double gap, double force, int variant = 0, double at = 0)
    {
        foreach (var (index, note) in notes.Index())
        {
            // Spreads the notes evenly from -0.25 to 0.25. It needs at least two notes, since one
            // alone would divide zero by zero.
            double pan = 0.5 * index / (notes.Length - 1) - 0.25;
            track.Add(Hit(instrument, note, force, variant), at + index * gap, pan: pan);
        }
        return track;
    }

    /// <summary>Felt drawn over wood.</summary>
    private float[] Swish(double seconds, double from, double to) =>
        Noise(seconds, random).Sweep(Curve(seconds, from, to), 1.8).LowPass(2800).Fade(seconds * 0.4, seconds * 0.6);
}
