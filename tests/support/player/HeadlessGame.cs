using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>The whole game, on the scene a player gets, with no window and with fakes for what lies outside.</summary>
public sealed partial class HeadlessGame : TestWorld, IDisposable
{
    private readonly TempFolder? _ownFolder;
    private readonly FolderGamesService _games;
    private bool _hasQuit;

    /// <param name="folder">Give two games the same one, and the second finds what the first left.</param>
    /// <param name="prepare">May set the fakes up before the game starts, or put real services in their place.</param>
    public HeadlessGame(
        string edition = "sliding_numbers", TempFolder? folder = null,
        Func<HeadlessGame, PlatformServices, PlatformServices>? prepare = null)
    {
        Folder = folder ?? (_ownFolder = new());
        App = new(Folder["data"]) { Identifier = LinkOpener.EditionScheme + edition };
        var platform = new PlatformServices
        {
            App = App,
            Games = _games = new(Folder["cloud"], "player", World.MainThread, Clock, (_, _, _) => -1),
            Catalogue = Catalogue,
            Advertising = Advertising,
            DictionaryAnalytics = Analytics,
            ParameterAnalytics = Analytics,
            Notifications = Notifications,
            Links = Links,
            ShareSheet = ShareSheet,
        };
        Components = GameScene.start(
            World, Edition.load(Repository.Content, edition), prepare?.Invoke(this, platform) ?? platform);
        Frame();
    }

    public TempFolder Folder { get; }

    public Components Components { get; }

    public FakeCatalogue Catalogue { get; } = new();

    public FakeAdvertising Advertising { get; } = new();

    public FakeAnalytics Analytics { get; } = new();

    public FakeNotifications Notifications { get; } = new();

    public FakeLinks Links { get; } = new();

    public FakeShareSheet ShareSheet { get; } = new();

    public FakeApp App { get; }

    public GameplayManager Flow => Components._gameplay_manager;

    public LevelsManager Levels => Components._levels_manager;

    public PersistentDataController Saves => Components._persistent_data_controller;

    /// <summary>Plays until the condition holds, and fails if it does not within that much game time.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = 30)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < seconds * 60, $"Still waiting after {seconds} s of play.");
            Frame();
        }
    }

    /// <summary>Waits in real time, with the game's clock standing, for what another thread has to finish.</summary>
    public void WaitForWorkers(Func<bool> condition) =>
        Assert.True(World.MainThread.RunUntil(condition, TimeSpan.FromSeconds(60)), "A worker never finished.");

    /// <summary>Closes the game as the program does.</summary>
    public void Quit()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        // The game gives up on a slow disk; a test on a busy machine must not.
        WaitForWorkers(() => !Saves._is_saving);
        World.NotifyQuit(new(World.Clock, Computer.Patience));
        // The cloud folder may still be taking the last save when the test goes on to delete it.
        WaitForWorkers(() => !Saves._is_saving && _games.Idle.IsCompleted);
    }

    public void Dispose()
    {
        Quit();
        _ownFolder?.Dispose();
        Log.Dispose();
    }
}
