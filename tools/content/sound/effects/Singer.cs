using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>A wordless voice: a buzz of harmonics through the resonances of a mouth.</summary>
/// <param name="Hertz">The pitch it rests on.</param>
/// <param name="Smallness">How much higher its resonances lie than a grown man's.</param>
internal sealed record Singer(double Hertz, double Smallness)
{
    public static readonly Singer Low = new(165, 1.04), High = new(330, 1.24);

    private static readonly Dictionary<char, double[]> Vowels = new()
    {
        ['a'] = [740, 1180, 2600],
        ['e'] = [520, 1800, 2550],
        ['i'] = [310, 2150, 2900],
        ['o'] = [480, 820, 2550],
        ['u'] = [320, 720, 2400],
    };

    private static readonly (double Gain, double Q)[] Resonances = [(1, 5), (-0.7, 9), (0.25, 13)];

    /// <summary>Glides through the vowels and the semitones, each spread evenly over the time.</summary>
    public float[] Sing(string vowels, double seconds, double[] semitones, SeededRandom random)
    {
        var melody = Curve(seconds, semitones);
        int wavers = 3 + (int)(seconds * 30);
        var waver = Curve(seconds, [.. Enumerable.Range(0, wavers).Select(_ => random.Range(-0.1f, 0.1f))]);
        double phase = 0;
        var throat = Plot(seconds, t =>
        {
            double vibrato = 0.3 * Ease(t / 0.4) * Math.Sin(Math.Tau * 6 * t);
            double hertz = Hertz * Math.Pow(2, (melody(t) + vibrato + waver(t)) / 12), sum = 0;
            phase += Math.Tau * hertz / Rate;
            for (int n = 1; n * hertz < 6000; n++)
                sum += Math.Sin(n * phase) / Math.Pow(n, 1.25) * Ease((6000 - n * hertz) / 2000);
            return sum * Ease(t / 0.05) + random.Range(-1f, 1f) * (0.06 + 0.35 * Math.Exp(-t / 0.03));
        });

        var voice = new float[throat.Length].Add(throat.ToArray().LowPass(Hertz * 1.6), 0.3);
        foreach (var (index, (gain, q)) in Resonances.Index())
        {
            var formant = Curve(seconds, [.. vowels.Select(vowel => Vowels[vowel][index] * Smallness)]);
            voice.Add(throat.ToArray().Sweep(formant, q), gain);
        }
        return voice.Fade(0.02, seconds * 0.45);
    }
}
