namespace Tilewright.Game;

// Taking a record from the save file or the cloud, and bringing it up to this build's modes and levels.
public sealed partial class PersistentDataController
{
    private const string VERIFY = "PersistentDataController, verify_and_load_if_longer_play_time";

    // A record from a version with more modes than this one: the file is kept before it is written over.
    private bool _is_loaded_record_narrowed;

    /// <summary>Vouches for nothing: a record is judged only while it is being loaded.</summary>
    public static bool verify_data_valid() => false;

    /// <summary>Afterwards there is a valid record: the file's, or a blank one.</summary>
    public void load(string path)
    {
        _file = new SaveFile(path);
        AtomicFile.RemoveDrafts(Path.GetDirectoryName(Path.GetFullPath(path))!, clock.GetUtcNow().UtcDateTime);
        try
        {
            // A folder or a pipe in its place is set aside, as an unreadable file is.
            using var stream = OpenFile.ToRead(path) ?? throw new FileNotFoundException(path);
            Log.Info($"PersistentDataController, load, _persistent_data_path: {path}.");
            _file._is_unreadable = !verify_and_load_if_longer_play_time(stream);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _file._is_unreadable = exception is not (FileNotFoundException or DirectoryNotFoundException);
            blank_initialization();
        }
        _file.try_move_aside_if_unreadable();
        save_if_dirty();
    }

    /// <summary>Takes the stream's record if it is the first or was played for longer; says whether it did.</summary>
    public bool verify_and_load_if_longer_play_time(Stream stream)
    {
        var loaded = read_record(stream);
        bool is_first = _persistent_data is null;
        if (loaded is null)
        {
            Log.Info(is_first ? $"{VERIFY}, blank_initialization." : $"{VERIFY}, keep current because loaded blank.");
            if (is_first)
                blank_initialization();
            return false;
        }
        if (!is_first && loaded.get_total_play_time() <= _persistent_data!.get_total_play_time())
        {
            Log.Info($"{VERIFY}, use current with longer play time.");
            return false;
        }
        Log.Info(is_first
            ? $"{VERIFY}, load_persistent_data assigned."
            : $"{VERIFY}, use loaded with longer play time.");
        if (is_first && _is_loaded_record_narrowed)
            _file?.keep_as_it_was();
        loaded._is_dirty |= !is_first;
        _persistent_data = loaded;
        return true;
    }

    private PersistentData? read_record(Stream stream)
    {
        // A saved game that nothing was written to yet holds no record, which is nothing to complain of.
        if (stream is { CanSeek: true, Length: 0 })
            return null;
        try
        {
            var loaded = SaveFormat.decode(stream);
            if (!LoadableRecord.is_current_version(loaded))
                return null;
            LoadableRecord.require_parts(loaded);

            (loaded._is_dirty, _is_loaded_record_narrowed) = migrate(loaded._game_state_save);
            if (loaded._settings._notifications._notification_time_for_week is not
                { Length: >= NotificationWeek.DAYS_AMOUNT })
                loaded._settings._notifications = init_notification_week();
            SaveRepair.repair(loaded, theme_list_lengths);
            return loaded;
        }
        // The decoder has many ways to refuse bytes, and every one of them means the same here.
        catch (Exception exception)
        {
            Log.Error($"{VERIFY}, exception: {exception.Message}");
            return null;
        }
    }

    /// <summary>Says whether any mode or level count had to change, and whether modes this version lacks went.</summary>
    private (bool is_migrated, bool is_narrowed) migrate(GameStateSave game_state)
    {
        var rows = new GameStateByGameModeSave[GameModes.GAME_MODES_AMOUNT];
        bool is_migrated = game_state._game_modes_amount < rows.Length;
        bool is_narrowed = game_state._save?.Skip(rows.Length).Any(row => row is not null) ?? false;
        for (int mode = 0; mode < rows.Length; mode++)
        {
            var row = rows[mode] = mode >= game_state._game_modes_amount
                ? init_game_state_for_game_mode((GameMode)mode)
                : game_state._save![mode];

            uint amount = (uint)level_get_amount((GameMode)mode);
            if (row._levels_amount == amount)
                continue;
            // Scores beyond the end of a shorter level file, an older or a partial one, are kept for the full one.
            row._level_scores ??= [];
            row._levels_amount = amount;
            row._minimum_not_won_level_id = Math.Min(
                row._minimum_not_won_level_id, Math.Max(amount, (uint)row._level_scores.Length));
            row._last_played_level_id = row._last_won_level_id = -1;
            is_migrated = true;
        }
        game_state._save = rows;
        game_state._game_modes_amount = (uint)rows.Length;
        return (is_migrated, is_narrowed);
    }
}
