/*
 * Turns a PersistentData record into bytes and back. encode runs write_data, which hands each
 * nested record to its own write_ method; decode runs read_data and the read_ methods in the same
 * shape. Both methods of a pair have to use the same keys and types in rising order, since writer
 * and reader only move forward. A key is used by one record only across the whole format, so most
 * arrays begin with a run of nils. Null nested records pass through as nil.
 */
using System.Buffers;

namespace Tilewright.Game;

/// <summary>
/// The bytes of the save file and of the cloud saved game. The numbers are positions in each record's array; files in
/// players' hands depend on them, so none may ever change.
/// </summary>
public static class SaveFormat
{
    // Room for over a hundred thousand levels.
    private const int BYTES_MAXIMUM = 16 << 20;
    /// <summary>
    /// Only sizes the first buffer, which grows when the levels take more.
    /// </summary>
    private const int BYTES_PER_LEVEL = 128;

    public static byte[] encode(PersistentData data)
    {
        // Parts may be missing, and Sum leaves out the nulls: with two rows, one of 300 scores and
        // one without an array, levels is 300 and the buffer starts at 1024 + 300 * 128 = 39424
        // bytes.
        int levels = data._game_state_save?._save?.Sum(row => row?._level_scores?.Length) ?? 0;
        var output = new ArrayBufferWriter<byte>(1024 + levels * BYTES_PER_LEVEL);
        var writer = new RecordWriter(output);
        write_data(ref writer, data);
        // The writer holds bytes back until it is flushed, so WrittenSpan could be incomplete
        // before this.
        writer.flush();
        return output.WrittenSpan.ToArray();
    }

    /// <summary>The record just as it stands in the stream: any part may be null until it has been repaired.</summary>
    public static PersistentData decode(Stream stream)
    {
        // Checked before the buffer is allocated. The limit is 16 << 20 = 16777216 bytes, and
        // exactly that many still pass. The stream has to be seekable, for Length and Position.
        if (stream.Length > BYTES_MAXIMUM)
            throw new InvalidDataException("The data is too long to be a save record.");
        // Takes what lies between the current position and the end, so a stream that was already
        // read has to be rewound first.
        var bytes = new byte[stream.Length - stream.Position];
        stream.ReadExactly(bytes);
        return new RecordReader(bytes).record(read_data) ?? throw new InvalidDataException("The record is nil.");
    }

    private static void write_data(ref RecordWriter writer, PersistentData data)
    {
        // Makes an array of 46 elements, in which 0 to 34, 37, 43 and 44 stay nil.
        writer.begin(last_key: 45);
        writer.write(35, data._header);
        writer.write(36, data._persistent_data_version);
        writer.record(38, data._settings, write_settings);
        writer.record(39, data._game_state_save, write_game_state);
        writer.write(40, data._save_date);
        writer.write(41, data._is_dirty);
        writer.write(42, data._footer);
        writer.record(45, data._theme, write_theme);
    }

    /// <summary>
    /// Initializers run from top to bottom and the reader cannot go back, so these lines have to
    /// stay in key order. An array that ends before 45 gives a null theme, and SaveRepair.repair
    /// then creates one.
    /// </summary>
    private static PersistentData read_data(ref RecordReader reader) => new()
    {
        _header = reader.unsigned(35),
        _persistent_data_version = reader.unsigned(36),
        _settings = reader.record(38, read_settings)!,
        _game_state_save = reader.record(39, read_game_state)!,
        _save_date = reader.date(40),
        _is_dirty = reader.flag(41),
        _footer = reader.unsigned(42),
        _theme = reader.record(45, read_theme)!,
    };

    private static void write_settings(ref RecordWriter writer, SettingsData settings)
    {
        // The keys 35 to 42 belong to the outer record, so eight nils stand between _theme_index
        // and _faces_index.
        writer.begin(last_key: 44);
        writer.write(28, settings._music_volume);
        writer.write(29, settings._music_pause);
        writer.write(30, settings._audio_effects_volume);
        writer.write(31, settings._audio_effects_pause);
        writer.record(32, settings._notifications, write_week);
        writer.write(33, settings._difficulty);
        writer.write(34, settings._theme_index);
        writer.write(43, settings._faces_index);
        writer.write(44, settings._tiles_materials_index);
    }

    /// <summary>
    /// Every field is assigned, so a number or flag missing from a short array becomes 0 or false,
    /// not the default that SettingsData declares.
    /// </summary>
    private static SettingsData read_settings(ref RecordReader reader) => new()
    {
        _music_volume = reader.real(28),
        _music_pause = reader.flag(29),
        _audio_effects_volume = reader.real(30),
        _audio_effects_pause = reader.flag(31),
        _notifications = reader.record(32, read_week)!,
        _difficulty = reader.real(33),
        _theme_index = reader.unsigned(34),
        _faces_index = reader.unsigned(43),
        _tiles_materials_index = reader.unsigned(44),
    };

    private static void write_theme(ref RecordWriter writer, ThemeData theme)
    {
        // An array of 55 elements, the first 46 of them nil, because the theme's keys start at 46.
        writer.begin(last_key: 54);
        writer.write(46, theme._tiles_shape);
        writer.write(47, theme._tiles_color);
        writer.write(48, theme._dice_shape);
        writer.write(49, theme._dice_dots_color);
        writer.write(50, theme._text_color);
        writer.write(51, theme._font);
        writer.write(52, theme._group_style);
        writer.write(53, theme._dice_color);
        writer.write(54, theme._surface);
    }

    private static ThemeData read_theme(ref RecordReader reader) => new()
    {
        _tiles_shape = reader.unsigned(46),
        _tiles_color = reader.unsigned(47),
        _dice_shape = reader.unsigned(48),
        _dice_dots_color = reader.unsigned(49),
        _text_color = reader.unsigned(50),
        _font = reader.unsigned(51),
        _group_style = reader.unsigned(52),
        _dice_color = reader.unsigned(53),
        _surface = reader.unsigned(54),
    };

    private static void write_game_state(ref RecordWriter writer, GameStateSave game_state)
    {
        writer.begin(last_key: 23);
        // A row's place in this array is its game mode and is stored nowhere else, so the order of
        // the rows is part of the format.
        writer.records(22, game_state._save, write_row);
        writer.write(23, game_state._game_modes_amount);
    }

    private static GameStateSave read_game_state(ref RecordReader reader) => new()
    {
        _save = reader.records(22, read_row)!,
        _game_modes_amount = reader.unsigned(23),
    };

    private static void write_row(ref RecordWriter writer, GameStateByGameModeSave row)
    {
        // The two last level ids are signed, as they may be -1. The read side has to match,
        // because reading a negative number as unsigned throws.
        writer.begin(last_key: 21);
        writer.records(16, row._level_scores, write_score);
        writer.write(17, row._last_played_level_id);
        writer.write(18, row._last_won_level_id);
        writer.write(19, row._minimum_not_won_level_id);
        writer.write(20, row._levels_amount);
        writer.write(21, row._play_time_in_milliseconds);
    }

    private static GameStateByGameModeSave read_row(ref RecordReader reader) => new()
    {
        _level_scores = reader.records(16, read_score)!,
        _last_played_level_id = reader.signed(17),
        _last_won_level_id = reader.signed(18),
        _minimum_not_won_level_id = reader.unsigned(19),
        _levels_amount = reader.unsigned(20),
        _play_time_in_milliseconds = reader.unsigned(21),
    };

    private static void write_score(ref RecordWriter writer, LevelScore score)
    {
        writer.begin(last_key: 15);
        writer.record(10, score._victory_with_minimum_time, write_metrics);
        writer.record(11, score._victory_with_minimum_touches, write_metrics);
        writer.record(12, score._total_played, write_metrics);
        writer.record(13, score._last_game, write_metrics);
        writer.write(14, score._play_attempts);
        writer.write(15, score._play_victories);
    }

    private static LevelScore read_score(ref RecordReader reader) => new()
    {
        _victory_with_minimum_time = reader.record(10, read_metrics)!,
        _victory_with_minimum_touches = reader.record(11, read_metrics)!,
        _total_played = reader.record(12, read_metrics)!,
        _last_game = reader.record(13, read_metrics)!,
        _play_attempts = reader.unsigned(14),
        _play_victories = reader.unsigned(15),
    };

    /// <summary>
    /// Up to four of these stand in each score, so a field added here is stored up to four times
    /// for every level.
    /// </summary>
    private static void write_metrics(ref RecordWriter writer, LevelMetrics metrics)
    {
        writer.begin(last_key: 9);
        writer.write(6, metrics._play_time_in_milliseconds);
        writer.write(7, metrics._touches_amount);
        writer.write(8, metrics._hints_used);
        writer.write(9, metrics._date_start);
    }

    private static LevelMetrics read_metrics(ref RecordReader reader) => new()
    {
        _play_time_in_milliseconds = reader.unsigned(6),
        _touches_amount = reader.unsigned(7),
        _hints_used = reader.unsigned(8),
        _date_start = reader.date(9),
    };

    private static void write_week(ref RecordWriter writer, NotificationWeek week)
    {
        writer.begin(last_key: 5);
        writer.records(3, week._notification_time_for_week, write_time);
        writer.write(4, week._days_amount);
        writer.write(5, week._is_enabled);
    }

    /// <summary>
    /// The times may come back null, or with nulls among them; SaveRepair pads the array and fills
    /// the gaps.
    /// </summary>
    private static NotificationWeek read_week(ref RecordReader reader) => new()
    {
        _notification_time_for_week = reader.records(3, read_time)!,
        _days_amount = reader.unsigned(4),
        _is_enabled = reader.flag(5),
    };

    private static void write_time(ref RecordWriter writer, NotificationTime time)
    {
        writer.begin(last_key: 2);
        writer.write(0, time._hour);
        writer.write(1, time._minute);
        writer.write(2, time._is_on);
    }

    /// <summary>
    /// Hour and minute come back as they stand, even 24 or -1; SaveRepair checks their range.
    /// </summary>
    private static NotificationTime read_time(ref RecordReader reader) => new()
    {
        _hour = reader.signed(0),
        _minute = reader.signed(1),
        _is_on = reader.flag(2),
    };
}
