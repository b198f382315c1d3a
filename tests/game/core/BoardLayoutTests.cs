/*
 * Checks where boards and their surroundings lie, first by calculation and then on the screen. The
 * early tests feed sizes and small pictures to the layout code and compare numbers. The later ones
 * lay boards in a running game, take cell centres in the world, add or subtract half a cell for
 * the edges and let the camera turn them into screen points, where y grows upwards. `Cells` does
 * this for the test of the win message.
 */
namespace Tilewright.Tests;

public class BoardLayoutTests
{
    /// <summary>
    /// The size is half the height that the camera shows. A width of 10 on a 9:16 screen needs 5 ×
    /// 16 / 9 = 8.888889, and reserving 480 pixels of height does not change that. A height of 15
    /// in the remaining three quarters of the screen needs 20 in view, so 10.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 8.888889f)]
    [InlineData(10, 10, 480, 8.888889f)]
    [InlineData(2, 15, 480, 10)]
    public void the_camera_fits_the_content_into_the_free_pixels(
        float width, float height, float reserved, float size) =>
        Assert.Equal(size, new ScreenInfo(new TestWorld().World).fit(new(width, height), new(0, reserved)), 4);

    [Fact]
    public void only_what_shows_is_measured_and_a_ring_is_half_a_cell_thick()
    {
        var ringed = new BoardLogicalState(Boards.Level("1|2|3|4;5|6||7"));

        // Four by two cells and half a cell of ring on every side make 5 by 3 cells of 1.8 each.
        Assert.Equal(new Vector2(9, 5.4f), BoardGeometry.calculate_accurate_board_size_in_world_units(ringed), Near);
        // Just the 1 and the 2 count here: the underscores, the dot and the gap at the end add
        // nothing to the size.
        Assert.Equal(new Vector2(3.6f, 1.8f),
            BoardGeometry.calculate_accurate_board_size_in_world_units(Boards.From("_|1|2|;_|_|.|_")), Near);
    }

    /// <summary>
    /// The ring makes this board four by four, counted from 0. Its pieces move a quarter of a cell,
    /// 0.45, towards the board: corners both ways, sides one way. Cell y grows downwards but world
    /// y upwards, so the top left corner gets -0.45. The wall at (1, 1) lies within the board and
    /// stays full and centred.
    /// </summary>
    [Theory]
    [InlineData(0, 0, TileMeshType.Quarter, 0.45f, -0.45f, 0)]
    [InlineData(3, 3, TileMeshType.Quarter, -0.45f, 0.45f, 0)]
    [InlineData(1, 0, TileMeshType.Half, 0, -0.45f, 90)]
    [InlineData(3, 2, TileMeshType.Half, -0.45f, 0, 0)]
    [InlineData(1, 1, TileMeshType.Full, 0, 0, 0)]
    public void the_ring_hugs_the_board_even_beside_a_wall(
        int x, int y, TileMeshType mesh, float dx, float dy, float angle) =>
        Assert.Equal(
            new BorderPiece(mesh, new(dx, dy, 0), angle),
            BorderPiece.at(new(x, y), new BoardLogicalState(Boards.Level("border|1;2|3"))));

    /// <summary>
    /// The heights are multiples of 1.98. Six tiles take three lines, and a seventh brings a fourth
    /// even though 7.92 exceeds the space. Two tiles in a space of 1 still get three lines.
    /// </summary>
    [Theory]
    [InlineData(7, 7.2f, 7.92f)]
    [InlineData(6, 7.2f, 5.94f)]
    [InlineData(2, 1, 5.94f)]
    public void the_outside_list_takes_whole_lines(int tiles, float space, float height) =>
        Assert.Equal(height, new OutsideListLayout(tiles, space).height, 4);

    [Theory, Editions]
    public void tiles_lie_apart_on_the_screen_and_clear_of_the_bars(string edition)
    {
        using var table = new Table(edition);
        var camera = table.Game.World.Camera;
        // Set before any level is laid, so that every one of them opens at this difficulty.
        table.Board._difficulty_normalized = 0.75f;

        // One level of each shape, and of those the fullest.
        var levels = ShippedLevel.AllOf(edition)
            .GroupBy(level => (level.Data._horizontal_size, level.Data._vertical_size), (_, alike) => alike.Last());
        Assert.All(levels, level =>
        {
            table.Lay(level.Data, level.Mode, level.Number).Game.Frame();
            // Walls and the ring are left out: they may reach under the bars.
            var centers = table.Board._tiles_list.Where(tile => !TileState.tile_value_is_border(tile._tile_state))
                .Select(tile => tile.Owner.Position).ToList();
            var half = new Vector3(BoardGeometry.half_cell);
            // The minimum is taken for each axis by itself, so this is the corner of the box
            // around the tiles even where no tile lies in that corner.
            Vector2 low = camera.WorldToScreen(centers.Aggregate(Vector3.Min) - half);
            Vector2 high = camera.WorldToScreen(centers.Aggregate(Vector3.Max) + half);

            Assert.True(low.X > 0 && high.X < Screen.CanvasSize.X);
            Assert.True(low.Y > BoardObjectsControl.bottom_bar_height);
            Assert.True(high.Y < Screen.CanvasSize.Y - BoardObjectsControl.top_bar_height);
            // Cells are 1.8 wide, so within 1.79 of a centre there may be no other centre than
            // itself.
            Assert.All(centers, one => Assert.Single(centers, other => Vector3.Distance(one, other) < 1.79f));
        });
    }

    /// <summary>The tallest board of an edition leaves the message the least room, and the smallest the most.</summary>
    [Theory, Editions]
    public void the_win_message_never_covers_a_cell_of_the_board(string edition)
    {
        using var game = new HeadlessGame(edition);
        // Starting every level is needed to measure it, but just the two extremes are played to a
        // win.
        var bottoms = new List<(float Bottom, int Mode, int Level)>();
        for (int mode = 0; mode < 5; mode++)
        {
            for (int level = 0; level < game.Levels.level_get_amount((GameMode)mode); level++)
            {
                game.StartLevel(mode, level);
                bottoms.Add((Cells(game).Min(cell => cell.Min.Y), mode, level));
            }
        }

        var message = game.Components._animation_hub._big_message;
        foreach (var (_, mode, level) in new[] { bottoms.MinBy(one => one.Bottom), bottoms.MaxBy(one => one.Bottom) })
        {
            game.StartLevel(mode, level).WaitForRest();
            game.Win();
            game.WaitUntil(() => message.Active);
            // Taken once the message shows, and compared with every frame of it below.
            var cells = Cells(game);
            var clip = message.Parent;
            // Climbs to the nearest ancestor that clips. The search relies on there being one and
            // would fail on a null parent otherwise.
            while (clip is not Widget { ClipsChildren: true })
                clip = clip!.Parent;
            // Follows the message frame by frame until it goes. The limit of 600 makes a message
            // that never leaves fail rather than hang the test.
            for (int frame = 0; message.Active; frame++, game.Frame())
            {
                // A letter may hop above it all, but nothing is drawn beyond the clip.
                Assert.True(frame < 600);
                Assert.DoesNotContain(cells, cell => !cell.Intersect(((Widget)clip).Bounds).IsEmpty);
                // Gathered anew in each frame, as parts may appear or vanish while the message
                // plays.
                Widget[] shown =
                    [.. message.FindAll<Widget>().Where(part => part is Image or Label && part.ActiveInHierarchy)];
                Assert.All(shown, part => Assert.True(part.Bounds.Min.Y >= 0, $"{part} is cut off"));
                Assert.All(shown, part => Assert.DoesNotContain(cells, cell => !cell.Intersect(part.Bounds).IsEmpty));
            }
        }
    }

    /// <summary>The board's squares on the screen, those that the outside tiles fill at a win among them.</summary>
    private static List<Rect> Cells(HeadlessGame game)
    {
        var board = game.BoardControl;
        var half = new Vector3(BoardGeometry.half_cell);
        // Gaps count as cells here, while walls and invisible cells do not. The board's own
        // transform is applied to each centre, so a board that has been moved is measured where it
        // stands.
        return
        [
            .. from cell in game.Board.all_positions()
               let tile = game.Board.board_get_tile(cell)
               where !TileState.tile_value_is_border(tile) && !TileState.tile_value_is_invisible(tile)
               let center = board.Owner.ToWorld(BoardGeometry.position_in_board_to_local_position(cell))
               select new Rect(
                   game.World.Camera.WorldToScreen(center - half), game.World.Camera.WorldToScreen(center + half)),
        ];
    }

    [Theory]
    [InlineData("1|2|3|4")]
    [InlineData("1|2|3|4|5|6")]
    public void a_press_on_the_seam_between_two_tiles_finds_one_of_them(string picture)
    {
        using var table = new Table("swapping_math").Lay(picture);
        var world = table.Game.World;
        // With four or six columns the middle of the screen falls between two tiles. An odd number
        // would put a tile there and test nothing.
        var seam = world.Camera.WorldToScreen(table[1, 1].Owner.Position) with { X = Screen.CanvasSize.X / 2 };

        Assert.Contains(world.Input.Raycast(seam), hit => hit.Object.Get<TileControl>() is not null);
    }

    [Fact]
    public void the_spare_blanks_of_a_won_level_fly_into_its_gaps()
    {
        using var table = new Table("wedge_words");
        table.Lay("a|blank|blank|blank");
        // Listed before the move, which fills them.
        var gaps = table.Board.board.find_all_tiles_by_characteristic(null);

        table.Board.move_all_from_outside_into_empty_spaces_in_the_board();
        // Long enough for the flight to end, since the positions below must match exactly.
        table.Game.Wait(1.2f);

        Assert.Equal(2, gaps.Count);
        // The order is compared too: the first outside tile goes to the first gap.
        Assert.Equal(
            gaps.Select(BoardGeometry.position_in_board_to_local_position),
            table.Board._outside_tiles_list.Select(tile => tile._tile_control.Owner.LocalPosition));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
}
