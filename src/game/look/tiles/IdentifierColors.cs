/*
 * Makes colours whose hues lie far apart on the colour circle. One path steps round the circle
 * from a random start, varies saturation and brightness, and shuffles the result. The other adds
 * hues to an existing list by drawing from the gaps still wide enough. Both keep hues as fractions
 * of a circle, rounded to four decimals.
 */
namespace Tilewright.Game;

/// <summary>Deals colours that are easy to tell apart.</summary>
public static class IdentifierColors
{
    private const double golden_angle = 137.507764050037;
    private const int _hue_precision_decimal_places = 4;

    /// <summary>
    /// An amount of zero or less still gives one colour.
    /// </summary>
    public static List<Color> deal(SeededRandom random, int amount)
    {
        var colors = generate_random_hue_list_distinguishable_to_humans(random, amount)
            .ConvertAll(hue =>
                Color.FromHsv(hue, random_range_float(random, 0.5f, 1), random_range_float(random, 0.85f, 1)));
        ToolsOrder.shuffle(random, colors);
        return colors;
    }

    public static float random_range_float(SeededRandom random, float range_min, float range_max) =>
        random.Range(range_min, range_max);

    /// <summary>Steps round the colour circle by the golden angle, which leaves wide gaps for any amount.</summary>
    public static List<float> generate_random_hue_list_distinguishable_to_humans(SeededRandom random, int amount)
    {
        double first = random.Value * 360.0;
        var steps = Enumerable.Range(0, Math.Max(1, amount));
        // From a first hue of 100 degrees the steps give 0.2778, 0.6597 and, past the full circle,
        // 0.0417.
        return [.. steps.Select(step => hue_degrees_to_normalized(first + step * golden_angle))];
    }

    /// <summary>Adds hues to a sorted list, each that far apart from all others, while there is room.</summary>
    public static void random_primary_normalized_hue_with_separation(
        SeededRandom random, List<float> hue_list, float separation, int colors_amount_to_generate)
    {
        for (int added = 0; added < colors_amount_to_generate; added++)
        {
            if ((hue_list.Count == 0 ? random.Value : draw_in_gaps(random, hue_list, separation)) is not { } hue)
                return;

            // A hue drawn beyond the last one can pass 1, and is wrapped here: 1.05 becomes 0.05.
            hue_list.Add(hue_degrees_to_normalized(hue * 360.0));
            // draw_in_gaps measures between neighbours, so the list must be in order before the
            // next draw.
            hue_list.Sort();
        }
    }

    private static float? draw_in_gaps(SeededRandom random, List<float> hues, float separation)
    {
        // The first hue comes again one circle later, which closes the gap across 1.
        var following = hues.Skip(1).Append(hues[0] + 1);
        // With hues 0.1 and 0.5 and a separation of 0.1, the rooms are 0.2 and 0.4. A draw of 0.3
        // passes the first room, has 0.1 left, and lands on 0.7.
        float[] room = [.. hues.Zip(following, (from, to) => Math.Max(0, to - from - 2 * separation))];
        float along = random_range_float(random, 0, room.Sum());
        for (int gap = 0; gap < room.Length; along -= room[gap++])
        {
            if (room[gap] > 0 && along <= room[gap])
                return hues[gap] + separation + along;
        }

        return null;
    }

    private static float hue_degrees_to_normalized(double degrees) =>
        MathF.Round((float)(degrees % 360 / 360), _hue_precision_decimal_places);
}
