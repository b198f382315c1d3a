namespace Tilewright.Game;

/// <summary>Everything the game keeps between runs.</summary>
public sealed class PersistentData
{
    public const uint _magic_header = 0x1AC7ECF0;
    public const uint _magic_footer = 0xA8026836;
    public const uint _persistent_data_current_version = 0xA002;

    public uint _header = _magic_header;
    public uint _persistent_data_version = _persistent_data_current_version;
    public required SettingsData _settings;
    public ThemeData _theme = new();
    public required GameStateSave _game_state_save;
    public DateTime _save_date;
    public bool _is_dirty = true;
    public uint _footer = _magic_footer;

    // Rows beyond the modes this version has are dropped when a record is loaded, and count for nothing before.
    /// <summary>Of two records, the one with the longer total is kept.</summary>
    public TimeSpan get_total_play_time() => TimeSpan.FromMilliseconds(_game_state_save._save
        .Take((int)Math.Min(_game_state_save._game_modes_amount, GameModes.GAME_MODES_AMOUNT))
        .Sum(row => (long)row._play_time_in_milliseconds));

    public byte[] convert_persistent_data_to_byte_array() => SaveFormat.encode(this);
}
