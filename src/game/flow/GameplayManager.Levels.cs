/*
 * Chooses, loads and unloads levels for the menus, the level-end windows and the animation that
 * leads on to the next level. A choice is stored by level_select; level_load_and_handle_ad then
 * settles whether it is a preview, informs the window and calls level_load, which creates the
 * board. The end of an advertisement can enter directly at level_load, using the stored mode,
 * level and preview flag. Moving on or back unloads the current level first and then changes the
 * number.
 */
namespace Tilewright.Game;

// The road of a level: choosing it, loading it, leaving it and going on to the next.
public sealed partial class GameplayManager
{
    /// <summary>
    /// Holds the outcome of the check in level_load_and_handle_ad, not the mere request, so a load
    /// after an advertisement repeats the same choice.
    /// </summary>
    private bool _is_preview_mode;

    /// <summary>
    /// Counts from 0. It equals the number of levels once the last one has been passed, which
    /// is_level_in_range detects.
    /// </summary>
    public int _level_current { get; private set; } = LevelsManager._level_id_invalid;

    public GameMode _game_mode { get; private set; }

    public GameMode _game_mode_last { get; private set; } = GameModes.GAME_MODE_LAST;

    /// <summary>In this edition a level is a board size: the player picks one and stays on it.</summary>
    private bool is_level_fixed => components._features.is_support(Feature.build_flavor_sliding_numbers);

    private bool is_level_in_range => _level_current < levels.level_get_amount(_game_mode);

    public int level_get_current() => _level_current;

    public GameMode game_mode_get_current() => _game_mode;

    public GameMode from_ui_callback_get_last_game_mode() => _game_mode_last;

    public int from_ui_callback_get_levels_amount(GameMode game_mode) => levels.level_get_amount(game_mode);

    public bool may_need_preview_mode() => components._features.is_support(Feature.feature_crossword_stories);

    /// <summary>The level last played until it is won, then the one after it, round to the first.</summary>
    public int get_next_level_to_play(GameMode game_mode)
    {
        // With 10 levels: last played 4 and last won 3 gives 4 again; 4 and 4 gives 5; 9 and 9
        // wraps to 0. A last level outside the range gives 0, and as that test comes first, a mode
        // without levels never reaches the division by zero.
        var row = saves.get_game_mode_save(game_mode);
        var (last, amount) = (row._last_played_level_id, levels.level_get_amount(game_mode));
        return last < 0 || last >= amount ? 0
            : last != row._last_won_level_id ? last
            : (last + 1) % amount;
    }

    public void from_ui_callback_start_playing(Action<ADSLoadingStatus> callback, GameMode game_mode, int level)
    {
        // The level argument counts only where the level is a board size; elsewhere the saved
        // progress decides.
        level_select(game_mode, is_level_fixed ? level : get_next_level_to_play(game_mode));
        level_load_and_handle_ad(callback, is_preview_mode: false);
    }

    public void from_ui_callback_level_choose(Action<ADSLoadingStatus> callback, GameMode game_mode, int level_id)
    {
        level_select(game_mode, level_id);
        level_load_and_handle_ad(callback, may_need_preview_mode());
    }

    public void from_ui_callback_restart_level(Action<ADSLoadingStatus> callback)
    {
        level_unload();
        level_load_and_handle_ad(callback, is_preview_mode: false);
    }

    public void from_ui_callback_level_end_failure_try_again(Action<ADSLoadingStatus> callback)
    {
        // Nothing is unloaded here, because callback_level_failed has already deleted the failed
        // level.
        if (is_level_in_range)
            level_load_and_handle_ad(callback, is_preview_mode: false);
    }

    public void from_ui_callback_from_game_to_menu() => level_unload();

    public void callback_level_end_start_next()
    {
        level_unload();
        if (!is_level_fixed)
            _level_current++;
        // After winning level 9 of 10 the number is 10, so the closing screen appears instead of a
        // load. Where the level is fixed the number stays, and the same size is loaded again.
        if (is_level_in_range)
            level_load_in_game_window(may_need_preview_mode());
        else
            components._ui_controller.game_ended_after_last_level();
    }

    public void callback_level_end_start_back()
    {
        level_unload();
        // Going back from level 0 stays at 0 and loads that level again.
        if (!is_level_fixed)
            _level_current = Math.Max(0, _level_current - 1);
        // Only a story can be looked at in preview: elsewhere a preview is a board that can never be won.
        level_load_in_game_window(may_need_preview_mode());
    }

    public void callback_level_failed()
    {
        components._ui_controller.level_failed();
        level_unload();
    }

    private void level_select(GameMode game_mode, int level_id)
    {
        // Both modes are set together, so the menu later offers the mode chosen last.
        _game_mode = _game_mode_last = game_mode;
        _level_current = level_id;
    }

    private void level_load_in_game_window(bool is_preview_mode) => level_load_and_handle_ad(
        components._ui_controller.callback_from_callback_level_end_start_next, is_preview_mode);

    private void level_load_and_handle_ad(Action<ADSLoadingStatus> callback, bool is_preview_mode)
    {
        // A preview shows the solution, so the level must have been won before.
        var score = saves.get_game_mode_save(_game_mode)._level_scores.ElementAtOrDefault(_level_current);
        // A level with no score entry yields the default, which fails this pattern, so it loads as
        // an ordinary board even when a preview was asked for.
        _is_preview_mode = is_preview_mode && score is { _play_victories: > 0 };
        // The window hears that no advertisement is needed before the board is created; level_load
        // starts only after the callback returns.
        callback(new(new(ADSLoadingNecessity.exemption, ADSLoadingAbility.able), ADSPlayingStatus.before));
        level_load(_game_mode, _level_current, _is_preview_mode);
    }

    private void level_load(GameMode game_mode, int level_id, bool is_preview_mode)
    {
        // In these two editions the help opens at each load of the first level, restarts included.
        if (level_id == 0 && components._features.is_support_any(
            Feature.build_flavor_dice_merge_lucky_777, Feature.build_flavor_dice_merge_classic_777))
            components._ui_controller_help.show_help_window();
        // Level numbers start at 0 inside and at 1 on screen, so level 0 is shown as 1.
        components._ui_controller_game.set_game_label_level_number_text(level_id + 1);
        levels.level_create(game_mode, level_id, is_preview_mode);
    }

    private void level_unload() => levels.level_delete_current();
}
