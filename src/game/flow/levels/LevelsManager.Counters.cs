namespace Tilewright.Game;

// The running level's moves, hints and play time, and the hold that stops the clock and locks the game bar.
public sealed partial class LevelsManager
{
    private const float _wait_interval_between_time_updates_in_seconds = 0.33f;

    private readonly TimeCounterWithSuspensions _play_time = new(components.world.Clock);
    private uint _level_touches_counter;
    private uint _level_hints_counter;
    private bool _is_holding_game_for_animation;
    private Routine? _time_updater;

    public CurrentLevelData get_current_level_data() =>
        new(_game_mode, _level_current_id, _play_time.get_milliseconds(), _level_touches_counter);

    /// <summary>Counts one move.</summary>
    public void from_item_touched_callback()
    {
        record_start_if_first_action();
        Saturating.increment(ref _level_touches_counter);
        update_touches_counter_for_level_in_ui_label();
    }

    public void before_hint(bool is_need_to_lock_and_unlock_items_and_ui)
    {
        if (is_need_to_lock_and_unlock_items_and_ui)
            game_bar_lock(true);
    }

    public void after_hint(bool is_need_to_lock_and_unlock_items_and_ui)
    {
        if (is_need_to_lock_and_unlock_items_and_ui)
            game_bar_lock(false);
    }

    /// <summary>Counts one hint. It changes nothing on the board.</summary>
    public void hint(bool is_need_to_lock_and_unlock_items_and_ui)
    {
        if (!is_level_running)
            return;
        record_start_if_first_action();
        Saturating.increment(ref _level_hints_counter);
        queue_function(DueFunctionKind.hand_hide, DueType.absolute);
        if (!is_need_to_lock_and_unlock_items_and_ui)
            return;
        queue_function(DueFunctionKind.release_control_and_unpause_all_items_and_hint_done_ui, DueType.relative);
        // Nothing runs the queue, and the locked buttons are the only way out of the level.
        components._ui_controller.hint_done();
    }

    public void hold_game_for_animation(bool is_hide_game_panel)
    {
        if (_is_holding_game_for_animation)
            return;
        if (is_hide_game_panel)
            components._ui_controller_game.game_panel_metrics_show(false);
        _play_time.suspend();
        _is_holding_game_for_animation = true;
        game_bar_lock(true);
    }

    public void unhold_game_for_animation()
    {
        if (!_is_holding_game_for_animation)
            return;
        components._ui_controller_game.game_panel_metrics_show(true);
        _play_time.proceed();
        _is_holding_game_for_animation = false;
        game_bar_lock(false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!is_level_running)
            return;
        if (paused)
            _play_time.suspend();
        else if (!_is_holding_game_for_animation && !board._is_valid_solution)
            _play_time.proceed();
    }

    private void counters_start()
    {
        _play_time.start();
        // Released whether or not it was held, so that the bar is in order whatever the last level left.
        _is_holding_game_for_animation = true;
        unhold_game_for_animation();
        _level_touches_counter = _level_hints_counter = 0;
        update_touches_counter_for_level_in_ui_label();
        _time_updater?.Stop();
        _time_updater = StartRoutine(time_updater());
    }

    /// <summary>Looking at a level is no attempt at it; the first move or hint is.</summary>
    private void record_start_if_first_action()
    {
        if (_level_touches_counter == 0 && _level_hints_counter == 0)
            components._persistent_data_controller.record_game_started(_game_mode, _level_current_id);
    }

    private void game_bar_lock(bool is_lock) => components._ui_controller.game_interface_user_control_lock(is_lock);

    private void update_touches_counter_for_level_in_ui_label() =>
        components._ui_controller_game.set_game_label_level_touches_text(_level_touches_counter);

    private void update_time_since_level_start_to_ui_label()
    {
        int seconds = (int)(_play_time.get_milliseconds() / 1000);
        components._ui_controller_game.set_game_label_level_time_text(seconds / 60 % 60, seconds % 60);
    }

    private IEnumerator<Wait> time_updater()
    {
        while (is_level_running)
        {
            update_time_since_level_start_to_ui_label();
            yield return Wait.Seconds(_wait_interval_between_time_updates_in_seconds);
        }
    }
}
