/*
 * Exercises the mutation system, which slides and merges dice step by step while the game runs. A
 * test lays a picture, perhaps queues a slide, then lets time pass and compares pictures, either
 * midway or once Settle finds the board at rest. Slides are requests and not immediate moves, so
 * what happens between request and run is part of what is tested. xUnit makes a new instance for
 * each case, so the table is not shared between them.
 */
namespace Tilewright.Tests;

public sealed class MutationTests : IDisposable
{
    // With no flavor among the features no dice are dealt, and a board is just its picture.
    private readonly Table _table =
        new("dice_merge_classic_777", Feature.build_for_dice, Feature.build_for_auto_merge_3);

    private MutationSystem Pipeline => _table.Board._mutation_system;

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Stages must appear in the order given. In the third case the ones become a 2 at (1, 1),
    /// which joins the two below into a 3; that 3 finds just one equal die, so the chain stops.
    /// </summary>
    [Theory]
    [InlineData("2|2|;2||", "3|.|;.||")]
    [InlineData("2|2|1;3|1|2", "2|2|1;3|1|2")]
    [InlineData("1|1|1;2|2|;3||", "2|.|.;2|2|;3||", "3|.|.;.|.|;3||")]
    [InlineData("1|1|1|;4|4|4|4", "1|1|1|;5|.|.|.", "2|.|.|;5|.|.|.")]
    public void equal_dice_merge_one_group_at_a_time_the_largest_first(string picture, params string[] stages)
    {
        _table.Lay(picture);

        foreach (string stage in stages)
            _table.Game.WaitUntil(() => _table.Picture == stage, seconds: 3);
        Assert.Equal(stages[^1], _table.Settle());
    }

    [Fact]
    public void a_merge_gathers_on_the_die_moved_last_and_a_chain_waits_for_its_roll()
    {
        _table.Lay("2|2||2;||3|3").Settle();
        var destroyed = new List<int>();
        _table.Game.World.Messenger.Subscribe<EventTileDestroy>(message => destroyed.Add(message._positions.Count));

        Slide(_table[4, 1], 3, 1);
        // Long enough for the first merge but too short for the second, though three threes
        // already touch.
        _table.Game.Wait(2.7f);
        Assert.Equal(".|.|3|.;||3|3", _table.Picture);

        Assert.Equal(".|.|4|.;||.|.", _table.Settle());
        // A merge of three destroys two dice and keeps the one they gather on.
        Assert.Equal([2, 2], destroyed);
    }

    [Fact]
    public void three_sevens_win_before_they_can_vanish()
    {
        // The fives turn into a third seven, which touches the two below, and the win leaves them
        // standing.
        Assert.Equal("6|.|.;6|6|1;1|1|blank", _table.Lay("5|5|5;6|6|1;1|1|blank").Settle());
        Assert.True(_table.Board._is_valid_solution);

        // A board on show is never won, so there they do.
        Assert.Equal(".|.|.", _table.Lay(Boards.Level("6|6|6"), preview: true).Settle());
    }

    [Fact]
    public void a_group_waits_while_the_player_holds_one_of_its_dice()
    {
        var held = new Vector2Int(2, 1);
        _table.Lay("1|1|1").Board._board_locker_owned_by_user.lock_if_can(held);
        Assert.Equal("1|1|1", _table.Settle(isHolding: true));

        // The notification after the unlock has the system look at the board again, now that the
        // group is free.
        _table.Board._board_locker_owned_by_user.unlock(held);
        _table.Board.notify_mutation_system_about_board_update();

        Assert.Equal("2|.|.", _table.Settle());
    }

    [Fact]
    public void a_slide_whose_target_was_filled_meanwhile_sends_its_die_back()
    {
        _table.Lay("1||2").Settle();
        bool released = false;
        // Shifts the die off its cell, as if it had been dragged, so that being sent back has
        // something to undo.
        _table[3, 1].Owner.LocalPosition -= Vector3.UnitX;

        Slide(_table[1, 1], 2, 1);
        Slide(_table[3, 1], 2, 1, before: () => released = true);

        Assert.Equal(".|1|2", _table.Settle());
        // The callback runs even for a slide that is turned down, so whoever waits on it is not
        // left hanging.
        Assert.True(released);
    }

    [Fact]
    public void a_slide_whose_die_is_gone_changes_nothing()
    {
        _table.Lay("1||2|").Settle();

        Slide(_table[1, 1], 2, 1);
        Slide(_table[3, 1], 4, 1);
        // The second slide is already queued when its die is destroyed; the first must still run
        // and (4, 1) must stay empty.
        _table.Board.destroy_tiles(new Vector2Int(3, 1));

        Assert.Equal(".|1|.|", _table.Settle());
    }

    /// <summary>
    /// The three times, about 0.02, 0.5 and 1.2 seconds, leave the board at different points of its
    /// motion. A leftover slide or lock would disturb the plain merge that follows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(70)]
    public void a_board_left_in_mid_motion_leaves_nothing_for_the_next(int frames)
    {
        _table.Lay("2|2||2;||3|3").Settle();
        Slide(_table[4, 1], 3, 1);
        Slide(_table[4, 2], 4, 1);
        _table.Game.Wait(frames / 60f);

        Assert.Equal("1|.|.", _table.Lay("0|0|0").Settle());
    }

    [Fact]
    public void a_board_left_while_a_chain_waits_is_not_merged_as_it_dies()
    {
        _table.Lay("1|1|1;2|2|").Game.Wait(1);
        // Subscribed after the ones have merged, so an event from here on can come only from the
        // waiting chain.
        _table.Game.World.Messenger.Subscribe<EventTileDestroy>(_ => Assert.Fail("A merge was resumed."));

        _table.Board.board_clean();
        _table.Game.Wait(1);

        Assert.False(Pipeline.is_running);
    }

    /// <summary>
    /// In the second case the ones make a 2 beside the other 2, and that pair makes a 3. In the
    /// last, sevens do not pair up, nor does a die with an immovable one.
    /// </summary>
    [Theory]
    [InlineData("1|1|", ".|2|")]
    [InlineData("2|1|1", ".|3|.")]
    [InlineData("5|4;5|0", ".|4;6|0")]
    [InlineData("6|6|immovable_1|1", "6|6|immovable_1|1")]
    public void pairs_merge_where_the_features_ask_for_it(string picture, string merged)
    {
        _table.Game.Components._features = new(Feature.build_for_dice, Feature.build_for_auto_merge_2);

        Assert.Equal(merged, _table.Lay(picture).Settle());
    }

    [Theory]
    [InlineData("dice_merge_classic_777")]
    [InlineData("dice_merge_lucky_777")]
    public void no_level_is_won_by_its_opening_merges(string edition)
    {
        using var table = new Table(edition);
        var levels = ShippedLevel.AllOf(edition);

        // One difficulty for each row of odds, which is every board that the slider can deal.
        var deals = from row in Enumerable.Range(0, 5) from level in levels select (level, row / 4f);
        foreach (var (level, difficulty) in deals)
        {
            // Set before the level is created, so that the deal uses it.
            table.Board._difficulty_normalized = difficulty;
            table.Game.Levels.level_create((GameMode)level.Mode, level.Number, false);
            table.WaitForMerges(() => Assert.False(table.Board._is_valid_solution, $"At {difficulty}: {level}"));
        }
    }

    /// <summary>
    /// Queues the slide and returns before it has run, so callers must wait or settle to see its
    /// effect. The target is named by its cell, which may be filled by the time the slide runs.
    /// </summary>
    private void Slide(TileControl die, int x, int y, Action? before = null) => Pipeline.mutation_request(
        new(MutationEvent.slide_one, new(new TileReference(die), _table.Board.tile_reference_at(new(x, y))))
        {
            callback_before_mutation_run = before,
        });
}
