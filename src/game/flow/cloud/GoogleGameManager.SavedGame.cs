/*
 * Carries the save to and from a single cloud saved game, in steps chained by service callbacks.
 * After sign-in the game is opened and read, and its bytes are published for persistence to take
 * in. A save event goes the other way: write_to_cloud keeps the payload, opens the game, and the
 * open callback commits it. A counter of unfinished writes lets finish_writing wait for them on
 * quitting.
 */
namespace Tilewright.Game;

// Reading and writing the one saved game.
public sealed partial class GoogleGameManager
{
    public const string gamesave_primary_file_name = "gamesave_default";

    /// <summary>
    /// Shared by all writes under way. Signing out clears it, which makes a write that is still
    /// opening give up.
    /// </summary>
    private EventGoogleGame_SaveGameDataToCloud? _save_game_data_to_cloud_payload;
    /// <summary>
    /// Goes up once per write and must come down once on every way out: a failed open, a missing
    /// payload or the commit callback. A path that missed it would make finish_writing wait out its
    /// whole patience.
    /// </summary>
    private int _writes_in_flight;

    public void gamesave_load_from_cloud_after_connection(GamesStatus status, byte[]? data)
    {
        log($"gamesave_load_from_cloud_after_connection, status: {status}, data.Length: {data?.Length ?? 0}.");
        if (status != GamesStatus.Success)
            return;
        // The event's constructor throws on null, so a successful read without data is passed on
        // as an empty array.
        messenger.Publish(new EventGoogleGame_GameDataFromCloudAfterConnection(data ?? []));
        state_changed?.Invoke();
    }

    public void gamesave_save_to_cloud(EventGoogleGame_SaveGameDataToCloud payload)
    {
        // While signed out the payload is dropped, not queued; a save after the next sign-in
        // carries the record again.
        if (_is_authenticated)
            write_to_cloud(payload);
    }

    /// <summary>For quitting: lets the writes under way reach the service.</summary>
    public void finish_writing(TimeSpan patience) => main_thread.RunUntil(() => _writes_in_flight == 0, patience);

    private void on_gamesave_open_with_automatic_conflict_resolution_for_load(GamesStatus status, SavedGame? game)
    {
        const string step = nameof(on_gamesave_open_with_automatic_conflict_resolution_for_load);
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
        // Counted before the open is requested, so that a callback arriving at once cannot bring
        // the count below zero.
        _writes_in_flight++;
        service.OpenSavedGame(gamesave_primary_file_name, on_gamesave_open_with_automatic_conflict_resolution_for_save);
    }

    private void on_gamesave_open_with_automatic_conflict_resolution_for_save(GamesStatus status, SavedGame? game)
    {
        const string step = nameof(on_gamesave_open_with_automatic_conflict_resolution_for_save);
        // Two saves in quick succession, A then B, raise the count to 2. If both opens complete
        // after B was stored, both commit B, and each commit callback takes one off.
        if (!is_opened(step, status, game) || _save_game_data_to_cloud_payload is not { } payload)
        {
            _writes_in_flight--;
            return;
        }
        var update = new SavedGameUpdate(
            payload.total_play_time, $"Saved game at {clock.GetLocalNow().DateTime}", payload.game_save);
        service.CommitSavedGame(game!, update, OnSavedGameWritten);
        log($"{step}, 2.");
    }

    private void OnSavedGameWritten(GamesStatus status, SavedGame? game)
    {
        // Lowered whatever the status, so a failed commit does not hold up quitting.
        _writes_in_flight--;
        log($"OnSavedGameWritten, status {status}, game {game}.");
        print_game_metadata("OnSavedGameWritten", game);
    }

    private static bool is_opened(string step, GamesStatus status, SavedGame? game)
    {
        log($"{step}, status {status}, game {game}.");
        // Callers use the game without a null check after true, relying on the service to supply
        // one with Success.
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
}
