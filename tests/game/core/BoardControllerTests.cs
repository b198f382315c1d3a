/*
 * Taps tiles on small boards and compares the picture in which they come to rest. A picture lists
 * cells between bars and rows between semicolons, and `table[x, y]` counts from 1. `Unshuffled`
 * starts a level and lays the picture in its written order, `Tap` sends presses with no frame
 * between them, and `Settle` gives the picture once the motion is over. Presses after the first
 * therefore arrive while tiles still move.
 */
namespace Tilewright.Tests;

public class BoardControllerTests
{
    [Fact]
    public void a_push_slides_the_row_and_a_tap_meanwhile_waits_its_turn()
    {
        using var table = Unshuffled("sliding_numbers", Feature.build_for_sliding, "1|2|3|;4|5|6|7");
        // Looked up before the taps, because a slide changes which tile lies at a position.
        var (first, below) = (table[1, 1], table[1, 2]);

        Tap(table, first, below);
        // The first push shows in the picture at once, while the tap on the 4 still waits.
        Assert.Equal("|1|2|3;4|5|6|7", table.Picture);

        Assert.Equal("4|1|2|3;|5|6|7", table.Settle());
        // Touches count moved tiles, not taps: three for the row and one for the 4.
        Assert.Equal(4u, table.Game.Levels.get_current_level_data()._touches_amount);
    }

    [Fact]
    public void taps_that_still_wait_are_dropped_with_their_board()
    {
        using var table = Unshuffled("sliding_numbers", Feature.build_for_sliding, "1|2|3|;4|5|6|7");
        // The 3 moves at once, and the other two taps are still waiting when the board is
        // replaced.
        Tap(table, table[3, 1], table[3, 2], table[4, 2]);

        LayUnshuffled(table, Feature.build_for_sliding, "1|2|3|;4|5|6|7");
        Tap(table, table[3, 1]);

        Assert.Equal("1|2||3;4|5|6|7", table.Settle());
        // One move on each board: the level, and with it the count, goes on across the new laying.
        Assert.Equal(2u, table.Game.Levels.get_current_level_data()._touches_amount);
    }

    [Fact]
    public void two_taps_swap_but_not_a_tile_with_itself_or_with_a_wall()
    {
        using var table = Unshuffled("swapping_math", Feature.build_for_swapping, "1|border|2|3");

        // Tapping the 3 twice must leave nothing chosen, or the 1 would swap with it straight
        // away. The wall between the last two taps is ignored without undoing the choice of the 1,
        // so the 1 swaps with the 3.
        Tap(table, table[3, 1], table[3, 1], table[1, 1], table[2, 1], table[4, 1]);

        Assert.Equal("3|border|2|1", table.Settle());
    }

    [Theory]
    [InlineData(Feature.build_for_sliding, "1|2|3;4|border|5;6|7|")]
    [InlineData(Feature.build_for_swapping, "1|2|3;4|border|5;6|7|8")]
    public void however_fast_the_taps_every_tile_comes_to_rest_upright_on_its_cell(Feature moving, string picture)
    {
        // No row of these boards is an equation, so no win cuts the play short.
        using var table = Unshuffled("sliding_math", moving, picture);
        var random = new SeededRandom(5);
        for (int tap = 0; tap < 400; tap++)
        {
            Tap(table, random.Pick(table.Board._tiles_list));
            // The random pause lets taps fall at different moments of a move, sometimes with no
            // pause at all.
            table.Game.Wait(random.Range(0, 4) / 60f);
        }

        table.Settle();

        // The lower bound proves that the taps had an effect. In a row or column of three a tap
        // moves two tiles at most, so 400 taps cannot give more than 800.
        Assert.InRange(table.Game.Levels.get_current_level_data()._touches_amount, 10u, 800u);
        // The expected matrix holds just the flat scale and the tile's position, so a turn or a
        // stretch left over from an animation fails.
        Assert.All(table.Board._tiles_list.Where(tile => tile.can_be_select()), tile => Assert.Equal(
            Matrix4x4.CreateScale(BoardGeometry._tile_scale_flat_tile) with { Translation = tile.Owner.Position },
            tile.Owner.WorldMatrix));
    }

    [Fact]
    public void a_finished_line_takes_one_colour_and_a_broken_one_loses_it()
    {
        using var table = Unshuffled("swapping_lines", Feature.build_for_swapping, "er|lr|le;le|er|ud",
            Feature.build_for_lines, Feature.solution_indication);
        int[] TopRow() =>
            [.. Enumerable.Range(1, 3).Select(x => table[x, 1].get_last_look_identifier()._look_identifier)];
        // As laid, the top row is one line and its three pieces share look 0. Swapping the two
        // ends breaks it, and the pieces then show different looks.
        Assert.Equal([0, 0, 0], TopRow());

        Tap(table, table[1, 1], table[3, 1]);
        table.Settle();

        Assert.Equal([2, 1, 0], TopRow());
    }

    [Fact]
    public void a_board_whose_gap_is_far_from_every_face_still_opens_unsolved()
    {
        using var table = new Table("sliding_words");
        // The gap starts in the last corner, five columns and seven rows from the nearest letter.
        // Moving it among the blanks alone would leave "cat" readable and the board solved.
        string blanks = string.Join('|', Enumerable.Repeat("blank", 7));
        string[] rows =
            ["c|a|t|blank|blank|blank|blank|blank", .. Enumerable.Repeat($"{blanks}|blank", 6), $"{blanks}|"];

        for (int attempt = 0; attempt < 10; attempt++)
        {
            Assert.False(table.Lay(string.Join(';', rows)).Board._is_valid_solution);
            table.Game.Frame();
        }
    }

    [Fact]
    public void a_preview_is_whole_fixed_and_never_won()
    {
        using var table = new Table("crossword_stories_alice");

        Assert.Equal("immovable_h|immovable_i", table.Lay(Boards.Level("h|i"), preview: true).Settle());
        Assert.False(table.Board._is_valid_solution);
    }

    private static Table Unshuffled(string edition, Feature moving, string picture, params Feature[] others)
    {
        var table = new Table(edition);
        // Starts a level before the picture is laid: the tests read its touch count later.
        table.Game.Levels.level_create(GameMode.SlidingLineOne, 0, false);
        LayUnshuffled(table, moving, picture, others);
        return table;
    }

    /// <summary>The way of moving is switched on only afterwards, so the picture is laid as it stands.</summary>
    private static void LayUnshuffled(Table table, Feature moving, string picture, params Feature[] others)
    {
        table.Game.Components._features = new(others);
        // An unshuffled picture is its own solution, so the flag is cleared to keep the board in
        // play.
        table.Lay(picture).Board._is_valid_solution = false;
        table.Game.Components._features = new([moving, .. others]);
    }

    private static void Tap(Table table, params TileControl[] tiles) =>
        Array.ForEach(tiles, table.Board.tile_on_mouse_down);
}
