namespace Tilewright.Game;

/// <summary>Mirrors the save file to the games service: read at each sign-in, written after every save.</summary>
public sealed partial class GoogleGameManager(
    IGamesService service,
    Messenger messenger,
    MainThread main_thread,
    TimeProvider clock,
    PersistentDataController persistence,
    string leaderboard_id)
{
    public const string gamesave_primary_file_name = "gamesave_default";

    private bool _is_got_stats;
    private EventGoogleGame_SaveGameDataToCloud? _save_game_data_to_cloud_payload;
    private int _writes_in_flight;

    public bool _is_authenticated { get; private set; }

    /// <summary>Raised after a sign-in result, a sign-out and the merge of the cloud's record.</summary>
    public event Action? state_changed;

    /// <summary>The outcome of the last sign-in; null before the first and after signing out.</summary>
    public GamesStatus? _sign_in_status { get; private set; }

    public void init()
    {
        messenger.Subscribe<EventGoogleGame_SaveGameDataToCloud>(gamesave_save_to_cloud);
        log("init: 1.");
        service.Initialize(new GamesConfiguration(SavedGames: true));
        log("init: 2.");
        service.IsDebugLogEnabled = true;
        log("init: 3.");
        service.Activate();
        log("init: 4.");
    }

    public void sign_in()
    {
        if (service.IsSignedIn)
        {
            log("sign_in, already signed in.");
            return;
        }
        log("sign_in.");
        service.SignIn(on_authentication);
    }

    public void sign_out()
    {
        if (!service.IsSignedIn)
        {
            log("sign_out, not signed in.");
            return;
        }
        log("sign_out.");
        service.SignOut();
        _is_authenticated = false;
        _sign_in_status = null;
        // A write that is still opening the saved game must find nothing to commit.
        _save_game_data_to_cloud_payload = null;
        state_changed?.Invoke();
    }

    /// <summary>A routine that tries to sign in every few seconds until it has.</summary>
    public IEnumerator<Wait> handle_google_service_activation()
    {
        while (!_is_authenticated)
        {
            yield return Wait.RealSeconds(5);
            if (!service.IsSignedIn)
                service.SignIn(on_authentication);
            Log.Info("handle_google_service_activation LOOP ENDED");
        }
    }

    public void gamesave_load_from_cloud_after_connection(GamesStatus status, byte[]? data)
    {
        log($"gamesave_load_from_cloud_after_connection, status: {status}, data.Length: {data?.Length ?? 0}.");
        if (status != GamesStatus.Success)
            return;
        messenger.Publish(new EventGoogleGame_GameDataFromCloudAfterConnection(data ?? []));
        state_changed?.Invoke();
    }

    public void gamesave_save_to_cloud(EventGoogleGame_SaveGameDataToCloud payload)
    {
        if (_is_authenticated)
            write_to_cloud(payload);
    }

    /// <summary>For quitting: lets the writes under way reach the service.</summary>
    public void finish_writing(TimeSpan patience) => main_thread.RunUntil(() => _writes_in_flight == 0, patience);

    private void on_authentication(GamesStatus status)
    {
        log($"on_authentication, status {status}.");
        _sign_in_status = status;
        if (status == GamesStatus.Success)
        {
            _is_authenticated = true;
            if (!_is_got_stats)
                service.GetPlayerStats(on_player_stats);
            service.OpenSavedGame(gamesave_primary_file_name, on_open_for_load);
        }
        state_changed?.Invoke();
    }

    private void on_player_stats(GamesStatus status, PlayerStats? stats)
    {
        _is_got_stats = true;
        log($"on_player_stats, status {(int)status}.");
        if (status is not (GamesStatus.Success or GamesStatus.SuccessFromCache))
            return;
        log($"player id {stats?.PlayerId}, name {stats?.PlayerName}.");
        log($"player state {(service.IsSignedIn ? "online" : "offline")}, signed in {service.IsSignedIn}.");
        log($"stats valid {stats is not null}.");
        log($"sessions {stats?.Sessions}, present {stats?.Sessions is not null}.");
        log($"days since last played {stats?.DaysSinceLastPlayed}, present {stats?.DaysSinceLastPlayed is not null}.");
    }

    private void on_open_for_load(GamesStatus status, SavedGame? game)
    {
        const string step = "on_gamesave_open_with_automatic_conflict_resolution_for_load";
        if (!is_opened(step, status, game))
            return;
        service.ReadSavedGame(game!, gamesave_load_from_cloud_after_connection);
        log($"{step}, 2.");
    }

    private void write_to_cloud(EventGoogleGame_SaveGameDataToCloud payload)
    {
        log("EventGoogleGame_SaveGameDataToCloud.");
        // Kept in a field, so that an open which completes late commits the newest bytes.
        _save_game_data_to_cloud_payload = payload;
        _writes_in_flight++;
        service.OpenSavedGame(gamesave_primary_file_name, on_open_for_save);
    }

    private void on_open_for_save(GamesStatus status, SavedGame? game)
    {
        const string step = "on_gamesave_open_with_automatic_conflict_resolution_for_save";
        if (!is_opened(step, status, game) || _save_game_data_to_cloud_payload is not { } payload)
        {
            _writes_in_flight--;
            return;
        }
        string description = $"Saved game at {clock.GetLocalNow().DateTime}";
        service.CommitSavedGame(game!, new(payload.total_play_time, description, payload.game_save), on_written);
        log($"{step}, 2.");
    }

    private void on_written(GamesStatus status, SavedGame? game)
    {
        _writes_in_flight--;
        log($"OnSavedGameWritten, status {status}, game {game}.");
        print_game_metadata("OnSavedGameWritten", game);
    }

    private static bool is_opened(string step, GamesStatus status, SavedGame? game)
    {
        log($"{step}, status {status}, game {game}.");
        if (status != GamesStatus.Success)
            return false;
        log($"{step}, 1.");
        print_game_metadata(step, game);
        return true;
    }

    private static void print_game_metadata(string tag, SavedGame? game)
    {
        if (game is null)
            return;
        log($"{tag}, description {game.Description}.");
        log($"{tag}, file name {game.FileName}.");
        log($"{tag}, is open {game.IsOpen}.");
        log($"{tag}, last modified {game.LastModified}.");
        log($"{tag}, total time played {game.PlayedTime}.");
    }

    private static void log(string line) => Log.Info("GoogleGameManager, " + line);
}
