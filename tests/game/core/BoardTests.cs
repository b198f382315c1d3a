/*
 * Tests the logical board, its shuffles, scores and locks without a game or a screen. Boards are
 * built from pictures and compared as pictures, with cells counted from 0. CsCheck supplies random
 * seeds and step counts for the shuffle tests, which rely on `Shuffled` giving the same board for
 * the same seed.
 */
using CsCheck;

namespace Tilewright.Tests;

public class BoardTests
{
    private const string Walled = "1|2|3|4;5|border|immovable_6|7;8|9||10";

    /// <summary>
    /// The tile at (0, 0) is pushed. Cells are listed from the one beside the gap back to the
    /// pushed tile, the order in which each finds its target free. A dot is passed over, while a
    /// tile that cannot move blocks the row, so the third case goes down instead.
    /// </summary>
    [Theory]
    [InlineData("1|2|3|", MoveDirection.right, "(2, 0) (1, 0) (0, 0)")]
    [InlineData("1|.|2|", MoveDirection.right, "(2, 0) (0, 0)")]
    [InlineData("1|immovable_2|;|3|4", MoveDirection.down, "(0, 0)")]
    [InlineData("1|border|", MoveDirection.stay, "")]
    [InlineData("immovable_1|", MoveDirection.stay, "")]
    public void a_push_slides_every_tile_up_to_the_vacant_cell(string picture, MoveDirection way, string cells)
    {
        var (found, direction, group) =
            Boards.From(picture).tile_check_can_move_multiple_horizontally_or_vertically_and_get_movable_tiles(default);

        // A push that finds no way is reduced to "stay" with no cells, whatever else was returned.
        Assert.Equal((way, cells), found ? (direction, string.Join(' ', group)) : (MoveDirection.stay, ""));
    }

    [Fact]
    public void each_step_of_a_slide_shuffle_is_one_legal_slide() => Gen.Select(Gen.Int, Gen.Int[0, 60]).Sample(
        (seed, steps) =>
        {
            // The same seed with one step more repeats the same path, so the two boards differ by
            // the last step alone.
            var before = Shuffled(Walled, steps, seed, ShuffleType.sliding);
            var after = Shuffled(Walled, steps + 1, seed, ShuffleType.sliding);
            // The gap of the later board is the cell that the last tile left, and the earlier gap
            // is where it went.
            Vector2Int from = after.find_all_vacant_tiles()[0], to = before.find_all_vacant_tiles()[0];

            Assert.True(BoardLogicalState.are_neighbors(from, to));
            Assert.True(TileState.can_be_moved(before.board_get_tile(from)));
            before.swap_tiles(from, to);
            Assert.Equal(Boards.Picture(after), Boards.Picture(before));
        });

    [Fact]
    public void a_swap_exchanges_two_different_movable_tiles() => Gen.Int.Sample(seed =>
    {
        var board = Shuffled(Walled, 1, seed, ShuffleType.swapping);
        // One step from the solved picture, so the tiles off their solution cells are exactly
        // those just swapped.
        var moved = board.find_all_tiles_by_characteristic(tile => tile._tile_position != tile._position_in_solution);

        Assert.Equal(2, moved.Count);
        Assert.All(moved, cell => Assert.True(TileState.can_be_moved(board.board_get_tile(cell))));
    });

    /// <summary>
    /// In turn: no gap, a gap shut in by a wall and a fixed tile, nothing movable, and one movable
    /// tile without a partner. The shuffle must give up rather than search on.
    /// </summary>
    [Theory]
    [InlineData("1|2;3|4", ShuffleType.sliding)]
    [InlineData("|border;immovable_1|2", ShuffleType.sliding)]
    [InlineData("immovable_1|border", ShuffleType.swapping)]
    [InlineData("1|border", ShuffleType.swapping)]
    public void a_board_with_no_move_survives_a_shuffle_unchanged(string picture, ShuffleType type) =>
        Assert.Equal(picture, Boards.Picture(Shuffled(picture, 9, seed: 1, type)));

    [Fact]
    public void the_scores_count_misplaced_faces_and_their_distances()
    {
        // The 5 and the 1 are each three steps from home and the 4 is one step away: three faces,
        // distance 7. The displaced blank counts in neither score.
        BoardLogicalState solved = Boards.From("1|2|3;4|blank|5"), mixed = Boards.From("5|2|3;blank|4|1");

        Assert.Equal(3, new BoardShufflingAssessmentNotInPlace().score_get(solved, mixed));
        Assert.Equal(7, new BoardShufflingAssessmentManhattanDistance().score_get(solved, mixed));
    }

    [Fact]
    public void a_cell_is_locked_once_and_only_on_the_board()
    {
        var locker = new BoardLocker(new BoardLogicalState(vertical_size: 3, horizontal_size: 5));
        // With five columns and three rows, (4, 2) is the last cell. The same numbers exchanged
        // lie off the board, which catches a mix-up of the axes.
        Vector2Int corner = new(4, 2), beyond = new(2, 4);

        Assert.Equal([true, false, false], new[] { corner, corner, beyond }.Select(locker.lock_if_can));
        // Unlocking a cell off the board must neither throw nor free another.
        locker.unlock(beyond);
        Assert.True(locker.is_locked(corner));
        locker.unlock(corner);
        Assert.False(locker.is_locked(corner));
    }

    private static BoardLogicalState Shuffled(string picture, int steps, int seed, ShuffleType type)
    {
        var board = Boards.From(picture);
        board.shuffle(new SeededRandom(), steps, seed, type);
        return board;
    }
}
