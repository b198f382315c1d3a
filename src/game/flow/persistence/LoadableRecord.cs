namespace Tilewright.Game;

/// <summary>
/// What loading asks of a record before it takes it. Whatever ranks records against each other asks the same, or a
/// record that loading refuses could outrank every one that it takes.
/// </summary>
public static class LoadableRecord
{
    public static bool is_current_version(PersistentData data) => data is
    {
        _header: PersistentData._magic_header,
        _footer: PersistentData._magic_footer,
        _persistent_data_version: PersistentData._persistent_data_current_version,
    };

    /// <exception cref="InvalidDataException">A part that play cannot do without is missing.</exception>
    public static void require_parts(PersistentData data)
    {
        if (data is not { _settings._notifications: { }, _game_state_save: { } game_state })
            throw new InvalidDataException("The settings, the reminders or the progress are missing.");
        for (int mode = 0; mode < Math.Min(game_state._game_modes_amount, GameModes.GAME_MODES_AMOUNT); mode++)
        {
            if (game_state._save?.ElementAtOrDefault(mode) is null)
                throw new InvalidDataException($"Mode {mode} is missing.");
        }
    }

    /// <summary>The total play time of the record once loaded; null for bytes that loading refuses.</summary>
    public static TimeSpan? play_time_of(byte[] bytes)
    {
        try
        {
            var data = SaveFormat.decode(new MemoryStream(bytes));
            if (!is_current_version(data))
                return null;
            require_parts(data);
            return data.get_total_play_time();
        }
        // The decoder has many ways to refuse bytes, and every one of them means the same here.
        catch (Exception)
        {
            return null;
        }
    }
}
