/*
 * Plays drags, flicks, taps and tosses through a headless game and checks where the tiles end up.
 * Most tests lay a picture with Playing or Dice, queue pointer input in screen points, and compare
 * the picture that Settle returns once motion is over. Rows in a picture are parted by semicolons
 * and cells by bars; a dot stands for a cell whose tile has gone, an empty field for one that was
 * empty from the start. Cells count from 1, because the ring takes index 0. Input that is only
 * queued needs a Frame or a wait before its effect can be read.
 */
namespace Tilewright.Tests;

public sealed class DraggingTests
{
    [Theory]
    [InlineData(3, 1, ".|2|1")]
    [InlineData(4, 1, ".|2|1")] // the rim counts as the cell beside it
    [InlineData(1, 1, "1|2|")]
    [InlineData(2, 1, "1|2|")] // taken: back to where it was lifted
    [InlineData(3, 4, ".|2|")]
    public void a_tile_drops_into_a_free_cell_or_stays_off_the_board(int x, int y, string after)
    {
        using var table = Playing("wedge_match_3", "1|2|", Feature.input_dragging, Feature.build_for_match_3);
        var tile = table[1, 1];
        // The drop point is a tenth of the way towards (2, 1), so a drop need not hit a cell's
        // centre; for (2, 1) itself it is the exact centre.
        var target = Vector2.Lerp(
            table.Game.PointOn(new Vector2Int(x, y)), table.Game.PointOn(new Vector2Int(2, 1)), 0.1f);

        table.Game.Drag(table.Game.PointOn(tile), target);

        Assert.Equal(after, table.Settle());
        // A tile missing from the picture must be in the outside list, and one still shown must
        // not be, so it is neither lost nor held twice.
        Assert.Equal(!after.Contains('1'), table.Board.find_in_outside_list(tile));
        // The touch counts even when the tile ends up where it began.
        Assert.Equal(1u, table.Game.Levels.get_current_level_data()._touches_amount);
    }

    [Fact]
    public void a_loose_tile_dropped_on_another_goes_back_to_its_place_off_the_board()
    {
        using var table = Playing("wedge_match_3", "1|2|", Feature.input_dragging, Feature.build_for_match_3);
        var (game, tile) = (table.Game, table[1, 1]);
        game.Drag(game.PointOn(tile), game.PointOn(new Vector2Int(3, 4)));
        table.Settle();
        // The place is read only after settling, since the tile must later return to exactly this
        // position and not to one it passed on the way.
        var place = tile.Owner.LocalPosition;

        game.Drag(game.PointOn(tile), game.PointOn(new Vector2Int(2, 1)));

        Assert.Equal(".|2|", table.Settle());
        Assert.True(table.Board.find_in_outside_list(tile));
        Assert.Equal(place, tile.Owner.LocalPosition);
    }

    /// <summary>
    /// Neither drag may count as a touch, unlike a failed drag of a movable tile, which does.
    /// </summary>
    [Theory]
    [InlineData(2, 1)] // a wall
    [InlineData(0, 1)] // the ring
    public void a_wall_and_the_ring_stay_put(int x, int y)
    {
        using var table = Playing("wedge_match_3", "1|border|", Feature.input_dragging, Feature.build_for_match_3);
        var cell = new Vector2Int(x, y);

        // The ring's slim pieces take no press, so this one is made to take one as a wall does: held all the same.
        var piece = table.Game.TileAt(cell)!;
        if (piece.Owner.Get<BoxCollider>() is null)
            piece.Owner.Components.Add(new BoxCollider());

        table.Game.Drag(table.Game.PointOn(cell), table.Game.PointOn(new Vector2Int(3, 1)));

        Assert.Equal("1|border|", table.Settle());
        Assert.Equal(0u, table.Game.Levels.get_current_level_data()._touches_amount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_tile_lands_in_the_cell_it_is_seen_over_whether_carried_by_mouse_or_finger(bool byTouch)
    {
        // On the widest board a fingertip's rise and a careful player's aim, a little above the centre, add up to more
        // than half a cell, so a mouse drop that kept the rise would land in the cell above.
        string row = string.Join('|', Enumerable.Repeat("", 8));
        // The 8 empty strings join into 7 bars, so the first row is a tile and 7 empty cells, and
        // the board is 8 wide and 3 high.
        using var table = Playing(
            "wedge_match_3", $"1{row};{row};{row}", Feature.input_dragging, Feature.build_for_match_3);
        var (game, tile, cell) = (table.Game, table[1, 1], new Vector2Int(5, 2));
        float rise = 0.6f * game.Components._screen_info.fingertip_diameter_in_pixels();
        var aim = game.PointOn(cell) + new Vector2(0, 10);
        // Guards the test's own premise: if rise and aim together came to less than half a cell, a
        // wrongly kept rise would still land in the right cell and prove nothing. Screen Y grows
        // upwards while rows count downwards, hence the row above has the larger Y.
        Assert.True(rise + 10 > (game.PointOn(cell - new Vector2Int(0, 1)).Y - game.PointOn(cell).Y) / 2);

        // A finger is put lower by the rise, because the tile is carried above it; both ways of
        // pointing then show the tile at the same aim.
        game.Drag(game.PointOn(tile), aim - new Vector2(0, byTouch ? rise : 0), byTouch: byTouch);

        table.Settle();
        Assert.Same(tile, game.TileAt(cell));
    }

    [Theory]
    [InlineData(540, 1870)]
    [InlineData(540, 90)]
    [InlineData(-300, 900)]
    [InlineData(1400, -200)]
    public void a_tile_dragged_onto_a_control_or_out_of_the_window_can_be_fetched_back(float x, float y)
    {
        using var game = new HeadlessGame("wedge_words").StartLevel(4, ^1, difficulty: 1);
        var tile = game.BoardControl._outside_tiles_list[0]._tile_control;
        // A null characteristic asks for the empty cells, so this is a cell the tile can be
        // dropped into.
        var free = game.Board.find_all_tiles_by_characteristic(null)[0];

        game.Drag(game.PointOn(tile), new(x, y), steps: 40, restSeconds: 0.2f);
        AssertInReach(game, tile);
        // Carry starts from wherever the tile came to rest, so the tile must still take a press
        // there.
        game.Carry(tile, free);

        Assert.Same(tile, game.TileAt(free));
    }

    [Theory, Editions("^wedge")]
    public void no_wedge_level_opens_won_or_with_a_loose_tile_out_of_reach(string edition)
    {
        using var game = new HeadlessGame(edition);
        float usual = game.Saves.get_difficulty();
        game.StartLevel(0, 1);

        foreach (var (level, difficulty) in from level in ShippedLevel.AllOf(edition)
                                            from difficulty in (float[])[0, usual, 1]
                                            select (level, difficulty))
        {
            // The old board is cleared first, and difficulty and seed are set before board_create,
            // so that each deal runs under its own values. Level 3 in mode 1 gets seed 15 + 50021
            // = 50036.
            game.BoardControl.board_clean();
            game.BoardControl._difficulty_normalized = difficulty;
            game.BoardControl._unique_seed_for_level = level.Number * 5 + level.Mode * 50021;
            game.BoardControl.board_create(level.Data, (GameMode)level.Mode, level.Number, false);

            Assert.False(game.BoardControl._is_valid_solution, $"At {difficulty}: {level}");
            // AssertInReach fails on a hit at distance 0, so the overlay is put away and a frame
            // run before the tile is probed.
            game.Components._ui_controller_game._ui_controller_game_overlay.Owner.Active = false;
            game.Frame();
            // Indexing from the end throws on an empty list, so this also demands that the deal
            // left at least one loose tile.
            AssertInReach(game, game.BoardControl._outside_tiles_list[^1]._tile_control);
        }
    }

    [Fact]
    public void a_die_is_led_round_corners_but_not_through_other_dice()
    {
        using var table = Dice("1||2|;blank|||");

        // The 2 at (3, 1) blocks the straight way, so the die stops before it at (2, 1); the
        // second lead goes through the lower row and comes up at (4, 1).
        table.Game.Lead(new(1, 1), new(4, 1));
        Assert.Equal(".|1|2|;blank|||", table.Settle());

        table.Game.Lead(new(2, 1), new(2, 2), new(4, 2), new(4, 1));
        Assert.Equal(".|.|2|1;blank|||", table.Settle());
    }

    /// <summary>
    /// At 0.4 of the way the nearest cell is still the old one, and a rest of 0.2 seconds before
    /// release takes the speed out. Without the rest the same push carries on, and 0.6 is past
    /// halfway, so it moves on even after a rest.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.2f, "1||")]
    [InlineData(0.4f, 0, ".|1|")]
    [InlineData(0.6f, 0.2f, ".|1|")]
    public void a_pushed_die_takes_the_nearest_cell_unless_it_is_flicked_on(float push, float restSeconds, string after)
    {
        using var table = Dice("1||");
        var (from, next) = (table.Game.PointOn(new Vector2Int(1, 1)), table.Game.PointOn(new Vector2Int(2, 1)));

        table.Game.Drag(from, Vector2.Lerp(from, next, push), steps: 5, restSeconds);

        Assert.Equal(after, table.Settle());
    }

    [Fact]
    public void a_release_while_the_die_is_still_arriving_is_not_missed()
    {
        using var table = Dice("1|||");
        var game = table.Game;
        game.Press("Toss");
        game.WaitForRest();
        game.Carry(game.DrawerDice[0], new(4, 1));
        var from = game.PointOn(new Vector2Int(1, 1));
        game.Drag(from, Vector2.Lerp(from, game.PointOn(new Vector2Int(2, 1)), 0.4f));
        game.Wait(seconds: 0.1f);
        // Proves that the slide is still under way, as its target is still locked; otherwise the
        // tap below would test an ordinary resting die.
        Assert.True(table.Board._board_locker_owned_by_mutation_system.is_locked(new(2, 1)));

        game.Tap(game.PointOn(table[2, 1]));
        // If the release were missed, the die would follow the pointer to (3, 1).
        game.World.Input.QueueMove(game.PointOn(new Vector2Int(3, 1)));

        // The last cell holds a tossed die of unknown value, so just the start of the picture is
        // compared.
        Assert.StartsWith(".|1||", table.Settle());
        Assert.False(table.Board.is_tile_held);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void leaving_the_level_with_a_die_in_hand_ends_the_hold(bool fromDrawer)
    {
        using var table = Dice("1||");
        table.Game.Press("Toss");
        table.Game.World.Input.QueuePress(table.Game.PointOn(fromDrawer ? table.Game.DrawerDice[0] : table[1, 1]));
        table.Game.Frame();
        Assert.True(table.Board.is_tile_held);

        // The press is never released: laying a new board alone has to end the hold, and the die
        // in hand must not turn up on it.
        Assert.Equal("2||", table.Lay("2||").Settle());
        Assert.False(table.Board.is_tile_held);
    }

    [Fact]
    public void a_level_won_while_a_seven_is_in_hand_stays_won()
    {
        using var table = Dice("|");
        var game = table.Game;

        // The fours make a third five, and once that has rolled the fives make a third seven in its place.
        table.Lay("5|5|blank|blank;blank|4|4|4;|6|blank|blank;|6|blank|blank");
        // The press takes the lowest seven, which is value 6 in the picture, while the merges
        // above go on without it.
        game.World.Input.QueuePress(game.PointOn(table[2, 4]));
        game.Frame();
        game.World.Input.QueueMove(game.PointOn(new Vector2Int(1, 4)));
        game.WaitUntil(() => table.Board._is_valid_solution);

        // Column 2 now has sevens in rows 2 to 4. Letting go over the empty cell (1, 4) would pull
        // one out of the line if the drop were accepted, and the removal after it would take a
        // die; the picture shows that neither happens.
        game.World.Input.QueueRelease(game.PointOn(new Vector2Int(1, 4)));
        game.Wait(seconds: 0.2f);
        table.Board.remove_tile_selective();

        Assert.True(table.Board._is_valid_solution);
        Assert.EndsWith("|6|.|.;|6|blank|blank;|6|blank|blank", table.Picture);
    }

    [Fact]
    public void a_tile_dropped_on_another_while_it_still_spins_goes_back_to_its_cell()
    {
        using var table = Playing("wedge_match_3", "1|immovable_2|", Feature.input_dragging, Feature.build_for_match_3);
        var tile = table[1, 1];

        // The second carry follows without settling, so the tile is still in motion; it must go
        // back to (3, 1), its newest cell, and not to (1, 1).
        table.Game.Carry(tile, new(3, 1));
        table.Game.Carry(tile, new(2, 1));

        Assert.Equal(".|immovable_2|1", table.Settle());
        Assert.Same(tile, table[3, 1]);
    }

    [Fact]
    public void the_drawer_is_filled_anew_only_once_it_is_down_to_one_die()
    {
        using var table = Dice("|blank|");
        var game = table.Game;
        var toss = (Button)game.Find("Toss")!;
        game.Press("Toss");
        game.WaitForRest();
        var kept = game.DrawerDice[2];

        game.Carry(game.DrawerDice[0], new(1, 1));
        game.Press("Hint");
        // Two dice are left in the drawer at this point, which is still too many for a new toss.
        Assert.False(toss.Interactable);
        game.Carry(game.DrawerDice[0], new(3, 1));
        game.Press("Toss");
        table.Settle();

        // The die that was left keeps its identity and sits last, with two new ones before it.
        Assert.Equal((3, kept), (game.DrawerDice.Count, game.DrawerDice[2]));
        game.RemoveDie();
        // Two dice were placed and one removed. Each die shows as one digit while blanks and dots
        // have none, so counting digits counts dice.
        Assert.Single(table.Settle(), char.IsDigit);
    }

    [Theory]
    [InlineData("dice_merge_classic_777", 1)]
    [InlineData("dice_merge_lucky_777", 2)]
    [InlineData("wedge_lines", 3)]
    public void after_any_flurry_of_drags_the_board_its_tiles_and_the_loose_ones_agree(string edition, int seed)
    {
        using var table = new Table(edition);
        var game = table.Game.StartLevel(2, ^1, difficulty: 1);
        var random = new SeededRandom(seed);
        var cells = game.Board.all_positions().ToList();

        for (int action = 1; action <= 600; action++)
        {
            var tiles = game.BoardControl._tiles_list.FindAll(tile => TileState.can_be_moved(tile._tile_state));
            // Every third action takes a drawer die if there is one; the list pattern fails on a
            // missing or empty drawer, and a movable board tile is used instead.
            var tile = random.Pick(
                game.Components._toss_drawer is { dice: [_, ..] dice } && action % 3 == 0 ? dice : tiles);
            var near = game.PointOn(tile) + new Vector2(random.Range(-200, 200), random.Range(-200, 200));
            if (action % 7 == 0 && game.Shows("Toss"))
                game.Press("Toss");
            else if (action % 31 == 0 && game.Shows("Toss"))
                game.RemoveDie();
            else
                game.Drag(
                    game.PointOn(tile), action % 3 == 1 ? near : game.PointOn(random.Pick(cells)), random.Range(1, 8));
            game.Wait(seconds: random.Range(0, 3) * 0.1f);

            // Settling once in 40 actions leaves many drags to start amid earlier motion. As 600
            // is a multiple of 40, the run also ends settled.
            if (action % 40 == 0)
                table.Settle();
        }
        // Where Toss is showing, 102 of the 600 actions press it or remove a die, which leaves 498
        // drags. The lower bound keeps the test from passing with hardly a drag taken up.
        Assert.InRange(game.Levels.get_current_level_data()._touches_amount, 200u, 600u);
    }

    private static Table Dice(string picture) => Playing(
        "dice_merge_classic_777", picture,
        Feature.build_for_dice, Feature.build_for_auto_merge_3, Feature.feature_multi_slide);

    /// <summary>
    /// The given features replace those of the edition and are set before the picture is laid, so
    /// the board is built under them. The caller owns the table and must dispose of it.
    /// </summary>
    private static Table Playing(string edition, string picture, params Feature[] features)
    {
        var table = new Table(edition);
        table.Game.StartLevel(0, 1).Components._features = new(features);
        table.Lay(picture).Settle();
        return table;
    }

    /// <summary>
    /// Probes four points just inside the tile's corners, at 0.49 from its centre. Each must lie on
    /// the canvas with no hit at distance 0; hits farther off, such as the tile's own, are let
    /// pass.
    /// </summary>
    private static void AssertInReach(HeadlessGame game, TileControl tile)
    {
        foreach (var corner in (Vector3[])[new(-1, -1, 0), new(1, -1, 0), new(-1, 1, 0), new(1, 1, 0)])
        {
            var point = game.World.Camera.WorldToScreen(tile.Owner.ToWorld(corner * 0.49f));
            Assert.True(game.World.Canvas.Contains(point));
            Assert.DoesNotContain(game.World.Input.Raycast(point), hit => hit.Distance == 0);
        }
    }
}
