/*
 * Walks through the menus as a player would, by pressing captions, dragging and using Escape, and
 * checks what the windows then show. The first test visits the progress, levels and settings
 * windows for each edition, and its local function Visit opens a window, looks around and closes
 * it again. The others follow single paths: back to where play left off, to a chosen level,
 * through a long list of chapters, and through signing in on a fresh device. Levels are numbered
 * from zero in code and from one on the screen.
 */
namespace Tilewright.Tests;

public class MenuWindowTests
{
    [Theory, Editions]
    public void every_menu_opens_by_pointer_fits_its_texts_and_closes_by_escape(string edition)
    {
        using var game = new HeadlessGame(edition);
        var ui = game.Components._ui_controller;
        // Large numbers are saved before a window is opened, so that the fitting checks meet long
        // texts: 99 hours and 58 minutes of play, and 288 wins in 888 attempts on each level.
        foreach (var row in game.Saves.get_game_state_save()._save)
        {
            row._play_time_in_milliseconds = 99 * 3_600_000 + 58 * 60_000;
            foreach (var score in row._level_scores)
                (score._play_victories, score._play_attempts) = (288, 888);
        }

        Visit("Progress", ui._window_achievements, () => { });
        Visit("Levels", ui._window_levels, () =>
        {
            foreach (var tab in game.Components._ui_control_levels._buttons_for_game_modes.Where(tab => tab.Active))
            {
                // A tab can be active itself while its parent is hidden; it cannot be tapped then,
                // and the page is checked as it stands.
                if (tab.ActiveInHierarchy)
                    game.Tap(game.PointOn(tab));
                // The button stops being interactable at the last chapter, or may not be there at
                // all; both end the loop.
                while (game.Find("Next chapter") is Button { Interactable: true })
                {
                    game.Press("Next chapter");
                    game.AssertTextsFit(game.Components._ui_control_levels._ui_chapters_navigation_panel);
                }

                game.AssertTextsFit(ui._window_levels);
                // This turns from the levels to the list of chapters, whose texts are checked as
                // well.
                game.Press("Chapters");
                game.AssertTextsFit(ui._window_levels);
            }
        });
        Visit("Settings", ui._window_configurations, () =>
        {
            var categories = game.Components._tiles_appearance.categories;
            // Only categories whose caption is shown are visited. They are scrolled to first,
            // since the list may be longer than its window.
            foreach (var category in categories.Where(each => game.Shows(each.caption)))
            {
                game.ScrollAndPress(category.caption);
                game.AssertTextsFit(game.Find("Outside the list")!);
                // Escape may close only the category here: Visit checks afterwards that the
                // settings window is still open and the main one is not.
                game.PressEscape();
            }
        });

        void Visit(string door, Widget window, Action look_round)
        {
            game.Press(door);
            game.AssertTextsFit(window);
            look_round();
            // The two flags are compared as a pair before and after Escape, so the window and the
            // main one must change places and never be open together.
            Assert.Equal((true, false), (window.Active, ui._window_main.Active));
            game.PressEscape();
            Assert.Equal((false, true), (window.Active, ui._window_main.Active));
        }
    }

    [Fact]
    public void the_levels_open_where_play_left_off_and_show_what_was_won()
    {
        // Level 19 is the one shown as "Level 20". Winning it leads to Id 20, "Level 21", which
        // opens a new chapter, so the chapter title has to be skipped.
        using var game = new HeadlessGame("swapping_lines").StartLevel(mode: 1, level: 19);
        game.Win();
        game.WaitUntil(() => game.Level.Id == 20);
        game.SkipChapterTitle();
        game.Press("Menu");
        game.Press("Levels");
        Assert.True(game.Find("Casual") is LampButton { is_lit: true });
        Assert.Equal((false, "21 0 0"), Cell(21));

        game.Press("Previous chapter");
        // The chapter just left shows the win: level 20 is lit and both its counts are 1, while
        // level 19, not played here, stays dark with zeros.
        Assert.Equal([(false, "19 0 0"), (true, "20 1 1")], [Cell(19), Cell(20)]);
        Assert.False(game.Find("Previous chapter") is Button { Interactable: true });

        // "Casual" is already the open tab. Pressing it must not jump back to the chapter of level
        // 21.
        game.Press("Casual");
        Assert.True(game.Shows("Level 20"), "The open tab does not turn the page.");

        (bool, string) Cell(int number) => game.Find($"Level {number}") is LampButton key
            ? (key.is_lit, string.Join(' ', key.FindAll<Label>().Select(label => label.Text)))
            : default;
    }

    [Fact]
    public void any_level_is_reached_through_its_mode_and_chapter()
    {
        using var game = new HeadlessGame("dice_merge_lucky_777");
        game.Press("Levels");
        Assert.Equal((true, false), (game.Shows("Skilled"), game.Shows("Expert")));

        game.Press("Skilled");
        game.Press("Next chapter");
        // "Chapters" works as a switch: the first press hides the levels behind the list, and the
        // second brings back the same page, with level 11 still on it.
        game.Press("Chapters");
        Assert.Equal((true, false), (game.Texts.Contains("CHAPTERS"), game.Shows("Level 11")));
        game.Press("Chapters");
        Assert.Equal((true, true), (game.Texts.Contains("LEVELS"), game.Shows("Level 11")));

        game.Press("Chapters");
        game.Press("4.");
        Assert.False(game.Find("Next chapter") is Button { Interactable: true });
        game.Press("Level 33");
        // "Level 33" on the screen is level 32 in code. The mode checked with it shows that the
        // tab was kept as well.
        Assert.Equal((GameMode.SlidingLineThree, 32), game.Level);
        Assert.Equal((true, false), (game.Shows("Restart"), game.Shows("Chapters")));
    }

    [Fact]
    public void a_drag_scrolls_the_chapters_without_choosing_one()
    {
        using var game = new HeadlessGame("crossword_stories_alice");
        game.Press("Levels");
        game.Press("Chapters");
        Assert.False(game.Shows("Chapter 12"));

        // The drag starts on one chapter and ends on another. If it counted as a tap, the list
        // would give way to levels and "Chapter 12" could not be pressed.
        game.Drag(game.PointOn(game.Find("Chapter 7")!), game.PointOn(game.Find("Chapter 1")!));
        game.Wait(1);
        game.Press("Chapter 12");
        Assert.True(game.Shows("Level 60"));
    }

    [Fact]
    public void signing_in_shows_the_progress_that_the_cloud_kept()
    {
        using var folder = new TempFolder();
        // The first game signs in before it wins, and is disposed of before its data folder is
        // deleted.
        using (var first = new HeadlessGame("swapping_lines", folder))
        {
            first.Press("Progress");
            SignIn(first);
            first.PressEscape();
            first.StartLevel(mode: 2, level: 0).Win();
            first.WaitUntil(() => first.Level.Id == 1);
        }

        // Only the data folder goes, so the second game starts from "0 / 500". The win that
        // appears after signing in can then come only from what the cloud kept.
        Directory.Delete(folder["data"], recursive: true);
        using var game = new HeadlessGame("swapping_lines", folder);
        game.Press("Progress");
        Assert.Contains("0 / 500", game.Texts);
        SignIn(game);
        // Signing in and fetching progress run on worker threads, so waiting for game time alone
        // would not be enough.
        game.WaitForWorkers(() => game.Texts.Contains("1 / 500"));
        Assert.Equal(2, game.Texts.Count(text => text == "1 win"));
        game.AssertTextsFit(game.Components._ui_controller._window_achievements);

        game.Press("Share");
        Assert.Single(game.ShareSheet.Opened);
        game.Press("Sign out");
        Assert.Contains("Not signed in", game.Texts);

        static void SignIn(HeadlessGame game)
        {
            game.Press("Sign in");
            game.WaitForWorkers(() => game.Texts.Contains("Signed in"));
        }
    }
}
