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
    private bool _is_got_stats;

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

    private void on_authentication(GamesStatus status)
    {
        log($"on_authentication, status {status}.");
        _sign_in_status = status;
        if (status == GamesStatus.Success)
        {
            _is_authenticated = true;
            if (!_is_got_stats)
                service.GetPlayerStats(on_player_stats);
            service.OpenSavedGame(
                gamesave_primary_file_name, on_gamesave_open_with_automatic_conflict_resolution_for_load);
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

    private static void log(string line) => Log.Info("GoogleGameManager, " + line);
}
