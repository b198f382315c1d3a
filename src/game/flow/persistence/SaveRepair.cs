/*
 * Makes a decoded record fit for play, in place. repair creates a missing theme, then checks the
 * theme indices, the settings and the row of each game mode. It expects the settings with their
 * week, the game state and its rows to be there already. complete_scores also serves the
 * controller, which builds blank rows with it from an empty array.
 */
namespace Tilewright.Game;

/// <summary>Puts each value of a loaded record that would break play back to its default, and keeps the rest.</summary>
internal static class SaveRepair
{
    /// <summary>
    /// Has to hold DAYS_AMOUNT entries: a longer table would index past the resized array, and a
    /// shorter one would leave days null.
    /// </summary>
    private static readonly (int hour, int minute)[] _default_notification_week =
        [(15, 15), (19, 15), (18, 30), (18, 15), (18, 15), (17, 15), (15, 15)];

    public static void repair(PersistentData data, ThemeListLengths lengths)
    {
        if (data._theme is null)
        {
            Log.Info("PersistentDataController, load_persistent_data._theme is Null, set it to new.");
            data._theme = new();
        }
        repair_theme(data._theme, lengths);
        repair_settings(data._settings);
        foreach (var row in data._game_state_save._save)
        {
            row._level_scores = complete_scores(row._level_scores ?? [], (int)row._levels_amount);
            // -1 is the lowest id kept: -7 becomes -1, and 3 stays.
            row._last_played_level_id = Math.Max(row._last_played_level_id, -1);
            row._last_won_level_id = Math.Max(row._last_won_level_id, -1);
        }
    }

    /// <summary>A whole score for each level and for each kept beyond them; blanks for whatever they lack.</summary>
    public static LevelScore[] complete_scores(LevelScore[] scores, int amount)
    {
        // Grows but never cuts: 3 scores for 5 levels become 5, while 7 stay 7. Resize makes a new
        // array, so callers have to use the returned one.
        if (scores.Length < amount)
            Array.Resize(ref scores, amount);
        for (int level = 0; level < scores.Length; level++)
        {
            var score = scores[level] ??= new();
            score._victory_with_minimum_time ??= new();
            score._victory_with_minimum_touches ??= new();
            score._total_played ??= new();
            score._last_game ??= new();
        }
        return scores;
    }

    private static void repair_theme(ThemeData theme, ThemeListLengths lengths)
    {
        var standard = new ThemeData();
        keep_within(ref theme._tiles_shape, lengths.tiles_shape, standard._tiles_shape);
        keep_within(ref theme._tiles_color, lengths.tiles_color, standard._tiles_color);
        keep_within(ref theme._dice_shape, lengths.dice_shape, standard._dice_shape);
        keep_within(ref theme._dice_dots_color, lengths.dice_dots_color, standard._dice_dots_color);
        keep_within(ref theme._text_color, lengths.text_color, standard._text_color);
        keep_within(ref theme._font, lengths.font, standard._font);
        keep_within(ref theme._group_style, lengths.group_style, standard._group_style);
        keep_within(ref theme._dice_color, lengths.dice_color, standard._dice_color);
        keep_within(ref theme._surface, lengths.surface, standard._surface);

        // uint and int are compared as long, so a huge index cannot turn negative and pass. With a
        // length of 8, index 7 stays and 8 becomes the standard.
        static void keep_within(ref uint index, int length, uint standard) => index = index < length ? index : standard;
    }

    private static void repair_settings(SettingsData settings)
    {
        keep_normalized(ref settings._music_volume, SettingsData._default_music_volume);
        keep_normalized(ref settings._audio_effects_volume, SettingsData._default_audio_effects_volume);
        keep_normalized(ref settings._difficulty, SettingsData._default_difficulty);

        var week = settings._notifications;
        week._days_amount = Math.Min(week._days_amount, NotificationWeek.DAYS_AMOUNT);
        // Cuts or pads to the full week; a null array becomes one full of nulls, which the loop
        // below fills.
        Array.Resize(ref week._notification_time_for_week, NotificationWeek.DAYS_AMOUNT);
        foreach (var (day, (hour, minute)) in _default_notification_week.Index())
        {
            ref var time = ref week._notification_time_for_week[day];
            // A null fails the pattern too. Hour and minute are replaced together but the switch
            // is kept: 24:10 and off at index 2 becomes 18:30 and off.
            if (time is not { _hour: >= 0 and < 24, _minute: >= 0 and < 60 })
                time = new() { _hour = hour, _minute = minute, _is_on = time?._is_on ?? true };
        }

        // Does not clamp: 1.2 gives the standard, not 1. NaN fails the comparisons and gives the
        // standard too.
        static void keep_normalized(ref float value, float standard) =>
            value = value is >= 0 and <= 1 ? value : standard;
    }
}
