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

    private string[] Versions(string cloud) =>
        Directory.GetFiles(_folder[$"{cloud}/saved_games/gamesave_default"]);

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
            Assert.Equal(60, Start(name).SecondsPlayed);
        }
    }

    [Fact]
    public void a_conflict_brought_by_syncing_goes_to_the_longer_record_once_it_has_fully_arrived()
    {
        Start("work", "offline").SignIn().Play(60);
        Start("home").SignIn().Play(10);
        byte[] longer = File.ReadAllBytes(Versions("offline").Single());
        string arriving = _folder["cloud/saved_games/gamesave_default/arriving.json"];

        File.WriteAllBytes(arriving, longer[..100]);
        Assert.Equal(11, Start("home").SignIn().Play(1).SecondsPlayed);
        Assert.True(File.Exists(arriving));

        File.WriteAllBytes(arriving, longer);
        Assert.Equal(60, Start("home").SignIn().SecondsPlayed);
        Assert.Equal([arriving], Versions("cloud"));
    }

    [Fact]
    public void the_saved_game_keeps_the_latest_bytes_with_their_time_and_description()
    {
        var computer = Start("home").SignIn().Play(5);
        computer.Saves.record_theme_font(2);
        computer.Flush();

        IReadOnlyList<SavedGame>? games = null;
        computer.Service.ListSavedGames((_, listed) => games = listed);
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

        computer.SignIn().Cloud.gamesave_save_to_cloud(new(TimeSpan.FromSeconds(1), [1]));
        computer.Cloud.sign_out();
        computer.Play(1);
        Assert.False(computer.Cloud._is_authenticated);
        Assert.False(Directory.Exists(_folder["cloud/saved_games"]));
    }

    [Fact]
    public void signing_in_fails_with_a_status_when_the_folder_is_unusable()
    {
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
        computer.WaitUntil(() => _log.Lines.Any(logged => logged.Contains("OnSavedGameSelected")));

        Assert.Contains(_log.Lines, logged => logged.StartsWith(line));
    }
}
