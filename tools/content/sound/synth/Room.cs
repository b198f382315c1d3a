using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>Reverberation: eight delay lines that feed one another and lose their highs as they go.</summary>
/// <param name="Decay">The seconds in which it loses 60 dB.</param>
/// <param name="Size">1 for a hall, less for a smaller room.</param>
internal sealed record Room(double Decay, double Size = 1)
{
    private const float Damping = 0.42f;

    private static readonly int[] Delays = [1433, 1777, 2111, 2539, 2903, 3391, 3833, 4397];
    private static readonly int[] LeftDiffusers = [149, 211, 433, 607];
    private static readonly int[] RightDiffusers = [163, 239, 401, 641];

    /// <summary>The track with its reverberation, which is <paramref name="level"/> decibels from it.</summary>
    public Track Around(Track dry, double level)
    {
        var wet = Echoes(dry);
        return dry.Add(wet, Decibels(level) * Math.Sqrt(Energy(dry) / Energy(wet)));
    }

    private static double Energy(Track track) => track.Left.Concat(track.Right).Sum(sample => (double)sample * sample);

    private Track Echoes(Track dry)
    {
        float[][] input = [Diffuse(dry.Left, LeftDiffusers), Diffuse(dry.Right, RightDiffusers)];
        float[][] output = [new float[dry.Left.Length], new float[dry.Left.Length]];
        float[][] lines = [.. Delays.Select(delay => new float[(int)(delay * Size) | 1])];
        float[] losses = [.. lines.Select(line => (float)Decibels(-60.0 * line.Length / (Decay * Rate)))];
        var heard = new float[lines.Length];

        for (int i = 0; i < dry.Left.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
                sum += heard[n] = float.Lerp(lines[n][i % lines[n].Length] * losses[n], heard[n], Damping);

            for (int n = 0; n < lines.Length; n++)
            {
                float sign = (n & 2) == 0 ? 1 : -1;
                float reflected = heard[(n + 3) % lines.Length] - sum * 2 / lines.Length;
                lines[n][i % lines[n].Length] = reflected + sign * input[n & 1][i];
                output[n & 1][i] += sign * heard[n];
            }
        }
        return new Track(output[0], output[1]);
    }

    // All-pass filters smear each attack, so that the first echoes are a wash and not a flutter.
    private float[] Diffuse(float[] side, int[] delays)
    {
        float[] signal = side.ToArray().HighPass(180).LowPass(6000);
        foreach (int delay in delays)
        {
            var line = new float[(int)(delay * Size)];
            for (int i = 0; i < signal.Length; i++)
            {
                float delayed = line[i % line.Length];
                float fed = line[i % line.Length] = signal[i] + 0.62f * delayed;
                signal[i] = delayed - 0.62f * fed;
            }
        }
        return signal;
    }
}
