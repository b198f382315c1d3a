namespace Tilewright.Game;

/// <summary>Scatters dice over a level's vacant cells. The first levels are given a seven or two as a start.</summary>
public static class DiceGenerator
{
    public const int levels_is_max_with_two_sevens = 5;
    public const int levels_is_max_with_one_seven = 11;

    /// <summary>Reseeds <paramref name="random"/>, so a level is the same whenever its difficulty is.</summary>
    public static void dice_merge_board_generate(
        BoardLogicalState board, Features features, SeededRandom random, int seed, float difficulty, int level)
    {
        var cells = board.find_all_vacant_tiles();
        ToolsOrder.shuffle(random, cells, seed);

        int sevens = level <= levels_is_max_with_two_sevens ? 2 : level <= levels_is_max_with_one_seven ? 1 : 0;
        int room = Math.Max(0, cells.Count - sevens - 1);
        var (least, most) =
            features.is_support(Feature.build_flavor_dice_merge_classic_777) ? (0.4f, 0.75f)
            : features.is_support(Feature.build_flavor_dice_merge_lucky_777) ? (0.85f, 1f)
            : (0f, 0f);
        int tossed = (int)random.Range(least * room, most * room);

        foreach (var (index, cell) in cells.Take(tossed + sevens).Index())
        {
            int value = index < tossed
                ? UnfairDie.unfair_toss(random, difficulty)
                : SolutionVerifier777._tile_int_value_for_seven;
            board.board_set_tile(cell, new TileState($"{value}", cell));
        }
    }
}
