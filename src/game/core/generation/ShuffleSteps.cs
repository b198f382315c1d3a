/*
 * Turns a difficulty into a number of shuffling steps, by a formula that depends on the edition's
 * features. Most formulas go through by_band, which picks an easy, medium or hard curve; sliding
 * uses a single exponential.
 */
namespace Tilewright.Game;

/// <summary>How many steps of shuffling a difficulty from 0 to 1 stands for. Sizes include the border ring.</summary>
public static class ShuffleSteps
{
    private const float easy_up_to = 0.31f;
    private const float medium_up_to = 0.684f;
    private const int default_steps = 2;

    public static int calculate_shuffle_steps(Features features, int rows, int columns, float difficulty)
    {
        // The border takes one line on each side, so 6 by 6 leaves 16 cells.
        int cells = (rows - 2) * (columns - 2);
        // The first supported feature decides, so the order matters where an edition has several.
        int steps =
            features.is_support(Feature.tiles_with_wedges) ? for_wedges(cells, difficulty)
            : features.is_support(Feature.build_for_swapping) ? for_swaps(cells, difficulty)
            : features.is_support(Feature.build_flavor_sliding_numbers) ? for_numbers(rows, difficulty)
            : features.is_support_any(Feature.build_for_sliding, Feature.build_for_auto_merge_3)
                ? for_slides(difficulty)
            : default_steps;
        Log.Info($"calculate_shuffle_steps,  difficulty_normalized {difficulty}, shuffle_steps {steps}.");
        return steps;
    }

    /// <summary>The nearest integer; halves go to the even neighbour.</summary>
    public static int nearest(float value) => (int)MathF.Round(value);

    /// <summary>
    /// Rows include the border, so 5 stands for three rows of play. The cast cuts the fraction off:
    /// 6 rows at 0.3 give 31.99, hence 31 steps.
    /// </summary>
    private static int for_numbers(int rows, float d) => (int)(rows switch
    {
        5 => by_band(d, 2 + 40 * d, -24.5f + 135 * d, -460 + 760 * d),
        6 => by_band(d, 4 + 93.3f * d, -75.5f + 365 * d, -1493.3f + 2393.3f * d),
        7 => by_band(d, 2 + 233.3f * d, -193 + 890 * d, -4393.33f + 6893.33f * d),
        8 => by_band(d, 2 + 522.3f * d, -334.5f + 1655 * d, -8913.33f + 13913 * d),
        _ => default_steps,
    });

    /// <summary>
    /// Grows steeply: 135 steps at 0.5, about 30,000 at 1.
    /// </summary>
    private static int for_slides(float d) => nearest((float)(0.641923f * Math.Exp(10.7524f * d) - 3.73945f));

    /// <summary>
    /// At difficulty 1 the hard curve comes to about three swaps per cell.
    /// </summary>
    private static int for_swaps(int cells, float d) => for_exchanges(
        cells, d, medium_bonus: 1, hard: cells * (float)(0.210118f * Math.Exp(3.02703f * d) - 1.33596f));

    private static int for_wedges(int cells, float d) =>
        for_exchanges(cells, d, medium_bonus: 0, hard: (2.12025f * d - 1.12025f) * cells);

    /// <summary>
    /// The factors of d run from 0 to 1 across their band. For swaps on 16 cells, easy climbs from
    /// 1 to 4 and medium from 4 to 9.
    /// </summary>
    private static int for_exchanges(int cells, float d, int medium_bonus, float hard) => nearest(by_band(
        d,
        easy: 1 + 3.22581f * d * nearest(0.2f * cells),
        medium: nearest(0.16f * cells) + medium_bonus + (2.6738f * d - 0.828877f) * nearest(0.33f * cells),
        hard));

    /// <summary>
    /// A bound belongs to the band below it: 0.31 is still easy.
    /// </summary>
    private static float by_band(float difficulty, float easy, float medium, float hard) =>
        difficulty <= easy_up_to ? easy : difficulty <= medium_up_to ? medium : hard;
}
