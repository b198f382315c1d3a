/*
 * Wires the save controller and the cloud manager to one main thread, one messenger and one fake
 * clock, so that tests can play, save and sync without a game window. The constructor returns once
 * the first load has settled; Play then records a result and flushes it, and SignIn waits for the
 * cloud's data. Computers given the same cloud folder can stand for one player's several machines.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>One run of persistence and the cloud over real folders, without a scene.</summary>
public sealed class Computer
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public Computer(string savePath, int[]? levels = null, string? cloud = null)
    {
        // Indexed by mode: here modes 2 and 3 have no levels.
        levels ??= [3, 2, 0, 0, 1];
        Messenger = new(MainThread);
        Saves = new(Messenger, MainThread, Clock, new SeededRandom(1), mode => levels[(int)mode],
            new ThemeListLengths(4, 8, 2, 23, 4, 3, 3, 13, 7));
        Service = new FolderGamesService(cloud ?? savePath + "-cloud", "player", MainThread, Clock, (_, _, _) => -1);
        Cloud = new(Service, Messenger, MainThread, Clock, Saves, "best");

        CloudBridge.subscribe(Messenger);
        Saves.init();
        Saves.load(savePath);
        Cloud.init();
        WaitUntil(() => !Saves._is_saving);
    }

    public MainThread MainThread { get; } = new();
    public Clocks Clock { get; } = new();
    public Messenger Messenger { get; }
    public PersistentDataController Saves { get; }
    public IGamesService Service { get; }
    public GoogleGameManager Cloud { get; }

    public PersistentData Record => Saves._persistent_data;

    public GameStateByGameModeSave FirstMode => Saves.get_game_mode_save(0);

    public double SecondsPlayed => Record.get_total_play_time().TotalSeconds;

    public void WaitUntil(Func<bool> condition) => Assert.True(MainThread.RunUntil(condition, Patience));

    /// <summary>
    /// The clock does not move; the time played is only the figure recorded, in milliseconds, so 3
    /// seconds become 3000.
    /// </summary>
    public Computer Play(uint seconds, int level = 0, uint moves = 1, bool won = true)
    {
        Saves.record_game_started(0, level);
        Saves.record_game_ended(0, level, won, new(seconds * 1000, moves, 0, Clock.GetUtcNow().UtcDateTime));
        return Flush();
    }

    /// <summary>What quitting does.</summary>
    public Computer Flush()
    {
        Saves.finish_saving(new(Clock, Patience));
        Cloud.finish_writing(Patience);
        return this;
    }

    public Computer SignIn()
    {
        bool merged = false;
        // Subscribed before signing in, so that the event cannot be missed.
        Messenger.Subscribe<EventPersistantDataLoad>(_ => merged = true);
        Cloud.sign_in();
        WaitUntil(() => merged);
        return this;
    }
}
