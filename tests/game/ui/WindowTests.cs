namespace Tilewright.Tests;

public class WindowTests
{
    [Theory, Editions]
    public void every_text_fits_and_no_control_covers_a_tile_of_the_tallest_board(string edition)
    {
        using var game = new HeadlessGame(edition);
        var (ui, bar) = (game.Components._ui_controller, game.Components._ui_controller_game);
        game.AssertTextsFit(ui._window_main);

        var (mode, level, _) = (
            from each in Enum.GetValues<GameMode>()
            from index in Enumerable.Range(0, game.Levels.level_get_amount(each))
            let board = new BoardLogicalState(game.Levels.get_levels_by_index((int)each)._levels_data[index].board_data)
            select (each, index, Height: board.board_size_vertical() / (float)board.board_size_horizontal()))
            .MaxBy(candidate => candidate.Height);
        game.Flow.from_ui_callback_difficulty_change(1);
        game.Flow.from_ui_callback_level_choose(ui.callback_from_main_game_mode_button, mode, level);
        game.Wait(2);
        var tiles = game.World.Root.FindAll<TileControl>().Where(tile => tile.Owner.ActiveInHierarchy)
            .SelectMany(tile => new[] { 0.85f, -0.85f }.Select(up => tile.Owner.Position + new Vector3(0, up, 0)))
            .Select(game.World.Camera.WorldToScreen).ToArray();
        Assert.NotEmpty(tiles);
        Assert.All(
            [.. bar._lockable_buttons.Where(button => button.ActiveInHierarchy), bar._game_panel_metrics],
            (Widget control) => Assert.DoesNotContain(tiles, control.Bounds.Contains));

        bar.set_game_label_level_touches_text(99_999);
        bar.set_game_label_level_time_text(120, 0);
        Widget[] panels =
        [
            bar._game_panel_metrics, game.Components._ui_controller_help._help_window, bar._game_popup_hint_approval,
            bar._game_popup_hint_warning, bar._game_popup_confirm_tile_remove, ui._window_level_end_failure,
        ];
        foreach (var panel in panels)
        {
            panel.Active = true;
            game.AssertTextsFit(panel);
        }
    }

    [Fact]
    public void escape_lifts_one_layer_at_a_time_and_only_then_counts_towards_quitting()
    {
        using var game = new HeadlessGame("dice_merge_classic_777");
        game.Press("Beginner");
        Assert.Equal((true, true), (game.Shows("OK"), game.Shows("Skip")));

        game.PressEscape();
        game.Wait(1.1f);
        Assert.Equal((false, true), (game.Shows("OK"), game.Shows("Skip")));

        game.PressEscape();
        game.Wait(1.1f);
        game.Press("Remove");
        game.PressEscape();
        Assert.Equal((false, true), (game.Shows("Keep"), game.Levels.is_level_running));

        game.PressEscape();
        game.PressEscape();
        Assert.Equal((true, false, false), (game.Shows("Beginner"), game.Levels.is_level_running, game.App.HasQuit));
    }

    [Fact]
    public void only_a_quick_second_escape_on_the_main_window_quits()
    {
        using var game = new HeadlessGame();
        game.PressEscape();
        game.Wait(2);
        game.PressEscape();
        Assert.False(game.App.HasQuit);

        game.Wait(1);
        game.PressEscape();
        Assert.True(game.App.HasQuit);
    }

    [Theory]
    [InlineData(-60, true)]     // set back a minute between two quick presses: still quick
    [InlineData(+60, true)]
    [InlineData(-3600, false)]  // two presses a minute apart, the clock set back an hour: not quick
    public void how_quick_two_escapes_are_is_not_the_wall_clocks_to_say(int set_by_seconds, bool quick)
    {
        using var game = new HeadlessGame();
        game.PressEscape();
        game.Clock.SetWallClock(TimeSpan.FromSeconds(set_by_seconds));
        game.Wait(quick ? 0.5f : 60);
        game.PressEscape();
        Assert.Equal(quick, game.App.HasQuit);
    }

    [Fact]
    public void a_locked_bar_leaves_only_the_hint_and_ignores_escape()
    {
        using var game = Playing();
        game.Components._ui_controller.game_interface_user_control_lock(true);
        game.PressEscape();
        game.PressEscape();
        var buttons = game.Components._ui_controller._window_game.FindAll<IconButton>();
        Assert.Equal(["Hint"], buttons.Where(button => button.Interactable).Select(button => button.Name));
        Assert.Equal((true, false), (game.Levels.is_level_running, game.App.HasQuit));

        game.Components._ui_controller.hint_done();
        Assert.All(buttons, button => Assert.Equal((true, 1), (button.Interactable, button.picture.Alpha)));
    }

    [Theory]
    [InlineData(0, 7.3f)]
    [InlineData(2, 1)]
    public void the_chapter_title_lifts_by_itself_or_a_second_after_the_first_tap(int taps, float seconds)
    {
        using var game = new HeadlessGame("sliding_math");
        game.Press("Beginner");
        double start = game.World.Time;
        for (int tap = 0; tap < taps; tap++)
        {
            game.Press("Skip");
            game.Wait(0.3f);
        }

        Assert.False(game.Components._ui_controller_game._game_back_button.Interactable);
        game.WaitUntil(() => !game.Shows("Skip"));
        Assert.Equal(seconds, game.World.Time - start, 0.05);
        Assert.True(game.Components._ui_controller_game._game_back_button.Interactable);
    }

    [Theory]
    [InlineData("swapping_match_3", 3, 60)]
    [InlineData("swapping_lines", 4, 0)]
    [InlineData("sliding_math", 0, 0)]
    [InlineData("wedge_words", 1, 0)]
    [InlineData("dice_merge_classic_777", 1, 0)]
    [InlineData("crossword_stories_alice", 0, 0)]
    public void taps_on_a_chapter_title_never_reach_the_board_beneath(string edition, int mode, int level)
    {
        using var game = new HeadlessGame(edition);
        var ui = game.Components._ui_controller;
        game.Flow.from_ui_callback_level_choose(ui.callback_from_main_game_mode_button, (GameMode)mode, level);
        game.Frame();
        if (game.Components._ui_controller_help._help_window.Active)
            game.PressEscape();
        string before = Boards.Inside(game.Board);
        var tiles = game.World.Root.FindAll<TileControl>()
            .Where(tile => tile.Owner.ActiveInHierarchy && tile.can_be_select() && !tile._tile_state._is_immovable)
            .ToArray();
        var frames = tiles.Select(tile => tile._indication_frames.get_indication_sprite_renderer(IndicationType.outer));
        Vector2 point_on(int tap) => game.World.Camera.WorldToScreen(tiles[tap % tiles.Length].Owner.Position);

        // The first tap lifts the title, and the others land while it fades.
        for (int tap = 0; game.Shows("Skip"); tap++)
        {
            game.Tap(point_on(tap));
            game.Wait(0.05f);
            Assert.DoesNotContain(frames, frame => frame.Color.A > 0);
            Assert.False(game.BoardControl.is_tile_held);
        }

        game.Wait(1);
        Assert.Equal((before, 0u), (Boards.Inside(game.Board), game.Levels.get_current_level_data()._touches_amount));
        game.World.Input.QueuePress(point_on(0));
        game.Wait(0.2f);
        Assert.True(frames.Any(frame => frame.Color.A > 0) || game.BoardControl.is_tile_held
            || Boards.Inside(game.Board) != before, "Once the title is gone, a tap reaches the board.");
    }

    [Fact]
    public void every_chapter_title_fits_the_overlay()
    {
        using var game = new HeadlessGame("sliding_math");
        game.Press("Beginner");
        var title = game.Find("Skip")!.FindAll<Label>().First();
        var chapters = Edition.list_names(Repository.Content)
            .SelectMany(edition => AllLevels.load(Repository.Content, edition)._chapter_infos_for_game_modes)
            .SelectMany(mode => mode._chapter_info_list);
        Assert.DoesNotContain(chapters, chapter => (title.Text = chapter._title) is "" || title.Overflows);
    }

    [Theory]
    [InlineData(0, 7, "7")]
    [InlineData(1, 5, "1:05")]
    [InlineData(12, 0, "12:00")]
    public void the_time_shows_minutes_only_when_there_are_some(int minutes, int seconds, string shown)
    {
        using var game = new HeadlessGame();
        var bar = game.Components._ui_controller_game;
        bar.set_game_label_level_time_text(minutes, seconds);
        Assert.Equal(shown, bar._game_label_level_time_text.Text);
    }

    [Fact]
    public void the_difficulty_set_on_the_slider_is_there_next_time()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessGame(folder: folder))
            first.Tap(first.PointOn(first.Find("Difficulty")!, across: 0.99f));

        using var second = new HeadlessGame(folder: folder);
        Assert.Equal(1, second.Components._ui_control_main._slider_difficulty.Value);
    }

    [Theory]
    [InlineData("Try again", "Hint", true)]
    [InlineData("Menu", "Beginner", false)]
    [InlineData("Escape", "Beginner", false)]
    public void a_failed_level_is_tried_again_or_left(string choice, string then_shown, bool is_running)
    {
        using var game = Playing();
        game.Flow.callback_level_failed();
        game.Frame();
        if (choice == "Escape")
            game.PressEscape();
        else
            game.Press(choice);
        Assert.Equal(
            (true, false, is_running), (game.Shows(then_shown), game.Shows("Try again"), game.Levels.is_level_running));
    }

#if DEBUG
    [Theory]
    [InlineData("\b\b7\n", 17)]
    [InlineData("x\n", 100)]
    public void the_debug_field_takes_only_whole_numbers(string typed, int steps)
    {
        using var game = Playing();
        game.Press("Debug");
        game.Press("Shuffle steps");
        game.World.Input.QueueText(typed);
        game.Frame();
        Assert.Equal((steps, true), (game.BoardControl.shuffle_steps, game.Texts.Contains($"{steps}")));
    }
#endif

    private static HeadlessGame Playing()
    {
        var game = new HeadlessGame("sliding_math");
        game.Press("Beginner");
        game.WaitUntil(() => !game.Shows("Skip"));
        return game;
    }
}
