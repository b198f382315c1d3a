/*
 * Plays whole levels by taps, as a player would, in the editions that a pattern selects. The
 * Solver works out the moves from the current board and the initial board data, which holds the
 * solved layout. The tests check that a win is saved and leads on, that a late tap cannot spoil
 * it, and that fast tapping leaves the drawn tiles in agreement with the logical board.
 */
namespace Tilewright.Tests;

public sealed class PlayingTests
{
    /// <summary>
    /// The pattern leaves out the editions whose names begin with crossword.
    /// </summary>
    [Theory, Editions("^(?!crossword)")]
    public void a_player_wins_a_level_arrives_in_the_next_and_finds_the_win_saved(string edition)
    {
        using var folder = new TempFolder();
        using (var game = new HeadlessGame(edition, folder))
        {
            game.Tap(game.PointOn(game.Find("Difficulty")!, across: 0.01f));
            game.StartMode(0);
            var first = game.Board;

            game.Win();
            game.WaitUntil(() => game.Levels.is_level_running);

            // In sliding_numbers the level id stays 0 after a win, so a different board object is
            // what shows that a new level was opened.
            Assert.NotSame(first, game.Board);
            Assert.Equal(edition == "sliding_numbers" ? 0 : 1, game.Level.Id);
            Assert.Empty(game.Log.Errors);
        }

        // A second game on the same folder reads the score back, which proves that it was written
        // and not just held in memory.
        using var nextRun = new HeadlessGame(edition, folder);
        var score = nextRun.Saves.get_game_mode_save(0)._level_scores[0];
        Assert.Equal((1u, 1u), (score._play_attempts, score._play_victories));
        Assert.True(score._last_game is { _touches_amount: > 0, _play_time_in_milliseconds: > 0 });
    }

    [Fact]
    public void a_tap_made_while_the_winning_tile_slides_does_not_undo_the_win()
    {
        using var game = new HeadlessGame("sliding_numbers").StartLevel(0, 0);
        var solved = new BoardLogicalState(game.BoardControl._board_data_initial!);
        var slides = Solver.Slides(game.Board, solved);
        foreach (var cell in slides[..^1])
        {
            game.Tap(cell);
            game.Wait(seconds: 0.4f);
        }

        game.Tap(slides[^1]);
        // This is shorter than the 0.4 seconds given to the earlier slides, so the last tile is
        // still on its way when the next tap comes.
        game.Wait(seconds: 0.1f);
        var gap = solved.find_all_vacant_tiles().Single();
        // A tile next to the gap of the solved board is tapped, as sliding it into the gap would
        // undo the solution.
        game.Tap(BoardLogicalState._move_directions_without_stay_list
            .Select(direction => gap + BoardLogicalState.direction_to_directional_vector(direction))
            .First(cell => !game.Board.is_out_of_board_or_border(cell)));

        game.WaitUntil(() => !game.Levels.is_level_running, seconds: 3);
        Assert.Equal(Boards.Picture(solved), Boards.Picture(game.Board));
    }

    [Theory, Editions("^(sliding|swapping)")]
    public void however_fast_the_taps_every_tile_comes_to_rest_on_its_cell(string edition)
    {
        using var game = new HeadlessGame(edition).StartLevel(0, ^1, difficulty: 0.7f);
        // The poses taken below are the standard for the end of the test, so the tiles get time to
        // settle first.
        game.Wait(seconds: 2);
        var cells = game.Board.find_all_movable_tiles().Union(game.Board.find_all_vacant_tiles()).ToArray();
        var poses = cells.Select(game.TileAt).OfType<TileControl>().ToDictionary(tile => tile, Pose);
        var random = new SeededRandom(7);

        for (int tap = 0; tap < 120; tap++)
        {
            game.Tap(random.Pick(cells));
            game.Wait(seconds: random.Range(0, 4) * 0.03f);
        }
        game.WaitUntil(() => game.World.Tweens.IsAtRest, seconds: 60);

        // Guards against an empty success: the taps must have had an effect, and the level must
        // not have been won and replaced.
        Assert.True(game.Levels.is_level_running && game.Levels.get_current_level_data()._touches_amount > 3);
        Assert.Equal(poses.Count, cells.Count(cell => game.TileAt(cell) is not null));
        Assert.All(cells.Where(cell => game.TileAt(cell) is not null), cell =>
        {
            var tile = game.TileAt(cell)!;
            // The drawn tile must hold the very state object that the board has at this cell, not
            // just an equal one.
            Assert.Same(game.Board.board_get_tile(cell), tile._tile_state);
            Assert.Equal(BoardGeometry.position_in_board_to_local_position(cell), tile.Owner.LocalPosition);
            Assert.All(poses[tile].Zip(Pose(tile)), axis =>
                Assert.InRange((axis.First - axis.Second).Length(), 0, 1e-3f));
        });

        // The solid's three axes as drawn, which hold its size and its orientation.
        static Vector3[] Pose(TileControl tile) => [.. new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }
            .Select(axis => Vector3.TransformNormal(axis, tile._tile_mesh_game_object.WorldMatrix))];
    }
}
