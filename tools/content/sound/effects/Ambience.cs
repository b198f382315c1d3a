/*
 * Builds background tracks that can repeat without a seam. Flight and Town layer filtered noise,
 * render it longer than the loop and give the surplus to Looped; Tiptoe plays written notes and
 * folds their ringing tail back with Wrapped. All draw on one random source, so the order of calls
 * and of the layers within them affects the sound.
 */
using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>The looping backgrounds.</summary>
internal sealed class Ambience(SeededRandom random)
{
    /// <summary>
    /// Added to a track's length and passed to Looped, so the two must agree: Flight renders 16
    /// seconds for a loop of 14.
    /// </summary>
    private const double Overlap = 2;

    /// <summary>High wind, and the hum of a small aeroplane a long way off.</summary>
    public Track Flight()
    {
        const double Seconds = 14 + Overlap;
        var track = new Track(Seconds).Each(side => side
            .Add(Noise(Seconds, random).Sweep(Wander(Seconds, 320, 700), 1.1).LowPass(1800)
                .Shape(Wander(Seconds, 0.6, 1)))
            .Add(Noise(Seconds, random).LowPass(200), 0.7));
        // One noise feeds all three bands, at 98, 196 and 294 Hz with gains 3, 1.5 and 1, whereas
        // the wind above draws fresh noise for each side.
        var engine = Noise(Seconds, random);
        foreach (int harmonic in (int[])[1, 2, 3])
            track.Add(engine.ToArray().BandPass(98 * harmonic, 70), gain: 3.0 / harmonic, pan: 0.3);
        return track.Each(side => side.HighPass(70)).Looped(Overlap);
    }

    /// <summary>A town beyond the hills: a murmur, traffic that comes and goes, and now and then a bird.</summary>
    public Track Town()
    {
        const double Seconds = 22 + Overlap;
        // The birds have a track of their own so that the room's echo surrounds them and not the
        // murmur.
        var birds = new Track(Seconds);
        foreach (var (at, chirps, pan) in ((double, int, double)[])[(4.2, 3, -0.7), (12.9, 2, 0.6), (18.3, 4, -0.2)])
        {
            for (int i = 0; i < chirps; i++)
                birds.Add(Chirp(random.Range(2500f, 3000f)), at + i * random.Range(0.15f, 0.17f), pan: pan);
        }

        return new Track(Seconds)
            .Each(side => side
                .Add(Noise(Seconds, random).LowPass(260))
                .Add(Noise(Seconds, random).Sweep(Wander(Seconds, 450, 950), 0.9).LowPass(1500)
                    .Shape(Wander(Seconds, 0.1, 0.5)))
                .HighPass(70))
            .Add(new Room(1.6).Around(birds, -2), 0.035)
            .Looped(Overlap);
    }

    /// <summary>A tiptoe in A minor: more a raised eyebrow than a fright.</summary>
    public Track Tiptoe()
    {
        const double Step = 0.36;
        string[] steps =
            "A2 . C3 . E3 . F3 E3 A2 . C3 . D#3 . E3 . D3 . F3 . A3 . Bb3 A3 E3 . G#3 . B2 . E3 .".Split(' ');
        string[] bells = "E5 . . . . . F5 E5 . . . . D#5 . E5 . F5 . . . D5 . . . B4 . . . G#4 . . .".Split(' ');
        // Both parts have 32 steps, which makes a loop of 11.52 seconds; the four extra seconds
        // hold the last notes' ringing until Wrapped.
        var track = new Track(steps.Length * Step + 4);
        Play(Instruments.Bass, steps, hold: 0.16, force: 0.8, pan: 0);
        Play(Instruments.Marimba, steps, hold: 0, force: 0.25, pan: -0.3, octaves: 1);
        Play(Instruments.MusicBox, bells, hold: 0, force: 0.3, pan: 0.3);
        return new Room(2.2).Around(track, -7).Wrapped(steps.Length * Step);

        void Play(Instrument instrument, string[] notes, double hold, double force, double pan, int octaves = 0)
        {
            // Numbering comes before the rests are dropped, so a rest still takes up its step.
            foreach (var (index, note) in notes.Index().Where(step => step.Item != "."))
            {
                var stroke = new Stroke(Hertz(Chord.Pitch(note) + 12 * octaves), hold, force, random);
                track.Add(instrument(stroke), 0.05 + index * Step, pan: pan);
            }
        }
    }

    /// <summary>
    /// The squared term bends the pitch upwards by a factor of 1 + 3.2t: a chirp from 2500 Hz ends
    /// near 3140 after 0.08 seconds.
    /// </summary>
    private static float[] Chirp(double hertz) =>
        Plot(0.08, t => Math.Sin(Math.Tau * hertz * (t + 1.6 * t * t))).Fade(0.025, 0.05);

    /// <summary>A value that drifts to a new place every two seconds or so.</summary>
    private Func<double, double> Wander(double seconds, double least, double most) => Curve(
        seconds, [.. Enumerable.Range(0, (int)(seconds / 2)).Select(_ => double.Lerp(least, most, random.Value))]);
}
