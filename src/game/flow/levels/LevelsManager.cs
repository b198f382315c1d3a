namespace Tilewright.Game;

/// <summary>Owns the running level: creates and deletes it, sees the win and records the result.</summary>
public sealed partial class LevelsManager(Components components, AllLevels all_levels) : Component, IUpdate
{
    public const int _level_id_invalid = -1;

    private int _level_current_id = _level_id_invalid;
    private GameMode _game_mode;
    private bool _is_level_completed;
    private DateTime _level_date_start;
    private string[]? _inner_cell_texts;

    public IReadOnlyList<ChapterInfosForGameMode> _chapter_infos_for_game_modes =>
        all_levels._chapter_infos_for_game_modes;

    /// <summary>Kept for the scene; the manager itself raises neither this nor the one below.</summary>
    public Action? _callback_level_completed { get; private set; }

    public Action? _callback_level_terminated { get; private set; }

    public bool _is_there_level_loaded => _level_current_id != _level_id_invalid;

    /// <summary>A level is on the board and has not been won yet.</summary>
    public bool is_level_running => _is_there_level_loaded && !_is_level_completed;

    private LevelData level_current => all_levels._levels_sequences[(int)_game_mode]._levels_data[_level_current_id];

    private BoardObjectsControl board => components._board_objects_control;

    /// <summary>A win that lands meanwhile waits, or the next level would open behind the other window.</summary>
    private bool is_game_window_covered =>
        components._ui_controller._window_configurations.ActiveInHierarchy
        || components._ui_controller._window_before_ads.ActiveInHierarchy;

    public void init()
    {
        hand_init();
        board.unique_seed_for_flavor_change(components.edition.flavor_seed);
    }

    public void set_callback_level_completed(Action callback) => _callback_level_completed = callback;

    public void set_callback_level_terminated(Action callback) => _callback_level_terminated = callback;

    public int level_get_amount(GameMode game_mode) =>
        all_levels._levels_sequences.ElementAtOrDefault((int)game_mode)?._levels_data.Count ?? 0;

    /// <summary>Whether any level holds, within its border ring, a tile of this kind.</summary>
    public bool levels_hold(Func<TileState, bool> is_kind)
    {
        // Thousands of cells, but only dozens of different texts.
        _inner_cell_texts ??= [.. all_levels._levels_sequences
            .SelectMany(sequence => sequence._levels_data)
            .SelectMany(level => level.board_data.inner_cells())
            .Distinct()];
        return Array.Exists(_inner_cell_texts, text => is_kind(new TileState(text, default)));
    }

    public int level_get_current() => _level_current_id;

    public GameMode game_mode_get_current() => _game_mode;

    public LevelsSequence get_levels_by_index(int levels_index)
    {
        var sequences = all_levels._levels_sequences;
        if (levels_index < sequences.Count)
            return sequences[levels_index];
        Log.Error($"get_levels_by_index trying to access levels_index: {levels_index}, " +
            $"allowed [0, {sequences.Count - 1}].");
        return sequences[0];
    }

    public void level_create(GameMode game_mode, int level_id, bool is_preview_mode)
    {
        // A loaded level keeps its mode until it is deleted, or it would be recorded as lost in the new one.
        if (!_is_there_level_loaded)
            _game_mode = game_mode;
        if (level_id < 0 || level_id >= level_get_amount(game_mode))
            return;
        level_delete_current();
        (_game_mode, _level_current_id) = (game_mode, level_id);

        components._audio_effects.background_noise_play(true);
        components._analytics_manager.event_level_start(game_mode, level_id);
        board.board_change(level_current.board_data);
        board.unique_seed_for_level_change(level_id * 5 + (int)game_mode * 50021);
        World.Random.Seed((int)World.LocalNow.Ticks + Owner.InstanceId);
        board.board_create(game_mode, level_id, is_preview_mode);
        components._game_background_controller.refresh();

        _is_level_completed = false;
        _level_date_start = World.Clock.GetUtcNow().UtcDateTime;
        scenarios_begin();
        counters_start();
    }

    /// <summary>A level that was not won is recorded as lost.</summary>
    public void level_delete_current()
    {
        if (!_is_there_level_loaded)
            return;
        board.board_clean();
        if (!_is_level_completed)
            level_record_end(is_won: false);
        _hand_mover.immediate_stop();
        if (components._ui_controller._is_in_hint_now)
            components._ui_controller.hint_done();
        scenarios_end();
        _is_level_completed = true;
        _level_current_id = _level_id_invalid;
    }

    void IUpdate.Update() => check_level_completed_and_advance();

    public void check_level_completed_and_advance()
    {
        if (!is_level_running || !board._is_valid_solution)
            return;
        // The clock stops with the solved board, though the win may wait behind another window.
        _play_time.suspend();
        if (is_game_window_covered)
            return;
        _is_level_completed = true;
        level_completed_freeze_all_items();
        if (components._features.is_support(Feature.outside_list))
            board.move_all_from_outside_into_empty_spaces_in_the_board();
        level_record_end(is_won: true);
        level_completed_effect_start();
    }

    private void level_completed_effect_start()
    {
        release_level_event_queue();
        // The winning tile may have been on its way when a popup was opened, and it would outlast the level.
        components._ui_controller_game.popups_close();
        hold_game_for_animation(is_hide_game_panel: false);
        components._animation_hub.animation_board_completed();
    }

    private void level_record_end(bool is_won)
    {
        float seconds = Math.Max((float)_play_time.get().TotalMilliseconds, 0) / 1000;
        uint milliseconds = _play_time.get_milliseconds();
        components._analytics_manager.event_level_end(
            _game_mode, _level_current_id, is_won, seconds, _level_touches_counter, _level_hints_counter);
        components._persistent_data_controller.record_game_ended(_game_mode, _level_current_id, is_won,
            new LevelMetrics(milliseconds, _level_touches_counter, _level_hints_counter, _level_date_start));
    }
}
