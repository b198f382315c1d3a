using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>How loud a track is to the ear, in decibels of full scale; close to the broadcast measure.</summary>
internal static class Loudness
{
    private const double Window = 0.1;

    /// <summary>The level of the parts that sound; rests and dying tails do not count.</summary>
    public static double Overall(Track track)
    {
        double[] powers = Powers(track);
        double gate = powers.Average() / 10;
        return Level(powers.Where(power => power > gate).Average());
    }

    /// <summary>The level of the loudest tenth of a second, which is how a short sound is heard.</summary>
    public static double Loudest(Track track) => Level(Powers(track).Max());

    private static double Level(double power) => 10 * Math.Log10(power);

    private static double[] Powers(Track track) => [.. Powers(track.Left).Zip(Powers(track.Right), (l, r) => l + r)];

    private static IEnumerable<double> Powers(float[] side) => Weighted(side)
        .Chunk(Frames(Window))
        .Select(window => window.Sum(sample => (double)sample * sample) / Frames(Window));

    // The ear is deaf to the deepest bass and some 4 dB keener above 2 kHz.
    private static float[] Weighted(float[] side) =>
        side.ToArray().Add(side.ToArray().Sweep(_ => 1500, 0.5, Band.High), 0.6).HighPass(60);
}
