/*
 * Keeps the player's record in memory and books the results of play into it. init hooks up the
 * messages for saving and loading; record_game_started then counts an attempt, and
 * record_game_ended adds up totals, best results and progress in the row of the game mode, both
 * ending with a forced save. The init_ methods build the blank record. Game modes and level ids
 * serve directly as array indices throughout.
 */
namespace Tilewright.Game;

/// <summary>Owns the one save record and is the only writer of the save file.</summary>
public sealed partial class PersistentDataController(
    Messenger messenger,
    MainThread main_thread,
    TimeProvider clock,
    SeededRandom random,
    Func<GameMode, int> level_get_amount,
    ThemeListLengths theme_list_lengths)
{
    /// <summary>Present from <see cref="load"/> on.</summary>
    public PersistentData _persistent_data { get; private set; } = null!;

    public void init()
    {
        messenger.Subscribe<EventPersistantDataSaveIfDirty>(_ => save_if_dirty());
        messenger.Subscribe<EventPersistantDataLoad>(offer =>
            verify_and_load_if_longer_play_time(offer._persistent_data_as_stream));
    }

    /// <summary>The live progress. Do not keep it: a record from the cloud may replace it.</summary>
    public GameStateSave get_game_state_save() => _persistent_data._game_state_save;

    /// <summary>
    /// The rows are built in the order of Enum.GetValues, so this cast finds the right one only
    /// while the GameMode values run from 0 without gaps.
    /// </summary>
    public GameStateByGameModeSave get_game_mode_save(GameMode game_mode) =>
        get_game_state_save()._save[(int)game_mode];

    public void record_game_started(GameMode game_mode, int level_id)
    {
        var row = get_game_mode_save(game_mode);
        Saturating.increment(ref row._level_scores[level_id]._play_attempts);
        row._last_played_level_id = level_id;
        make_dirty_and_save_if_forced(force_save: true);
    }

    public void record_game_ended(GameMode game_mode, int level_id, bool is_won, LevelMetrics level_metrics)
    {
        var row = get_game_mode_save(game_mode);
        var score = row._level_scores[level_id];
        if (is_won)
        {
            record_victory(score, level_metrics);
            row._last_won_level_id = level_id;
            // Only a win at the mark itself moves it, and by one: with the mark at 5, winning
            // level 5 gives 6, while winning 3 or 8 leaves 5.
            if (level_id == row._minimum_not_won_level_id)
                row._minimum_not_won_level_id++;
        }

        var total = score._total_played;
        score._total_played = total with
        {
            _play_time_in_milliseconds =
                Saturating.add(total._play_time_in_milliseconds, level_metrics._play_time_in_milliseconds),
            _touches_amount = Saturating.add(total._touches_amount, level_metrics._touches_amount),
            _hints_used = Saturating.add(total._hints_used, level_metrics._hints_used),
        };
        // The caller's object itself is kept, perhaps as a best result too, so it must not be
        // edited after this call.
        score._last_game = level_metrics;
        Saturating.increment_by(ref row._play_time_in_milliseconds, level_metrics._play_time_in_milliseconds);
        make_dirty_and_save_if_forced(force_save: true);
    }

    private static void record_victory(LevelScore score, LevelMetrics play)
    {
        Saturating.increment(ref score._play_victories);
        // The first victory has no earlier one to beat, so it is stored whatever the blank results
        // hold. Later a tie keeps the older play: against bests of 90000 ms and 40 touches, a win
        // with 80000 ms and 40 touches replaces only the time.
        bool is_first = score._play_victories == 1;
        if (is_first || play._play_time_in_milliseconds < score._victory_with_minimum_time._play_time_in_milliseconds)
            score._victory_with_minimum_time = play;
        if (is_first || play._touches_amount < score._victory_with_minimum_touches._touches_amount)
            score._victory_with_minimum_touches = play;
    }

    private void blank_initialization() => _persistent_data = new()
    {
        _settings = new() { _notifications = init_notification_week() },
        _game_state_save = init_game_state_save(),
    };

    private NotificationWeek init_notification_week() => new()
    {
        _notification_time_for_week = [.. Enum.GetValues<DayOfWeekName>().Select(_ =>
            new NotificationTime { _hour = random.Range(14, 19), _minute = 5 * random.Range(0, 11), _is_on = true })],
    };

    private GameStateSave init_game_state_save() =>
        new() { _save = [.. Enum.GetValues<GameMode>().Select(init_game_state_for_game_mode)] };

    private GameStateByGameModeSave init_game_state_for_game_mode(GameMode game_mode)
    {
        // The amount is kept in the row beside the array, because SaveRepair.repair reads it there
        // to fill up missing scores.
        int amount = level_get_amount(game_mode);
        return new() { _level_scores = SaveRepair.complete_scores([], amount), _levels_amount = (uint)amount };
    }
}
