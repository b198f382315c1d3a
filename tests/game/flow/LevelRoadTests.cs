/*
 * Follows a player from level to level through a headless game: which level opens next, what is
 * recorded when one is won or left, and how windows, hints and clocks affect that. A test usually
 * starts a level, acts by pressing buttons, tapping cells or letting time pass, and then reads the
 * current level or the save. Levels are counted from zero, and waits advance the game until a
 * state is reached, as a win does not lead on at once.
 */
namespace Tilewright.Tests;

public sealed class LevelRoadTests
{
    /// <summary>
    /// A level that was played but not won is offered again, so 4 and 3 give 4, while 4 and 4 give
    /// 5. A saved level beyond the end of the mode starts it over at 0.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0)]
    [InlineData(4, 3, 4)]
    [InlineData(4, 4, 5)]
    [InlineData(9999, 9999, 0)]
    public void play_goes_on_from_the_last_level_played_or_after_it_once_won(int played, int won, int next)
    {
        using var game = new HeadlessGame("sliding_math");
        var row = game.Saves.get_game_mode_save(GameMode.SlidingLineTwo);
        (row._last_played_level_id, row._last_won_level_id) = (played, won);

        game.StartMode(1);

        Assert.Equal((GameMode.SlidingLineTwo, next), game.Level);
    }

    [Fact]
    public void winning_the_last_level_leads_to_the_main_window_and_play_then_starts_over()
    {
        using var game = new HeadlessGame("swapping_math").StartLevel(0, ^1);

        game.Win();
        // After the last level there is none to load, so the wait is for the level to go, not for
        // another to run.
        game.WaitUntil(() => !game.Levels._is_there_level_loaded);
        game.StartMode(0);

        Assert.Equal((GameMode.SlidingLineOne, 0), game.Level);
        game.Press("Menu");
        Assert.False(game.Levels._is_there_level_loaded);
    }

    [Fact]
    public void back_stops_at_the_first_level()
    {
        using var game = new HeadlessGame("sliding_math").StartLevel(0, 1);
        // The second press of Previous level happens on level 0 and must stay there.
        foreach (var (button, level) in new[] { ("Previous level", 0), ("Previous level", 0), ("Next level", 1) })
        {
            game.Press(button);
            game.SkipChapterTitle();
            Assert.Equal(level, game.Level.Id);
        }
    }

    [Theory]
    [InlineData("sliding_math")]
    [InlineData("wedge_math")]
    [InlineData("dice_merge_classic_777")]
    public void a_won_level_reopened_by_previous_can_be_won_again(string edition)
    {
        using var game = new HeadlessGame(edition).StartLevel(0, 1);
        game.Win();
        // Winning level 1 leads to level 2, and Previous level can bring back level 1 once that
        // one runs.
        game.WaitUntil(() => game.Levels.is_level_running);

        game.Press("Previous level");
        game.SkipChapterTitle();

        Assert.Equal(1, game.Level.Id);
        // The reopened board must not still count as solved, or the second win could not be made
        // and counted.
        Assert.False(game.BoardControl._is_valid_solution);
        game.Win();
        Assert.Equal(2u, game.Saves.get_game_mode_save(0)._level_scores[1]._play_victories);
    }

    /// <summary>
    /// No tile is moved, so neither an attempt nor a victory is counted, yet the time is kept as
    /// the last game. The 600 seconds under pause are left out.
    /// </summary>
    [Fact]
    public void a_level_only_looked_at_is_lost_but_no_attempt_and_paused_time_does_not_count()
    {
        using var game = new HeadlessGame("sliding_math").StartLevel(0, 1);
        game.Frame(TimeSpan.FromSeconds(3725));
        game.World.NotifyPause(true);
        game.Frame(TimeSpan.FromSeconds(600));
        game.World.NotifyPause(false);
        game.Wait(seconds: 0.5f);
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds.
        Assert.Contains("2:05", game.Texts);

        game.Press("Menu");

        var score = game.Saves.get_game_mode_save(0)._level_scores[1];
        Assert.Equal((0u, 0u), (score._play_attempts, score._play_victories));
        Assert.Equal(3725u, score._last_game._play_time_in_milliseconds / 1000);
    }

    /// <summary>
    /// Each number shifts the wall clock by that many hours, and 8766 hours are a year of 365.25
    /// days. Play time must come to 2 + 3 = 5 seconds in each case, while the start date is the one
    /// the wall clock showed when the level began.
    /// </summary>
    [Theory]
    [InlineData(0, 2)] // forward two hours during the level
    [InlineData(0, -1)] // back an hour
    [InlineData(-27 * 8766, 27 * 8766)] // a flat clock battery, 27 years slow at the start, set right in play
    [InlineData(200 * 8766, -200 * 8766)]
    public void a_level_keeps_the_time_it_was_played_however_the_wall_clock_is_set(int hoursAtStart, int hoursInPlay)
    {
        using var game = new HeadlessGame("sliding_math");
        game.Clock.SetWallClock(TimeSpan.FromHours(hoursAtStart));
        var started = game.Clock.GetUtcNow().UtcDateTime;
        game.StartLevel(0, 1);
        game.Frame(TimeSpan.FromSeconds(2));
        game.Clock.SetWallClock(TimeSpan.FromHours(hoursInPlay));
        game.Frame(TimeSpan.FromSeconds(3));

        game.Press("Menu");

        var row = game.Saves.get_game_mode_save(0);
        var played = row._level_scores[1]._last_game;
        Assert.Equal(5u, played._play_time_in_milliseconds / 1000);
        Assert.Equal(5u, row._play_time_in_milliseconds / 1000);
        Assert.InRange(played._date_start, started, started.AddSeconds(1));
    }

    /// <summary>
    /// The two seconds must go to the mode that was running, not to the one being opened, whose
    /// time stays 0.
    /// </summary>
    [Fact]
    public void a_level_chosen_over_a_running_one_is_lost_in_its_own_mode()
    {
        using var game = new HeadlessGame("sliding_math").StartLevel(0, 1);
        game.Wait(seconds: 2);

        game.Levels.level_create(GameMode.SlidingLineTwo, 0, is_preview_mode: false);

        Assert.Equal([2u, 0],
            game.Saves.get_game_state_save()._save[..2].Select(row => row._play_time_in_milliseconds / 1000));
    }

    /// <summary>
    /// Refusing must come before the running level is closed, as the player would otherwise be left
    /// with none.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9999)]
    public void a_level_that_does_not_exist_is_refused_and_the_running_one_stays(int level)
    {
        using var game = new HeadlessGame("crossword_stories_alice").StartLevel(0, 1);

        game.Flow.from_ui_callback_level_choose(_ => { }, GameMode.SlidingLineTwo, level);

        Assert.Equal((GameMode.SlidingLineOne, 1), game.Level);
        Assert.True(game.Levels.is_level_running);
    }

    /// <summary>
    /// Two hints make one attempt, because the first has already started it. That Menu still closes
    /// the level shows that the buttons work after a hint.
    /// </summary>
    [Fact]
    public void a_free_hint_is_counted_as_the_start_of_an_attempt_and_leaves_the_bar_working()
    {
        using var game = new HeadlessGame("swapping_math").StartLevel(0, 2);
        game.Press("Hint");
        game.Press("Hint");
        game.Press("Menu");

        var score = game.Saves.get_game_mode_save(0)._level_scores[2];
        Assert.False(game.Levels._is_there_level_loaded);
        Assert.Equal((1u, 2u), (score._play_attempts, score._last_game._hints_used));
    }

    /// <summary>
    /// Next level and Menu are pressed too and must not act either: the level stays until the
    /// message is over, and then the game moves on by exactly one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void a_hint_under_the_win_message_does_nothing(int level)
    {
        using var game = new HeadlessGame("swapping_math").StartLevel(0, level);
        game.Win();

        foreach (string button in new[] { "Hint", "Next level", "Menu" })
            game.Press(button);

        Assert.Equal(level, game.Level.Id);
        game.WaitUntil(() => game.Levels.is_level_running);
        Assert.Equal(level + 1, game.Level.Id);
    }

    /// <summary>
    /// Settings is pressed right after the last tap, while the swap is still under way. The board
    /// is then solved behind the window, but the win is held back until the window closes.
    /// </summary>
    [Fact]
    public void a_win_that_lands_behind_the_settings_waits_for_the_player()
    {
        using var game = new HeadlessGame("swapping_math").StartLevel(0, ^1);
        foreach (var cell in Solver.Swaps(game.Board, new(game.BoardControl._board_data_initial!)))
        {
            // The wait comes before each tap, so earlier swaps can finish while the last one is
            // still moving when the loop ends.
            game.Wait(seconds: 0.4f);
            game.Tap(cell);
        }

        game.Press("Settings");
        // Read at the press, this is the lower bound for the recorded time; the 60 seconds behind
        // the window would break the upper bound of half a second more.
        uint pressedAfter = game.Levels.get_current_level_data()._play_time_in_milliseconds;
        game.Wait(seconds: 60);
        Assert.True(game.Levels.is_level_running && game.BoardControl._is_valid_solution);

        game.PressEscape();
        game.WaitUntil(() => game.Shows("Difficulty"));
        var score = game.Saves.get_game_mode_save(0)._level_scores[^1];
        Assert.Equal(1u, score._play_victories);
        // The clock stopped with the board solved, as the last swap ended, and not when the settings were closed.
        Assert.All([score._victory_with_minimum_time, score._last_game],
            metrics => Assert.InRange(metrics._play_time_in_milliseconds, pressedAfter, pressedAfter + 500));
    }

    [Theory]
    [InlineData("Hint", "Yes")]
    [InlineData("Help", "OK")]
    public void a_win_closes_the_popup_that_was_opened_while_its_last_tile_moved(string opener, string answer)
    {
        using var game = new HeadlessGame("swapping_math").StartLevel(0, 5);
        foreach (var cell in Solver.Swaps(game.Board, new(game.BoardControl._board_data_initial!)))
        {
            game.Wait(seconds: 0.4f);
            game.Tap(cell);
        }

        game.Press(opener);
        // Without this check the last assertion would also pass if the popup had never opened.
        Assert.True(game.Shows(answer));
        game.WaitUntil(() => !game.Levels.is_level_running);
        Assert.False(game.Shows(answer));
    }

    /// <summary>
    /// The first game is disposed before the second opens the same folder, so what the second knows
    /// comes from the saved files.
    /// </summary>
    [Fact]
    public void the_next_run_has_the_settings_and_the_mode_played_last()
    {
        using var folder = new TempFolder();
        using (var game = new HeadlessGame("sliding_math", folder))
        {
            // Mode 4 is played before mode 2, so the last mode played is told apart from the
            // highest one; index 2 is SlidingLineThree.
            foreach (int mode in new[] { 4, 2 })
            {
                game.StartLevel(mode, 1).Press("Hint");
                game.Press("Menu");
            }
            game.Flow.from_ui_callback_difficulty_change(0.9f);
            game.Flow.from_ui_callback_configuration_music_toggle();
            game.Flow.from_ui_callback_configuration_sounds_toggle();
            game.Flow.from_ui_callback_configuration_sound_volume_update(0.3f);
            game.Flow.from_ui_callback_configuration_reminders_toggle();
        }

        using var next = new HeadlessGame("sliding_math", folder);
        Assert.Equal(GameMode.SlidingLineThree, next.Flow._game_mode_last);
        Assert.Equal(0.9f, next.BoardControl._difficulty_normalized);
        // The sound effects are expected to be on although they were toggled, with their volume
        // set to 0.3 afterwards, so the order of these calls matters.
        Assert.True(next.Saves._persistent_data._settings is
        { _music_pause: true, _audio_effects_pause: false, _audio_effects_volume: 0.3f });
        Assert.False(next.Saves.get_notifications()._is_enabled);
    }
}
