/*
 * Turns one Stroke into the samples of one note. Named finds the function for a score's instrument
 * word, the Player keeps it, and Studio calls it for each note. Body sums the modes of struck
 * things, Pluck the harmonics of a string, and Thump adds the noise of the touch. A player's
 * strokes share one random source, so a change in how many numbers a function draws alters that
 * player's later notes too.
 */
using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>One note to be played: held for <paramref name="Hold"/> seconds, with a force from 0 to 1.</summary>
internal readonly record struct Stroke(double Hertz, double Hold, double Force, SeededRandom Random);

internal delegate float[] Instrument(Stroke stroke);

/// <summary>The band. Struck and plucked things are sums of their modes; more force is brighter too.</summary>
internal static partial class Instruments
{
    /// <summary>
    /// Called while a score is read, so a misspelt instrument stops the song before anything is
    /// recorded.
    /// </summary>
    public static Instrument Named(string name) => name switch
    {
        "marimba" => Marimba,
        "vibraphone" => Vibraphone,
        "music_box" => MusicBox,
        "kalimba" => Kalimba,
        "piano" => Piano,
        "tines" => Tines,
        "guitar" => Guitar,
        "harp" => Harp,
        "bass" => Bass,
        "flute" => Flute,
        "clarinet" => Clarinet,
        "pad" => Pad,
        "shaker" => Shaker,
        "brush" => Brush,
        "block" => Block,
        "drum" => Drum,
        _ => throw new InvalidDataException($"no instrument is called {name}"),
    };

    public static float[] Marimba(Stroke s)
    {
        // Higher bars die sooner: 1.7 s at 330 Hz, about 1.1 s at 660. Hold is not read, so the
        // note rings out however short it is written.
        double decay = 1.7 * Math.Pow(330 / s.Hertz, 0.6);
        return Body(s, decay * 1.1, 0.0018, 0.1, (1, 1, decay), (3.99, 0.3, decay / 4), (9.9, 0.06, decay / 12))
            .Add(Thump(s, 900, 0.012), 0.22);
    }

    /// <summary>
    /// The tremolo swings the level between 0.72 and 1. The mallet's noise is added after it and
    /// stays steady.
    /// </summary>
    public static float[] Vibraphone(Stroke s) =>
        Body(s, s.Hold + 0.45, 0.002, 0.45, (1, 1, 5), (2, 0.03, 2), (4, 0.26, 1.3), (10.03, 0.04, 0.25))
            .Shape(t => 0.86 + 0.14 * Math.Cos(Math.Tau * 4.6 * t))
            .Add(Thump(s, 1300, 0.008), 0.1);

    /// <summary>
    /// The mode at 1.0016 beats slowly against the first, 1.6 times a second at 1000 Hz.
    /// </summary>
    public static float[] MusicBox(Stroke s) =>
        Body(s, 2.4, 0.001, 0.6, (1, 1, 2.6), (1.0016, 0.22, 3), (2, 0.16, 1.3), (3.01, 0.05, 0.6), (6.27, 0.08, 0.22))
            .Add(Thump(s, 2400, 0.005), 0.1);

    public static float[] Kalimba(Stroke s) =>
        Body(s, 1.6, 0.0015, 0.4, (1, 1, 1.8), (2, 0.1, 0.6), (3, 0.04, 0.35), (5.93, 0.2, 0.13), (13.4, 0.03, 0.04))
            .Add(Thump(s, 380, 0.025), 0.7);

    /// <summary>Felt hammers on two stiff strings a hair apart: one for the attack, one for the long tone.</summary>
    public static float[] Piano(Stroke s)
    {
        var sound = new float[Frames(s.Hold + 0.3)];
        double decay = 9 * Math.Pow(220 / s.Hertz, 0.55);
        for (int n = 1; n <= 18; n++)
        {
            // Stiffness sharpens the upper partials: none for the first, nearly 5% for the 18th.
            double hertz = s.Hertz * n * Math.Sqrt(1 + 0.0003 * (n * n - 1));
            // Force moves the point where the felt halves a partial: 1150 Hz at force 0.5, 1800 Hz
            // at 1.
            double felt = 1 / (1 + Math.Pow(hertz / (500 + 1300 * s.Force), 2.4));
            // The sine stands for a hammer at 1/8.3 of the string, which all but silences the 8th
            // partial.
            double gain = s.Force * felt * Math.Abs(Math.Sin(n * Math.PI / 8.3)) / Math.Pow(n, 1.35);
            double life = decay / (1 + 0.22 * (n - 1));
            sound.Ring(hertz * 0.9996, gain * 0.8, life / 4).Ring(hertz * 1.0004, gain, life);
        }
        return sound.Fade(0.004, 0.3).Add(Thump(s, 240, 0.03), 0.3);
    }

    /// <summary>An electric piano: a sine that barks for a moment and then mellows.</summary>
    public static float[] Tines(Stroke s) => Plot(s.Hold + 0.18, t =>
        {
            double phase = Math.Tau * s.Hertz * t;
            // The depth of the phase modulation, and with it the overtones, falls from 1.55 to
            // 0.45 times the force.
            double bark = s.Force * (0.45 + 1.1 * Math.Exp(-t / 0.22));
            return s.Force * Math.Exp(-t / 1.1) * Math.Sin(phase + bark * Math.Sin(phase));
        })
        .Ring(s.Hertz * 7.02, 0.03 * s.Force, 0.18)
        .Fade(0.003, 0.18);

    public static float[] Guitar(Stroke s) => Pluck(s, place: 0.19, decay: 4, brightness: 2100, release: 0.14)
        .Add(Thump(s, 190, 0.03), 0.5);

    /// <summary>
    /// The long release lets the harp ring on after the hold, where the guitar and bass are damped
    /// quickly.
    /// </summary>
    public static float[] Harp(Stroke s) => Pluck(s, place: 0.38, decay: 5, brightness: 2600, release: 0.8);

    public static float[] Bass(Stroke s) => Pluck(s, place: 0.21, decay: 2.4, brightness: 520, release: 0.09)
        .Add(Thump(s, 130, 0.04), 0.6);

    /// <summary>
    /// Squared force makes soft strokes much softer: half the force gives a quarter of the level.
    /// The written pitch does not change the sound, only its place in Studio's panning.
    /// </summary>
    public static float[] Shaker(Stroke s) => Noise(0.11, s.Random)
        .BandPass(s.Random.Range(5600f, 6400f), 1.4).LowPass(9000)
        .Shape(t => s.Force * s.Force * Math.Exp(-t / 0.028)).Fade(0.016, 0.03);

    public static float[] Brush(Stroke s) => Noise(0.3, s.Random).BandPass(3000, 0.6).LowPass(7000)
        .Shape(t => s.Force * s.Force * Math.Exp(-t / 0.06)).Fade(0.008, 0.08);

    /// <summary>A small piece of hollow wood.</summary>
    public static float[] Block(Stroke s) =>
        Body(s, 0.13, 0.0008, 0.03, (1, 1, 0.11), (1.58, 0.4, 0.06), (2.57, 0.3, 0.04), (4.2, 0.1, 0.02))
            .Add(Thump(s, s.Hertz * 2, 0.005), 0.5);

    /// <summary>A hand drum, whose skin sinks in pitch as it slackens.</summary>
    public static float[] Drum(Stroke s) =>
        Plot(0.4, t => s.Force * Math.Exp(-t / 0.075)
                * Math.Sin(Math.Tau * s.Hertz * (t + 0.012 * (1 - Math.Exp(-t / 0.03)))))
            .Ring(s.Hertz * 2.14, 0.25 * s.Force, 0.13).Ring(s.Hertz * 2.92, 0.12 * s.Force, 0.08)
            .Fade(0.002, 0.1).Add(Thump(s, 700, 0.012), 0.4);

    private static float[] Body(
        Stroke s, double seconds, double attack, double release,
        params (double Ratio, double Gain, double Decay)[] modes)
    {
        var sound = new float[Frames(seconds)];
        // Modes above 1.5 take the force twice, so at force 0.5 the fundamental halves but the
        // overtones drop to a quarter. The music box's 1.0016 stays with the fundamental.
        foreach (var (ratio, gain, decay) in modes)
            sound.Ring(s.Hertz * ratio, gain * s.Force * (ratio > 1.5 ? s.Force : 1), decay);
        // Modes may still be ringing where the buffer ends; the fade keeps the cut from clicking.
        return sound.Fade(attack, release);
    }

    /// <param name="place">Where along the string it is plucked; harmonics with a node there are missing.</param>
    private static float[] Pluck(Stroke s, double place, double decay, double brightness, double release)
    {
        var sound = new float[Frames(s.Hold + release)];
        // A slightly different place for each note varies the balance of harmonics, so repeated
        // notes are not identical.
        place += s.Random.Range(-0.012f, 0.012f);
        for (int n = 1; n <= 24; n++)
        {
            double hertz = s.Hertz * n * Math.Sqrt(1 + 0.00004 * (n * n - 1));
            // The corner rises with force: a guitar's harmonics are halved at 2100 Hz for force
            // 0.5, at 3150 Hz for 1.
            double finger = 1 / (1 + Math.Pow(hertz / (brightness * (0.5 + s.Force)), 2));
            double gain = s.Force * finger * Math.Sin(n * Math.PI * place) / Math.Pow(n, 1.45);
            // Upper harmonics die much sooner: for a guitar at 200 Hz, the first decays over about
            // 4 s and the tenth over 0.8 s.
            sound.Ring(hertz, gain, decay * Math.Pow(200 / s.Hertz, 0.35) / (1 + 0.3 * (n - 1) + 0.012 * n * n));
        }
        return sound.Fade(0.003, release);
    }

    /// <summary>The noise of the mallet or finger itself.</summary>
    private static float[] Thump(Stroke s, double hertz, double seconds) => Noise(seconds * 4, s.Random)
        .BandPass(hertz, 0.9).LowPass(hertz * 2.5)
        .Shape(t => s.Force * Math.Exp(-t / seconds)).Fade(0.001, seconds);
}
