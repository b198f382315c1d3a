/*
 * Fills and switches between two pooled grids, one of levels and one of chapters, for the chosen
 * game mode. init_levels_content sets the mode and goes on to chapters_select, which lists one
 * chapter's levels, while chapters_show_all lists the chapters, whose tiles lead back to
 * chapters_select. Both go through grid_show, so that the title, the arrows and the visible grid
 * agree. Levels and chapters count from 0 in here and from 1 in the records given to the grids.
 */
namespace Tilewright.Game;

/// <summary>The levels window: a mode's levels, a chapter at a time, or its chapters to choose from.</summary>
public sealed class UIControlLevels(Components components)
{
    private const string _title_levels = "LEVELS";
    private const string _title_chapters = "CHAPTERS";

    /// <summary>Indexed by <see cref="GameMode"/>. The levels of a mode take the colours of its tab.</summary>
    public Button[] _buttons_for_game_modes = [];
    public UIPooledGridController _ui_levels_pooled_grid_controller = null!;
    public UIPooledGridControllerChapter _ui_chapters_pooled_grid_controller = null!;
    public Button _ui_button_chapter_back = null!;
    public Button _ui_button_chapter_next = null!;
    public Label _ui_text_chapter = null!;
    public Label _ui_window_top_title = null!;
    public Widget _ui_chapters_navigation_panel = null!;

    /// <summary>
    /// Kept while the chapters are on show, so that the change button can return to the chapter
    /// last open.
    /// </summary>
    private int _last_chapter_index;
    private bool _is_showing_chapters;

    public GameMode _current_game_mode { get; private set; }

    private UIController ui => components._ui_controller;

    private GameplayManager flow => components._gameplay_manager;

    /// <summary>
    /// Looked up by the mode's number, so the array needs a button for a mode before its levels or
    /// chapters are listed.
    /// </summary>
    private StateSet<Color>? colors => _buttons_for_game_modes[(int)_current_game_mode].Colors;

    private ChapterInfosForGameMode chapter_infos =>
        components._levels_manager._chapter_infos_for_game_modes[(int)_current_game_mode];

    private IReadOnlyList<ChapterInfo> chapters => chapter_infos._chapter_info_list;

    /// <summary>The chapter of the next level to play, or -1.</summary>
    private int chapter_to_play => chapter_infos.find_chapter_by_level(flow.get_next_level_to_play(_current_game_mode));

    /// <summary>
    /// The mode starts out as the enum's zero value, so the first fill for that mode has to be
    /// forced, or it would count as no change and leave the grid empty.
    /// </summary>
    public void init_levels_content(bool is_force_update, GameMode game_mode)
    {
        if (!is_force_update && game_mode == _current_game_mode)
            return;

        _current_game_mode = game_mode;
        foreach (var (index, tab) in _buttons_for_game_modes.Index())
            tab.IsSelected = index == (int)game_mode;
        _ui_chapters_navigation_panel.Active = chapters.Count > 0;
        // Opens at the chapter the player has reached, not at the first one.
        chapters_select(chapter_to_play);
    }

    /// <summary>
    /// Pressing the tab of the current mode keeps the chapter that is open, as the update is not
    /// forced.
    /// </summary>
    public void button_levels_game_mode_change(GameMode game_mode)
    {
        ui.buttons_common_start();
        init_levels_content(is_force_update: false, game_mode);
    }

    public void button_levels_back()
    {
        ui.buttons_common_start();
        ui.windows_transition(UIWindowName.levels, UIWindowName.main);
    }

    public void pressed_button_chapter_back() => chapter_page(-1);

    public void pressed_button_chapter_next() => chapter_page(+1);

    public void pressed_button_chapter_change()
    {
        ui.buttons_common_start();
        if (_is_showing_chapters)
            chapters_select(_last_chapter_index);
        else
            chapters_show_all();
    }

    public void button_level_change(Action<ADSLoadingStatus> callback, GameMode game_mode, int level_id)
    {
        ui.buttons_common_start();
        flow.from_ui_callback_level_choose(callback, game_mode, level_id);
    }

    /// <summary>Shows the levels of the nearest chapter there is, or all where the next to play is in none.</summary>
    public void chapters_select(int chapter_selected)
    {
        // Has to come before the arrows are set below, because it enables both of them.
        grid_show(is_chapters: false);
        if (chapter_to_play < 0)
        {
            // The last index is inclusive, so 40 levels give 0 to 39, and no levels give 0 to -1,
            // which makes an empty list.
            levels_content_populate_pooled(0, flow.from_ui_callback_get_levels_amount(_current_game_mode) - 1);
            return;
        }

        // Paging passes the neighbour's index unchecked and relies on this clamp: of 5 chapters, 5
        // becomes 4 and -1 becomes 0. Clamp throws if its upper bound is below its lower one, so a
        // chapter to play must mean that the list is not empty.
        _last_chapter_index = Math.Clamp(chapter_selected, 0, chapters.Count - 1);
        _ui_button_chapter_back.Interactable = _last_chapter_index > 0;
        _ui_button_chapter_next.Interactable = _last_chapter_index < chapters.Count - 1;
        (_ui_text_chapter.Text, int first, int last) = chapters[_last_chapter_index];
        levels_content_populate_pooled(first, last);
    }

    public void chapters_show_all()
    {
        grid_show(is_chapters: true);
        if (chapters.Count == 0)
            return;
        if (chapter_to_play < 0)
        {
            Log.Error("Trying to show impossible chapters.");
            return;
        }

        _ui_chapters_pooled_grid_controller.Data = [.. chapters.Select((chapter, index) =>
            new DataPooledChapter(index + 1, chapter._title, colors, chapters_select_generator(index)))];
        // Assigning Data draws nothing by itself. Before the grid has woken this call does nothing
        // either, and the grid's own Start then draws the Data it finds.
        _ui_chapters_pooled_grid_controller.UpdateView();
    }

    private void chapter_page(int chapter_offset)
    {
        ui.buttons_common_start();
        chapters_select(_last_chapter_index + chapter_offset);
    }

    private void grid_show(bool is_chapters)
    {
        _is_showing_chapters = is_chapters;
        _ui_window_top_title.Text = is_chapters ? _title_chapters : _title_levels;
        _ui_button_chapter_back.Interactable = _ui_button_chapter_next.Interactable = !is_chapters;
        _ui_levels_pooled_grid_controller.Owner.Active = !is_chapters;
        _ui_chapters_pooled_grid_controller.Owner.Active = is_chapters;
    }

    /// <summary>
    /// Takes both ends as inclusive: 10 to 19 makes ten records, captioned 11 to 20. The saved
    /// scores must reach at least as far as the last index.
    /// </summary>
    private void levels_content_populate_pooled(int first, int last)
    {
        var scores = components._persistent_data_controller.get_game_mode_save(_current_game_mode)._level_scores;
        // Each record gets a new click action, so it never equals the one it replaces, and the
        // visible elements take the new scores and colours.
        _ui_levels_pooled_grid_controller.Data = [.. Enumerable.Range(first, last - first + 1).Select(level =>
            new LevelDataPooled(level + 1, scores[level]._play_victories, scores[level]._play_attempts, colors,
                button_level_change_triggers_creator(callback_from_init_levels_content, _current_game_mode, level)))];
        _ui_levels_pooled_grid_controller.UpdateView();
    }

    /// <summary>
    /// The mode and level are fixed when the action is made, so a later change of the current mode
    /// does not alter what a press starts.
    /// </summary>
    private Action button_level_change_triggers_creator(
        Action<ADSLoadingStatus> callback, GameMode game_mode, int level_id) =>
        () => button_level_change(callback, game_mode, level_id);

    private Action chapters_select_generator(int chapter) => () => chapters_select(chapter);

    /// <summary>
    /// Handed along with each level choice; it passes the loading status on, and the UI controller
    /// decides from that how to go from the levels to the game.
    /// </summary>
    private void callback_from_init_levels_content(ADSLoadingStatus status) =>
        ui.windows_transitions_according_ads_loading_status(status, UIWindowName.levels, UIWindowName.game);
}
