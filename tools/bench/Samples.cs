/*
 * Picks ranked values out of samples, without interpolating.
 */
namespace Tilewright.Bench;

internal static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        // The index rounds down, so the median of four samples is the second.
        double[] sorted = [.. samples.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
