/*
 * Works the settings window of a headless game as a player would, by presses, taps and choices,
 * and checks what follows on the board, in the saves, the music, the analytics lines and the
 * scheduled reminders. Where a setting must outlive the game, a second game is started on the same
 * temporary folder. Controls are found by name, and the helpers at the end read the state of a
 * switch, the logged changes and the song named on screen.
 */
namespace Tilewright.Tests;

public class SettingsWindowTests
{
    [Fact]
    public void a_theme_shows_on_the_running_board_and_is_there_next_time()
    {
        using var folder = new TempFolder();
        string wanted;
        // The block ends the first game before the second one opens the same folder.
        using (var game = new HeadlessGame("sliding_numbers", folder).StartLevel(mode: 0, level: 0))
        {
            var before = FontOnTiles(game);
            game.Press("Settings");
            Assert.Equal((true, false), (game.Shows("Font"), game.Shows("Dice shape")));
            // Takes the last font on offer. It has to differ from the one in use, or the
            // comparison of tiles below fails.
            game.Choose("Font", wanted = ((Dropdown)game.Find("Font")!).Options[^1].Text);
            game.PressEscape();
            Assert.True(game.Shows("Restart"));
            Assert.NotEqual(before, FontOnTiles(game));
        }

        using var again = new HeadlessGame("sliding_numbers", folder).StartLevel(mode: 0, level: 0);
        var fonts = (ThemeCategory<ThemeAppearance>)again.Components._tiles_appearance.categories
            .Single(category => category.caption == "Font");
        Assert.Equal(fonts.current._text_font, FontOnTiles(again));
        again.Press("Settings");
        Assert.Equal(wanted, again.Find("Font")!.FindAll<Label>().Single().Text);

        // Single makes this a check too: it throws if no visible tile has text, or if two tiles
        // differ in font.
        static Font FontOnTiles(HeadlessGame game) => game.World.Root.FindAll<TileControl>()
            .SelectMany(tile => tile.Owner.FindAll<Label>())
            .Where(label => label.ActiveInHierarchy && label.Text != "")
            .Select(label => label.Font).Distinct().Single();
    }

    [Fact]
    public void a_volume_turns_its_switch_on_and_leaving_saves_both()
    {
        using var folder = new TempFolder();
        using var game = new HeadlessGame(folder: folder);
        game.Press("Settings");
        game.Press("Music");
        game.Press("Sounds");
        // Both switches start on, so one press each pauses both. The tap on the volume must then
        // bring back the music alone.
        Assert.Equal((true, true), (game.Saves.get_music_pause(), game.Saves.get_audio_effects_pause()));

        game.Tap(game.PointOn(game.Find("Music volume")!, across: 0.99f));
        Assert.Equal((true, false), (IsOn(game, "Music"), IsOn(game, "Sounds")));
        // Two presses and a tap leave three lines; the slice drops the first and the other two
        // must come in this order.
        Assert.Equal(["configuration 3 0", "configuration 1 100"], Changes(game)[1..]);

        // A request would be dropped while the start's own save is still running.
        game.WaitForWorkers(() => !game.Saves._is_saving);
        game.Press("Back");
        // The first game is still open here, so the second may read the folder only once the save
        // made on leaving is finished.
        game.WaitForWorkers(() => !game.Saves._is_saving);
        using var again = new HeadlessGame(folder: folder);
        again.Press("Settings");
        Assert.Equal((true, false), (IsOn(again, "Music"), IsOn(again, "Sounds")));
        Assert.Equal(1, ((Slider)again.Find("Music volume")!).Value);
        // Showing the stored values in the window must not be logged as changing them.
        Assert.Empty(Changes(again));
    }

    [Fact]
    public void the_next_song_turns_the_music_on_and_is_named()
    {
        using var game = new HeadlessGame();
        var music = game.Components._music_controller;
        game.Press("Settings");
        // Turns the music off, so that only the press on the next song can turn it on again.
        game.Press("Music");
        game.Wait(2);
        game.Press("Next song");
        Assert.True(IsOn(game, "Music"));
        game.WaitUntil(() => music._audio_source.IsPlaying);
        Assert.Contains($"♫ {music.external_songs_name(music.get_last_playing_external())}", game.Texts);
    }

    /// <summary>Presses come at any moment of the player's poll, two within one poll, and some with the music off.</summary>
    [Fact]
    public void the_next_song_is_never_the_one_that_was_playing()
    {
        using var game = new HeadlessGame();
        game.Press("Settings");
        game.WaitUntil(() => NowPlaying(game) is not null);
        var random = new Random(12);
        for (int press = 0; press < 40; press++)
        {
            // Presses 4, 9, 14 and so on up to 39 come just after the music switch was pressed.
            if (press % 5 == 4)
                game.Press("Music");
            game.Wait(random.NextSingle() * 3);
            // Read just before the press, since the song may have changed by itself during the
            // wait. It is null when no song is named.
            string? playing = NowPlaying(game);
            game.Press("Next song");
            game.WaitUntil(() => NowPlaying(game) != playing, seconds: 2.1f);
        }
    }

    /// <summary>The press comes while the player has yet to notice the song's end, or waits for a song to load.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void the_next_song_comes_at_the_poll_after_a_song_ends_or_loads(bool is_loading)
    {
        using var game = new HeadlessGame();
        var source = game.Components._music_controller._audio_source;
        game.Press("Settings");
        game.WaitUntil(() => source.IsPlaying);
        if (is_loading)
        {
            // From here loads wait until SetResult is called. Not every song needs a load, so the
            // loop presses on until one is held up, at most 40 times.
            game.Catalogue.LoadsWaitFor = new();
            for (int press = 0; game.Catalogue.LoadsWaiting == 0; press++)
            {
                Assert.True(press < 40, "No song that must be loaded is ever chosen.");
                game.Press("Next song");
                game.Wait(2.1f);
            }

            // Pressed while the load is still held. The loaded song may start when released, but
            // has to give way to another within 2.1 s.
            game.Press("Next song");
            game.Wait(0.5f);
            game.Catalogue.LoadsWaitFor.SetResult();
            game.WaitUntil(() => source.IsPlaying, seconds: 0.2f);
        }
        else
        {
            game.WaitUntil(() => !source.IsPlaying, seconds: 120);
            game.Press("Next song");
        }

        string? playing = NowPlaying(game);
        // A new name is not enough; the source has to be playing as well.
        game.WaitUntil(() => NowPlaying(game) != playing && source.IsPlaying, seconds: 2.1f);
    }

    [Fact]
    public void a_time_turns_its_day_and_the_reminders_on_and_is_scheduled_on_leaving()
    {
        using var game = new HeadlessGame();
        game.Press("Settings");
        foreach (string day in Enum.GetNames<DayOfWeekName>())
            game.ScrollAndPress(day);
        game.ScrollAndPress("Reminders");
        // Everything is switched off by now, yet the schedule still stands, because it is redone
        // only on leaving the window.
        Assert.NotEmpty(game.Notifications.Scheduled);

        game.Choose("Tuesday hour", "05");
        Assert.Equal((true, true, false), (IsOn(game, "Reminders"), IsOn(game, "Tuesday"), IsOn(game, "Monday")));
        Assert.Equal(["configuration 5 0", "configuration 5 0"], Changes(game));
        game.Choose("Tuesday minute", "55");
        game.PressEscape();
        // Needed before Assert.All, which passes on an empty collection.
        Assert.NotEmpty(game.Notifications.Scheduled);
        Assert.All(game.Notifications.Scheduled, reminder => Assert.Equal(
            (DayOfWeek.Tuesday, new TimeSpan(5, 55, 0)), (reminder.FireTime.DayOfWeek, reminder.FireTime.TimeOfDay)));

        // A visit that changes nothing leaves the schedule alone.
        game.Notifications.Scheduled.Clear();
        game.Press("Settings");
        // Chooses the hour already set. The list was emptied first, so any rescheduling would show
        // in it.
        game.Choose("Tuesday hour", "05");
        game.PressEscape();
        Assert.Empty(game.Notifications.Scheduled);
    }

    [Fact]
    public void the_foot_of_the_window_names_the_version_and_opens_a_mail()
    {
        using var game = new HeadlessGame();
        game.Press("Settings");
        game.ScrollAndPress("Contact us");
        Assert.StartsWith("mailto:", Assert.Single(game.Links.Opened));
        Assert.Contains("App: Tilewright, Ver. 1.2.3", game.Texts);
        // A placeholder left on screen would mean that a text was shown without its values filled
        // in.
        Assert.DoesNotContain(game.Texts, text => text.Contains("{0}"));
    }

    /// <summary>
    /// A name that is not found gives null, and the test fails here with an exception.
    /// </summary>
    private static bool IsOn(HeadlessGame game, string name) => ((Toggle)game.Find(name)!).IsOn;

    private static string[] Changes(HeadlessGame game) =>
        [.. game.Analytics.Lines.Where(line => line.StartsWith("configuration"))];

    private static string? NowPlaying(HeadlessGame game) => game.Texts.FirstOrDefault(text => text.StartsWith('♫'));
}
