/*
 * Brings a headless game to a menu, a board or a window and hands it to `AssertNoGarbage`. That
 * method plays stretches of frames, counts the bytes allocated on the test's own thread and
 * demands one stretch without any.
 */
namespace Tilewright.Tests;

/// <summary>While the player only looks, a frame and the reading of its picture allocate nothing.</summary>
public class RestTests
{
    [Theory]
    [InlineData]
    [InlineData("Levels")]
    [InlineData("Levels", "Chapters")]
    [InlineData("Progress")]
    [InlineData("Settings")]
    [InlineData("Settings", "Surface")]
    public void a_menu_allocates_nothing(params string[] presses)
    {
        using var game = new HeadlessGame("swapping_math");
        // The order matters: each press must find its button on the screen that the one before has
        // opened.
        Array.ForEach(presses, game.Press);
        AssertNoGarbage(game);
    }

    [Theory]
    [InlineData("sliding_numbers")]
    [InlineData("swapping_words")]
    [InlineData("wedge_math")]
    [InlineData("wedge_lines")]
    [InlineData("sliding_match_3")]
    [InlineData("dice_merge_lucky_777")]
    [InlineData("crossword_stories_alice")]
    public void a_board_and_its_help_allocate_nothing(string edition)
    {
        using var game = new HeadlessGame(edition).StartLevel(mode: 0, level: ^1, difficulty: 1);
        AssertNoGarbage(game);
        game.Press("Help");
        AssertNoGarbage(game);
    }

    [Fact]
    public void the_break_and_failure_windows_allocate_nothing()
    {
        using var game = new HeadlessGame("sliding_math").StartLevel(mode: 2, level: 3, difficulty: 1);
        game.Flow.callback_level_failed();
        AssertNoGarbage(game);
        // The transition names the window it leaves, so the failure window has to be open first.
        game.Components._ui_controller.windows_transition(UIWindowName.level_end_failure, UIWindowName.before_ads);
        AssertNoGarbage(game);
    }

    private static void AssertNoGarbage(HeadlessGame game)
    {
        // One list serves every stretch, so its buffers stop growing once they are large enough.
        var picture = new DrawList(game.World);
        // Found once the game shows the screen under test, and outside the measured part, because
        // the search itself allocates.
        var labels = game.World.Canvas.FindAll<Label>().ToArray();

        // Lists grow at first and workers report back when they please, but what recurs spoils every stretch.
        var garbage = Play(seconds: 15);
        // With the stretch above that makes six at most, and the first clean one ends the search.
        for (int stretch = 0; stretch < 5 && garbage.Count > 0; stretch++)
            garbage = Play(seconds: 15);
        Assert.Empty(garbage);

        List<(int Frame, long Bytes)> Play(int seconds)
        {
            List<(int, long)> found = [];
            for (int frame = 0; frame < seconds * 30; frame++)
            {
                // Copied before the count begins, since the array would otherwise be counted as
                // garbage of the frame.
                string[] texts = [.. labels.Select(label => label.Text)];
                // Two frame times a step, at 30 steps a second, so a stretch of 15 seconds has 450
                // steps.
                game.Clock.Advance(2 * TestWorld.FrameTime);
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.World.Frame();
                picture.Collect();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // A label that shows a new text needs a new string, so a frame in which a text
                // changed is excused.
                if (bytes > 0 && texts.SequenceEqual(labels.Select(label => label.Text)))
                    found.Add((frame, bytes));
            }

            return found;
        }
    }
}
