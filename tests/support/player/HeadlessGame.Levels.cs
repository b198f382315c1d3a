namespace Tilewright.Tests;

// Ways into a level.
public sealed partial class HeadlessGame
{
    public (GameMode Mode, int Id) Level => (Levels.game_mode_get_current(), Levels.level_get_current());

    /// <summary>Presses a mode's button on the main window.</summary>
    public void StartMode(int mode)
    {
        Tap(PointOn(ModeButton(mode)));
        SkipChapterTitle();
    }

    public Widget ModeButton(int mode) => Find(Style.name_of((GameMode)mode)) ?? Find("Play") ?? Find("3 × 3")!;

    /// <summary>A short cut from the main window to any level, by default at the lowest difficulty.</summary>
    public HeadlessGame StartLevel(int mode, Index level, float difficulty = 0)
    {
        Flow.from_ui_callback_difficulty_change(difficulty);
        Flow.from_ui_callback_level_choose(Components._ui_controller.callback_from_main_game_mode_button,
            (GameMode)mode, level.GetOffset(Levels.level_get_amount((GameMode)mode)));
        SkipChapterTitle();
        return this;
    }

    public void SkipChapterTitle()
    {
        Frame();
        if (Components._ui_controller_help._help_window.Active)
            PressEscape();
        if (!Shows("Skip"))
            return;
        Press("Skip");
        WaitUntil(() => !Shows("Skip"));
    }
}
