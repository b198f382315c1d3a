using Tilewright.Game;

namespace Tilewright.Content;

/// <summary>The draws that level design keeps asking for.</summary>
internal static class Chance
{
    public static bool OneIn(this SeededRandom random, int cases) => random.Range(0, cases) == 0;

    public static List<T> Shuffled<T>(this SeededRandom random, IEnumerable<T> items)
    {
        var list = items.ToList();
        ToolsOrder.shuffle(random, list);
        return list;
    }

    /// <summary>The first result of an attempt that may fail. The attempt is told how many went before it.</summary>
    public static T Persist<T>(string goal, Func<int, T?> attempt) where T : class =>
        Enumerable.Range(0, 100_000).Select(attempt).FirstOrDefault(result => result is not null)
        ?? throw new InvalidOperationException($"Found no board for {goal}.");
}
