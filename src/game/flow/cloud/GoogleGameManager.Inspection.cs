/*
 * Lists, opens, reads and writes cloud saved games by hand, printing what comes back to the log.
 * game_load fetches the list and keeps it; load_first depends on that list and does nothing
 * without it. Both of its branches end in LoadGameData, which prints the bytes but does not hand
 * them to persistence. game_save_debug, by contrast, really writes, through the same path as an
 * ordinary save.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Game;

// Aids for looking into saved games while debugging.
public sealed partial class GoogleGameManager
{
    /// <summary>
    /// Limits only the bytes printed; print_bytes logs the full length beside them.
    /// </summary>
    private const int BYTES_PRINTED = 512;

    /// <summary>
    /// Null until a listing succeeds. A later listing that fails leaves the earlier list in place.
    /// </summary>
    private IReadOnlyList<SavedGame>? _saved_games_metadata_list;

    public void game_load()
    {
        log("game_load.");
        service.ListSavedGames((status, games) =>
        {
            log($"game_list_loaded_for_load, savedGameRequestStatus {status}, savedMetadataList {games?.Count}.");
            if (status != GamesStatus.Success)
                return;
            foreach (var (position, game) in games!.Index())
                print_game_metadata($"game_list_loaded_for_load {position} ", game);
            _saved_games_metadata_list = games;
        });
    }

    public void load_first()
    {
        log("load_first.");
        // The list pattern fails for null and for an empty list, so both end here.
        if (_saved_games_metadata_list is not [var first, ..])
            return;
        // An entry already open is read directly; otherwise the read has to wait for the callback
        // of OpenSavedGame.
        if (first.IsOpen)
        {
            LoadGameData(first);
            return;
        }
        service.OpenSavedGame(gamesave_primary_file_name, (status, game) =>
        {
            log($"OnOpenWithAutomaticConflictResolutionForLoad, status {status}, game {game}.");
            if (status != GamesStatus.Success)
                return;
            LoadGameData(game!);
            log("OnOpenWithAutomaticConflictResolutionForLoad, 2.");
        });
    }

    public void game_save_ui()
    {
        log("game_save_ui.");
        // Choosing an entry only prints its details, and print_game_metadata accepts the null of a
        // selection that gives no game.
        service.ShowSavedGameSelection(new("Select saved game", 10, CanCreate: true, CanDelete: true), (status, game) =>
        {
            log($"OnSavedGameSelected, status {status}.");
            print_game_metadata("OnSavedGameSelected", game);
        });
    }

    public void game_save_debug()
    {
        log("game_save_debug.");
        if (_saved_games_metadata_list is not null)
        {
            log("game_save_debug, 0.");
            return;
        }
        log("game_save_debug, 1.");
        var record = persistence._persistent_data;
        // Takes the record as it is in memory, including changes not yet saved to disk, and counts
        // as a write under way until its callback.
        write_to_cloud(new(record.get_total_play_time(), record.convert_persistent_data_to_byte_array()));
    }

    /// <summary>
    /// Prints the record as JSON rather than in its stored form. SaveJson includes fields because
    /// the serializer leaves them out by default.
    /// </summary>
    public void test_01() => print_bytes(
        "test_01", JsonSerializer.SerializeToUtf8Bytes(persistence._persistent_data, SaveJson.Default.PersistentData));

    private void LoadGameData(SavedGame game)
    {
        log("LoadGameData.");
        print_game_metadata("LoadGameData", game);
        service.ReadSavedGame(game, (status, data) =>
        {
            log($"OnSavedGameDataRead, status {status}, data {data}.");
            print_bytes("OnSavedGameDataRead", data);
        });
    }

    private static void print_bytes(string tag, byte[]? data)
    {
        log($"{tag}, data.Length {data?.Length}.");
        if (data is null)
            return;
        // An array of 2000 bytes prints the first 512, one of 10 bytes prints all 10, and an empty
        // one prints none.
        int end = Math.Min(data.Length, BYTES_PRINTED);
        log($"{tag}, data[0,{end}]={string.Concat(data.Take(end).Select(value => $"{value}, "))}.");
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(PersistentData))]
    private sealed partial class SaveJson : JsonSerializerContext;
}
