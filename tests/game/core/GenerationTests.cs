/*
 * Pins down what the generators deal for a given edition, difficulty and seed. Shuffle steps,
 * wedge boards, dice boards and tosses are each called directly, without a running game. Exact
 * tables guard the tuned numbers, while random or repeated seeds check rules that must hold for
 * any deal. The wedge tests share one source board through Wedged.
 */
using CsCheck;

namespace Tilewright.Tests;

public class GenerationTests
{
    /// <summary>
    /// Ten faces, three blanks and two gaps fill 5 by 3 cells, so no cell is empty before
    /// generation.
    /// </summary>
    private const string TenFacesThreeBlanks = "a|b|c|d|blank;e|f|g|blank|_;h|i|j|blank|_";

    /// <summary>
    /// Size counts as well as difficulty: 0.9 on a 7 by 7 board gives 1810 steps, but 1 on a 9 by 9
    /// board gives 2. The result can be negative, as with -3.
    /// </summary>
    [Theory]
    [InlineData("sliding_numbers", 5, 0f, 2)]
    [InlineData("sliding_numbers", 5, 0.31f, 14)]
    [InlineData("sliding_numbers", 6, 0.5f, 107)]
    [InlineData("sliding_numbers", 7, 0.9f, 1810)]
    [InlineData("sliding_numbers", 9, 1f, 2)]
    [InlineData("sliding_math", 7, 0f, -3)]
    [InlineData("sliding_math", 7, 0.5f, 135)]
    [InlineData("swapping_words", 7, 0f, 1)]
    [InlineData("swapping_words", 7, 0.5f, 9)]
    [InlineData("swapping_words", 7, 1f, 75)]
    [InlineData("wedge_lines", 7, 0.5f, 8)]
    [InlineData("wedge_lines", 7, 1f, 25)]
    public void difficulty_sets_the_shuffle_steps(string edition, int size, float difficulty, int steps) =>
        Assert.Equal(steps, ShuffleSteps.calculate_shuffle_steps(FeaturesOf(edition), size, size, difficulty));

    [Theory]
    [InlineData("wedge_words", 0f, GameMode.SlidingLineOne, 9, 1, 1, 2)]
    [InlineData("wedge_words", 0f, GameMode.SlidingLineThree, 7, 3, 1, 2)]
    [InlineData("wedge_words", 0.5f, GameMode.SlidingLineOne, 5, 4, 2, 1)]
    [InlineData("wedge_words", 1f, GameMode.SlidingLineTwo, 2, 4, 3, 0)]
    [InlineData("crossword_stories_alice", 1f, GameMode.SlidingLineOne, 1, 9, 3, 0)]
    public void difficulty_and_mode_set_how_many_tiles_are_wedged_and_taken_off(
        string edition, float difficulty, GameMode mode, int fixedFaces, int facesOff, int fixedBlanks, int blanksOff)
    {
        var (board, outside) = Wedged(FeaturesOf(edition), seed: 7, difficulty, mode);
        int Fixed(Func<TileState, bool> kind) =>
            board.find_all_tiles_by_characteristic(tile => tile._is_immovable && kind(tile)).Count;

        // The four counts need not add up to 13, since a tile may stay on the board and still be
        // movable: in the third case 5 + 4 faces leave one such face.
        Assert.Equal(
            (fixedFaces, facesOff, fixedBlanks, blanksOff),
            (Fixed(TileState.has_face_with_data), outside.Count(TileState.has_face_with_data),
                Fixed(TileState.tile_value_is_blank), outside.Count(TileState.tile_value_is_blank)));
    }

    [Fact]
    public void a_wedge_board_loses_no_tile_can_be_solved_and_is_not_solved_yet() =>
        Gen.Select(Gen.Int, Gen.Int[0, 100], Gen.Enum<GameMode>()).Sample((seed, percent, mode) =>
        {
            var (board, outside) = Wedged(new Features(), seed, percent / 100f, mode);
            var tiles = board.all_positions().Select(board.board_get_tile).OfType<TileState>().Concat(outside).ToList();

            // The 15 are 13 tiles and 2 gaps; Distinct would show a tile that is both on the board
            // and off it.
            Assert.Equal(15, tiles.Distinct().Count());
            // Each tile taken off leaves one empty cell, so there is room to put them all back.
            Assert.Equal(outside.Count, board.find_all_tiles_by_characteristic(null).Count);
            // A face off the board is what keeps the level from opening solved, and the next check
            // keeps it solvable: a tile that cannot move must already be in its solution cell.
            Assert.Contains(outside, TileState.has_face_with_data);
            Assert.All(tiles.Where(tile => tile._is_immovable),
                tile => Assert.Same(tile, board.board_get_tile(tile._position_in_solution)));
        });

    [Theory]
    [InlineData("dice_merge_classic_777", 5, 2, 2, 5)]
    [InlineData("dice_merge_classic_777", 6, 1, 3, 6)]
    [InlineData("dice_merge_lucky_777", 12, 0, 7, 9)]
    public void a_dice_board_gets_its_sevens_and_its_share_of_dice(
        string edition, int level, int sevens, int few, int many)
    {
        var features = FeaturesOf(edition);
        for (int seed = 0; seed < 50; seed++)
        {
            var board = Boards.From("||||;||||");
            DiceGenerator.dice_merge_board_generate(board, features, new SeededRandom(), seed, 0.5f, level);

            Assert.Equal(sevens, board.find_all_tiles_by_characteristic(tile => tile._tile_int_value == 6).Count);
            // Sevens are movable too, so they are taken off before the other dice are counted; the
            // first case allows 4 to 7 dice in all.
            Assert.InRange(board.find_all_movable_tiles().Count - sevens, few, many);
        }
    }

    /// <summary>
    /// A fair die with values 0 to 5 averages 2.5, which is met at difficulty 0.2; below that the
    /// player is favoured. Even at 1 both 0 and 5 must still turn up.
    /// </summary>
    [Theory]
    [InlineData(0f, 3.0)]
    [InlineData(0.2f, 2.5)]
    [InlineData(1f, 0.81)]
    public void the_harder_the_game_the_lower_the_tosses(float difficulty, double mean)
    {
        var random = new SeededRandom(3);
        int[] tosses = [.. Enumerable.Range(0, 5000).Select(_ => UnfairDie.unfair_toss(random, difficulty))];

        Assert.Equal(mean, tosses.Average(), tolerance: 0.08);
        Assert.Equal((0, 5), (tosses.Min(), tosses.Max()));
    }

    private static Features FeaturesOf(string edition) => Edition.load(Repository.Content, edition).features;

    /// <summary>
    /// The generator changes the board in place and returns the tiles it took off, so the two
    /// results belong together.
    /// </summary>
    private static (BoardLogicalState, List<TileState>) Wedged(
        Features features, int seed, float difficulty, GameMode mode)
    {
        var board = Boards.From(TenFacesThreeBlanks);
        return (board, WedgeGenerator.wedge_board_generate_with_outside_list(
            board, features, new SeededRandom(), seed, difficulty, mode));
    }
}
