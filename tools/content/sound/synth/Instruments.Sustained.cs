/*
 * Plays the instruments that sound for as long as a note is held. Flute and Clarinet are settings
 * for Wind, which draws a tone sample by sample and mixes in filtered noise for breath; Pad stacks
 * decaying partials instead.
 */
using static Tilewright.Content.Signal;

namespace Tilewright.Content;

internal static partial class Instruments
{
    public static float[] Flute(Stroke s) => Wind(s, vibrato: 0.0045, breath: 0.16, [1, 0.26, 0.1, 0.03, 0.012]);

    /// <summary>
    /// The odd harmonics outweigh the even ones beside them, 0.42 for the third against 0.05 for
    /// the second, which gives the hollow tone.
    /// </summary>
    public static float[] Clarinet(Stroke s) =>
        Wind(s, vibrato: 0.0015, breath: 0.07, [1, 0.05, 0.42, 0.06, 0.17, 0.03, 0.05, 0.01, 0.012]);

    /// <summary>Three soft saws that drift against one another.</summary>
    public static float[] Pad(Stroke s)
    {
        const double Release = 0.7;
        var sound = new float[Frames(s.Hold + Release)];
        foreach (double detune in (double[])[0.9968, 1, 1.0035])
        {
            double hertz = s.Hertz * (detune + s.Random.Range(-0.0006f, 0.0006f));
            var layer = new float[sound.Length];
            for (int n = 1; n * hertz < 4000; n++)
                layer.Ring(hertz * n, s.Force / n / (1 + Math.Pow(n * hertz / 950, 2)), decay: 90);
            // The late start, scaled by the wave's period, keeps the layers from starting in step.
            sound.Add(layer, detune == 1 ? 1 : 0.5, at: s.Random.Value / hertz);
        }
        return sound.Fade(Math.Min(0.6, s.Hold), Release + 0.15);
    }

    // The player finds the pitch from just below, swells a little, and adds vibrato only once the note has settled.
    private static float[] Wind(Stroke s, double vibrato, double breath, double[] harmonics)
    {
        double seconds = s.Hold + 0.07, phase = 0, speed = s.Random.Range(4.7f, 5.3f);
        var swell = Curve(seconds, 0.85, 1, 0.92, 0.72);
        var tone = Plot(seconds, t =>
        {
            double wave = Ease((t - 0.2) / 0.5) * Math.Sin(Math.Tau * speed * t);
            // The pitch moves, so phase is summed step by step, and samples must be computed in
            // order. The note starts 0.7% flat, about an eighth of a semitone.
            phase += Math.Tau * s.Hertz * (1 + vibrato * wave - 0.007 * Math.Exp(-t / 0.03)) / Rate;
            double glow = Ease(t / 0.11) * swell(t) * (0.6 + 0.5 * s.Force), sum = Math.Sin(phase);
            // The fundamental is already in sum, so harmonics[0] is not read and harmonics[n]
            // weighs harmonic n + 1. Glow touches only these, so force and swell brighten the
            // tone.
            for (int n = 1; n < harmonics.Length; n++)
                sum += glow * harmonics[n] * Math.Sin((n + 1) * phase);
            return sum * (1 + 14 * vibrato * wave);
        });
        var air = Noise(seconds, s.Random).BandPass(s.Hertz * 2, 1.6).LowPass(4500)
            .Shape(t => 0.6 + Math.Exp(-t / 0.05));
        // Breath goes in before the shaping, so it swells and fades with the tone.
        return tone.Add(air, breath).Shape(t => s.Force * swell(t)).Fade(0.045, 0.12);
    }
}
