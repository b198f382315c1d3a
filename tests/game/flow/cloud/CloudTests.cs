/*
 * Checks how saved games travel between computers through a shared cloud folder. Start opens a
 * computer by name, so starting the same name again is a later run on the same local files, and
 * computers given the same cloud name share its versions. When versions compete, the longest real
 * record should win and a rejected version is kept beside it under a new name. Most work ends in
 * the background, so the tests flush or wait before they look.
 */
using System.Text.Json.Nodes;

namespace Tilewright.Tests;

public sealed class CloudTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    private Computer Start(string name, string cloud = "cloud") => new(_folder[name], cloud: _folder[cloud]);

    /// <summary>
    /// A version that was set aside ends in .set-aside-1 and no longer matches the pattern, so this
    /// lists just those still in play.
    /// </summary>
    private string[] Versions(string cloud) =>
        Directory.GetFiles(_folder[$"{cloud}/saved_games/gamesave_default"], "*.json");

    /// <summary>
    /// Both orders are tried so that neither the last writer nor the first can win by its turn. The
    /// result is 60, not the sum of 70.
    /// </summary>
    [Theory]
    [InlineData(10, 60)]
    [InlineData(60, 10)]
    public void two_computers_signed_in_together_both_end_with_the_longer_record(uint first, uint second)
    {
        var (home, work) = (Start("home").SignIn(), Start("work").SignIn());
        home.Play(first);
        work.Play(second);

        foreach (string name in new[] { "home", "work" })
        {
            Start(name).SignIn().Flush();
            // This run does not sign in, so the 60 seconds must already be in the computer's own
            // save.
            Assert.Equal(60, Start(name).SecondsPlayed);
        }
    }

    [Fact]
    public void a_conflict_brought_by_syncing_goes_to_the_longer_record_once_it_has_fully_arrived()
    {
        // The longer record is made in a separate cloud folder, so that its file can be brought in
        // by hand, as a sync would do.
        Start("work", "offline").SignIn().Play(60);
        Start("home").SignIn().Play(10);
        byte[] longer = File.ReadAllBytes(Versions("offline").Single());
        string arriving = _folder["cloud/saved_games/gamesave_default/arriving.json"];

        // The first 100 bytes stand for a file that is still arriving. It must be neither used nor
        // removed, so the player goes on from 10 to 11 seconds.
        File.WriteAllBytes(arriving, longer[..100]);
        Assert.Equal(11, Start("home").SignIn().Play(1).SecondsPlayed);
        Assert.True(File.Exists(arriving));

        File.WriteAllBytes(arriving, longer);
        Assert.Equal(60, Start("home").SignIn().SecondsPlayed);
        // The complete file wins with 60 seconds and stays, while the losing version is set aside.
        Assert.Equal([arriving], Versions("cloud"));
        Assert.Single(Directory.GetFiles(_folder["cloud/saved_games/gamesave_default"], "*.set-aside-1"));
    }

    /// <summary>
    /// The real record has 20 wins of 10 seconds each, and the planted one holds a single second
    /// but claims 100,000. Choosing by the claim alone would lose the 20 wins.
    /// </summary>
    [Fact]
    public void a_version_that_claims_more_play_than_its_record_holds_loses_and_is_kept_aside()
    {
        var home = Start("home").SignIn();
        for (int win = 0; win < 20; win++)
            home.Play(10);
        Start("stranger", "elsewhere").SignIn().Play(1);
        var crafted = JsonNode.Parse(File.ReadAllBytes(Versions("elsewhere").Single()))!;
        crafted["playedTime"] = TimeSpan.FromSeconds(100_000).ToString();
        crafted["generation"] = 1000;
        string planted = _folder["cloud/saved_games/gamesave_default/crafted.json"];
        File.WriteAllText(planted, crafted.ToJsonString());

        var newComputer = Start("new").SignIn();

        Assert.Equal(20u, newComputer.FirstMode._level_scores[0]._play_victories);
        // The loser is kept byte for byte under its new name, so nothing is lost by the decision.
        Assert.Equal(crafted.ToJsonString(), File.ReadAllText(planted + ".set-aside-1"));
    }

    [Theory]
    [InlineData("header")]
    [InlineData("version")]
    [InlineData("footer")]
    public void a_new_computer_signs_in_to_the_real_record_past_a_version_that_the_game_would_refuse(string changed)
    {
        var home = Start("home").SignIn();
        for (int win = 0; win < 20; win++)
            home.Play(10);
        // A newer version of the game, say, wrote it; it claims days of play.
        var stranger = Start("stranger", "elsewhere").SignIn();
        // One field of the record is raised by one, enough for the game to refuse it, while its
        // play time of 100,000,000 milliseconds is far longer than the 200 seconds at home.
        var refused = stranger.Record;
        _ = changed switch
        {
            "header" => refused._header++,
            "version" => refused._persistent_data_version++,
            _ => refused._footer++,
        };
        stranger.FirstMode._play_time_in_milliseconds = 100_000_000;
        stranger.Saves.make_dirty_and_save_if_forced(force_save: true);
        stranger.Flush();
        string planted = _folder["cloud/saved_games/gamesave_default/planted.json"];
        // Its own folder has set it aside already.
        File.Copy(Directory.GetFiles(_folder["elsewhere/saved_games/gamesave_default"]).Single(), planted);
        string bytes = File.ReadAllText(planted);

        // This win is saved with the planted file already present, so the new computer must find
        // 21 wins and not the earlier 20.
        home.Play(10);
        var newComputer = Start("new").SignIn();

        Assert.Equal(21u, newComputer.FirstMode._level_scores[0]._play_victories);
        Assert.Equal(bytes, File.ReadAllText(planted + ".set-aside-1"));
        Assert.Single(Versions("cloud"));
    }

    /// <summary>
    /// An empty cloud must neither replace the 3 seconds played before signing in nor be logged as
    /// an error.
    /// </summary>
    [Fact]
    public void signing_in_to_an_empty_cloud_keeps_the_progress_and_complains_of_nothing()
    {
        var computer = Start("home").Play(3).SignIn();

        Assert.Equal(3, computer.SecondsPlayed);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The link is put in turn at a draft file, at each folder on the way and at a version.
    /// Whatever becomes of the sign-in, the folder it points to must still hold its one file,
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("players/.0badf00d.tmp")]
    [InlineData("players")]
    [InlineData("saved_games")]
    [InlineData("saved_games/gamesave_default")]
    [InlineData("saved_games/gamesave_default/planted.json")]
    public void a_link_that_a_sync_brings_in_leads_nothing_out_of_the_folder(string planted)
    {
        string outside = _folder["outside"], kept = Path.Combine(outside, "player.json");
        Directory.CreateDirectory(outside);
        File.WriteAllText(kept, "not the game's");
        string link = _folder[$"cloud/{planted}"];
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        // The first draft written in the cloud folder is drawn at the planted name.
        if (planted.EndsWith(".tmp"))
            AtomicFile.DraftNames = Planted.NamesAfter(link);
        if (Path.HasExtension(planted))
            File.CreateSymbolicLink(link, kept);
        else
            Directory.CreateSymbolicLink(link, outside);

        var computer = Start("home");
        computer.Cloud.sign_in();
        // The wait is for a status of either kind, as signing in need not succeed when a folder is
        // a link.
        computer.WaitUntil(() => computer.Cloud._sign_in_status is not null);
        computer.Play(2).Play(3);

        Assert.Equal([kept], Directory.GetFileSystemEntries(outside));
        Assert.Equal("not the game's", File.ReadAllText(kept));
        // A link among the versions is passed over, and the game's own are written beside it.
        if (planted.EndsWith(".json"))
            Assert.Equal(5, Start("work").SignIn().SecondsPlayed);
    }

    [Fact]
    public void the_saved_game_keeps_the_latest_bytes_with_their_time_and_description()
    {
        var computer = Start("home").SignIn().Play(5);
        // The font is changed after playing, so finding 2 on the other computer shows that the
        // latest bytes were kept.
        computer.Saves.record_theme_font(2);
        computer.Flush();

        IReadOnlyList<SavedGame>? games = null;
        computer.Service.ListSavedGames((_, listed) => games = listed);
        // The list arrives through a callback, and games stays null until then.
        computer.WaitUntil(() => games is not null);
        var game = Assert.Single(games!);
        Assert.Equal(5, game.PlayedTime.TotalSeconds);
        Assert.Equal($"Saved game at {computer.Clock.GetLocalNow().DateTime}", game.Description);
        Assert.Equal(2u, Start("work").SignIn().Saves.get_theme_font());
    }

    [Fact]
    public void nothing_reaches_the_cloud_before_signing_in_or_after_signing_out()
    {
        var computer = Start("home").Play(1);
        Assert.False(Directory.Exists(_folder["cloud"]));

        // Signing out follows the save at once, so a save still under way must not reach the
        // folder either.
        computer.SignIn().Cloud.gamesave_save_to_cloud(new(TimeSpan.FromSeconds(1), [1]));
        computer.Cloud.sign_out();
        computer.Play(1);
        Assert.False(computer.Cloud._is_authenticated);
        Assert.False(Directory.Exists(_folder["cloud/saved_games"]));
    }

    [Fact]
    public void signing_in_fails_with_a_status_when_the_folder_is_unusable()
    {
        // A plain file under the name of the cloud folder keeps the folder from being created.
        File.WriteAllText(_folder["cloud"], "a file is in the way");
        var computer = Start("home");

        computer.Cloud.sign_in();
        computer.WaitUntil(() => computer.Cloud._sign_in_status is not null);

        Assert.Equal(
            (GamesStatus.Unavailable, false), (computer.Cloud._sign_in_status, computer.Cloud._is_authenticated));
    }

    [Theory]
    [InlineData("Leaderboard data valid: True\n approx: 1 have 1")]
    [InlineData("GoogleGameManager, video_check, Error: Unsupported")]
    [InlineData("GoogleGameManager, OnSavedGameSelected, status Cancelled.")]
    [InlineData("GoogleGameManager, test_01, data[0,512]=123, 34, ")]
    public void the_extras_log_their_results(string line)
    {
        var computer = Start("home").SignIn();
        computer.Cloud.leaderboards_add_entry();
        computer.Cloud.leaderboards_load();
        computer.Cloud.video_check();
        computer.Cloud.test_01();
        computer.Cloud.game_save_ui();
        // The choice of a saved game is asked for last, and its line in the log is the sign to
        // look for the others.
        computer.WaitUntil(() => _log.Lines.Any(logged => logged.Contains("OnSavedGameSelected")));

        Assert.Contains(_log.Lines, logged => logged.StartsWith(line));
    }
}
