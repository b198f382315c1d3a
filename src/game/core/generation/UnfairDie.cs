namespace Tilewright.Game;

/// <summary>A die that favours high values at a low difficulty and low ones at a high difficulty.</summary>
public static class UnfairDie
{
    // Entry i is the chance of a value up to i. The second row is a fair die.
    private static readonly float[][] map_difficulty_to_toss_steps =
    [
        [0.1f, 0.2f, 0.35f, 0.55f, 0.8f, 1],
        [0.167f, 0.334f, 0.5f, 0.667f, 0.834f, 1],
        [0.3f, 0.55f, 0.8f, 0.95f, 0.989f, 1],
        [0.35f, 0.6f, 0.9f, 0.98f, 0.995f, 1],
        [0.5f, 0.75f, 0.95f, 0.99f, 0.999f, 1],
    ];

    /// <summary>A value from 0 to 5: never the seven.</summary>
    public static int unfair_toss(SeededRandom random, float difficulty)
    {
        int rows = map_difficulty_to_toss_steps.Length;
        float drawn = random.Value;
        float[] steps = map_difficulty_to_toss_steps[Math.Clamp((int)(rows * difficulty), 0, rows - 1)];
        return Array.FindIndex(steps, step => drawn <= step);
    }
}
