/*
 * Shuffles in place; the overloads all end in one loop that swaps each element, from the last
 * down, with one drawn from those not yet settled. The overloads with a seed reseed the caller's
 * generator, which also changes its later draws.
 */
namespace Tilewright.Game;

/// <summary>Fisher-Yates shuffles of a list or a stretch of it.</summary>
public static class ToolsOrder
{
    public static void shuffle<T>(SeededRandom random, IList<T> list) => shuffle(random, list, 0, list.Count);

    /// <summary>Shuffles the first <paramref name="shuffle_amount"/> elements, from the start index on.</summary>
    public static void shuffle<T>(SeededRandom random, IList<T> list, int start_index, int shuffle_amount)
    {
        // Start 2 and amount 5 settle indexes 4 and 3, leaving 2 with what remains. An amount
        // above the list's length is cut to it.
        for (int last = Math.Min(list.Count, shuffle_amount) - 1; last > start_index; last--)
        {
            // The bound is last + 1 so that an element can also stay where it is.
            int drawn = random_range_int(random, start_index, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    public static void shuffle<T>(SeededRandom random, IList<T> list, int seed) =>
        shuffle(random, list, 0, list.Count, seed);

    public static void shuffle<T>(SeededRandom random, IList<T> list, int start_index, int shuffle_amount, int seed)
    {
        random.Seed(seed);
        shuffle(random, list, start_index, shuffle_amount);
    }

    public static int random_range_int(SeededRandom random, int range_min, int range_max) =>
        random.Range(range_min, range_max);

    public static string to_string<T>(IEnumerable<T> list) => string.Concat(list.Select(element => $"<{element}>\n"));
}
