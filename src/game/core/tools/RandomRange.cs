namespace Tilewright.Game;

public readonly record struct FloatRange(float _min, float _max, float _weight);

public readonly record struct IntRange(int _min, int _max, float _weight);

/// <summary>Chooses one of several ranges by weight, then a value within it.</summary>
public static class RandomRange
{
    public static float Range(SeededRandom random, IReadOnlyList<FloatRange> ranges, out int range_index)
    {
        range_index = choose(random, [.. ranges.Select(range => range._weight)]);
        return random.Range(ranges[range_index]._max, ranges[range_index]._min);
    }

    /// <summary>The draw runs down from a range's maximum, so it is the minimum that is excluded.</summary>
    public static int Range(SeededRandom random, IReadOnlyList<IntRange> ranges)
    {
        var chosen = ranges[choose(random, [.. ranges.Select(range => range._weight)])];
        return chosen._max - random.Range(0, chosen._max - chosen._min);
    }

    private static int choose(SeededRandom random, float[] weights)
    {
        if (weights.Length == 0)
            throw new ArgumentException("At least one range must be included.");
        if (weights.Length == 1)
            return 0;

        float sum = weights.Sum(), drawn = random.Value, total = 0;
        for (int index = 0; index < weights.Length - 1; index++)
        {
            total += weights[index] / sum;
            if (drawn <= total)
                return index;
        }
        return weights.Length - 1;
    }
}
