/*
 * Plays the break that a hint on the fourth level brings, and checks what fills it: an
 * advertisement, a count down or the house card. Most tests begin with InBreak, which starts a
 * level, asks for a hint and returns with the break window open; its prepare callback may first
 * change the fake service or put another in its place. The test then moves game time on until the
 * break ends. IsBackWithOneHint closes the round by restarting the level, so that the analytics
 * events show how many hints were counted.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

public class CommercialBreakTests
{
    private const string Early = "video_can_skip";
    private const string Late = "video_late_skip";

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void a_hint_on_the_fourth_level_comes_after_an_advertisement_however_that_ends(ShowResult result)
    {
        using var game = InBreak();
        game.AssertTextsFit(game.Components._ui_controller._window_before_ads);
        // Timed from the tap on "Yes": nothing shows at 0.3 seconds and the early placement is up
        // at 0.5, so it opens between the two.
        game.Wait(0.3f);
        Assert.Null(game.Advertising.Showing);
        game.Wait(0.2f);
        Assert.Equal(Early, game.Advertising.Showing);
        Assert.True(game.Components._ui_controller._raycast_blocker_for_ads.Active);

        // Requests made since start-up are dropped here, so that the list checked at the end holds
        // only what is asked for after the advertisement.
        game.Advertising.Requests.Clear();
        game.Advertising.Finish(result);
        // A failed advertisement is followed by the whole count down; the other two results go
        // straight to the closing check.
        if (result == ShowResult.Failed)
            CountsDown(game);
        IsBackWithOneHint(game);

        game.Wait(11);
        Assert.Equal([$"load {Early}"], game.Advertising.Requests);
    }

    [Fact]
    public void the_back_key_neither_quits_nor_counts_during_a_break()
    {
        using var game = InBreak();
        // Escape is pressed twice before the advertisement, once as it appears and once half a
        // second later. A press that got through would quit the game or add an event to the list
        // that IsBackWithOneHint compares.
        game.PressEscape();
        game.PressEscape();
        game.WaitUntil(() => game.Advertising.Showing is not null);
        game.PressEscape();
        game.Wait(0.5f);
        game.PressEscape();
        game.Advertising.Finish(ShowResult.Finished);

        Assert.False(game.App.HasQuit);
        IsBackWithOneHint(game);
    }

    [Theory]
    [InlineData("unsupported")]
    [InlineData("never starts")]
    [InlineData("nothing loads")]
    [InlineData("gone stale")]
    public void with_nothing_to_show_a_count_down_stands_in(string trouble)
    {
        // "gone stale" meets none of these conditions: its placements are ready when the break
        // begins and vanish with the Clear below. RemoveWhere ignores its element, so it empties
        // the set or leaves it whole.
        using var game = InBreak(prepare: (game, platform) =>
        {
            game.Advertising.IsSupported = trouble != "unsupported";
            game.Advertising.IsInitialized = trouble != "never starts";
            game.Advertising.Ready.RemoveWhere(_ => trouble == "nothing loads");
            return platform;
        });
        game.Advertising.Ready.Clear();

        // CountsDown must still see the "5" after this wait and measure 4.8 to 5.4 seconds from
        // then, so the break ends 5.6 to 6.2 seconds after "Yes".
        game.Wait(0.8f);
        CountsDown(game);
        Assert.Null(game.Advertising.Showing);
        IsBackWithOneHint(game);
    }

    [Theory]
    [InlineData(-3600)]
    [InlineData(+3600)]
    public void the_count_down_lasts_its_five_seconds_whatever_the_wall_clock_is_set_to(int set_by_seconds)
    {
        using var game = InBreak(prepare: (game, platform) =>
        {
            game.Advertising.IsSupported = false;
            return platform;
        });
        game.Wait(0.8f);
        // The wall clock jumps an hour while the break is open. A count down that read it would
        // end at once or last an hour too long, which the limits in World.Time would show.
        game.Clock.SetWallClock(TimeSpan.FromSeconds(set_by_seconds));
        double start = game.World.Time;
        game.WaitUntil(() => !IsInBreak(game));
        Assert.InRange(game.World.Time - start, 4.5, 5.4);
        IsBackWithOneHint(game);
    }

    [Fact]
    public void the_service_is_asked_until_it_starts_and_a_slow_placement_again_after_ninety_seconds()
    {
        using var game = new HeadlessGame(prepare: (game, platform) =>
        {
            game.Advertising.IsInitialized = false;
            game.Advertising.Ready.Remove(Early);
            return platform;
        });
        var requests = game.Advertising.Requests;
        game.Wait(1.5f);
        game.Advertising.IsInitialized = true;
        game.Wait(90);
        // Two attempts to initialize fall into the first 1.5 seconds. Early is not among the ready
        // placements, yet 90 seconds bring no second request for it; the 3 seconds that follow
        // bring exactly one, and none for Late.
        Assert.Equal(["initialize", "initialize", $"load {Early}", $"load {Late}"], requests);

        game.Wait(3);
        Assert.Equal([$"load {Early}"], requests.Skip(4));

        // Early is still not ready, so the controller has to fall back on Late.
        game.Components._advertisements_controller.advertisements_show_pre_loaded_ad();
        game.WaitUntil(() => game.Advertising.Showing == Late);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 2)]
    public void the_house_card_shows_another_edition_until_it_runs_out_or_may_be_skipped(bool skips, float seconds)
    {
        using var game = InBreak(prepare: (game, platform) =>
            platform with { Advertising = new HouseAdvertising(game.World, game.App, game.Links) });
        game.WaitUntil(() => game.Shows("Play it"));
        double start = game.World.Time;

        game.Press("Play it");
        // The lookahead rejects a link to swapping_words, the edition that InBreak is running, and
        // Single demands that one press opens one link.
        Assert.Matches("^tilewright:(?!swapping_words)", Assert.Single(game.Links.Opened));
        // The limit of 20 seconds turns a card that never goes away into a failed range check
        // instead of an endless loop.
        while (game.Shows("Play it") && game.World.Time < start + 20)
        {
            // "Skip" is pressed from the first frame on, so the card must withstand early presses
            // and leave only at about two seconds.
            if (skips)
                game.Press("Skip");
            game.Frame();
        }

        Assert.InRange(game.World.Time - start, seconds - 0.1, seconds + 0.2);
        IsBackWithOneHint(game);
    }

    [Fact]
    public void every_promotion_fits_the_house_card_and_the_main_window()
    {
        using var game = new HeadlessGame();
        var board = game.Components._promotional_board;
        foreach (var promotion in PromotionalInfo.load(Repository.Content))
        {
            foreach (string message in promotion._messages)
            {
                // The copy carries a single message, so the card can show no other and each one
                // gets its own check.
                var card = new AdvertisementCard(
                    promotion with { _messages = [message] }, new(), new(6, 2), game.Links, _ => { });
                game.AssertTextsFit(game.World.Canvas.Children.Add(card));
                card.Destroy();

                (board._promotional_title.Text, board._promotional_message.Text) = ($"Try {promotion._title}", message);
                Assert.False(board._promotional_title.Overflows || board._promotional_message.Overflows, message);
            }
        }
    }

    /// <summary>
    /// Levels count from zero, so level 3 is the fourth. The caller owns the returned game and must
    /// dispose of it.
    /// </summary>
    private static HeadlessGame InBreak(Func<HeadlessGame, PlatformServices, PlatformServices>? prepare = null)
    {
        var game = new HeadlessGame("swapping_words", prepare: prepare).StartLevel(mode: 4, level: 3, difficulty: 1);
        game.Wait(2);
        game.Press("Hint");
        game.Wait(0.5f);
        game.Press("Yes");
        Assert.True(IsInBreak(game));
        Assert.False(game.Shows("Hint"));
        return game;
    }

    private static bool IsInBreak(HeadlessGame game) => game.Components._ui_controller._window_before_ads.Active;

    /// <summary>
    /// Call this while the "5" is still on the screen. Texts of one character are gathered at each
    /// check, and Distinct keeps the order of first appearance, so 5, 5, 4, 4 becomes 5, 4; another
    /// single character showing during the break would spoil the list.
    /// </summary>
    private static void CountsDown(HeadlessGame game)
    {
        List<string> seen = [];
        double start = game.World.Time;
        game.WaitUntil(() =>
        {
            if (IsInBreak(game))
                seen.AddRange(game.Texts.Where(text => text.Length == 1));
            return !IsInBreak(game);
        });
        Assert.Equal(["5", "4", "3", "2", "1"], seen.Distinct());
        Assert.InRange(game.World.Time - start, 4.8, 5.4);
    }

    /// <summary>
    /// Restarting ends the level, which sends the level_end event that carries hints_used. It is
    /// the last but one, because the restarted level sends its own level_start after it.
    /// </summary>
    private static void IsBackWithOneHint(HeadlessGame game)
    {
        game.WaitUntil(() => !game.Components._ui_controller._is_lock_user_control);
        Assert.False(game.Flow.is_showing_advertisement_now());
        game.Press("Restart");
        Assert.Equal(
            ["level_start", "hint", "hint", "window_opened", "restart", "level_end", "level_start"],
            game.Analytics.Events.Select(sent => sent.Name));
        Assert.Equal(1u, game.Analytics.Events[^2].Values["hints_used"]);
    }
}
