/*
 * Shows and hides the help panel through its Active flag; both button handlers call
 * buttons_common_start before they touch the flag, while show_help_window sets it directly.
 */
namespace Tilewright.Game;

/// <summary>Opens and closes the help panel.</summary>
public sealed class UIControllerHelp(Components components)
{
    public Widget _help_window = null!;

    public void show_help_window() => _help_window.Active = true;

    public void from_ui_show_help_window()
    {
        components._ui_controller.buttons_common_start();
        show_help_window();
    }

    public void ui_button_help_ok()
    {
        components._ui_controller.buttons_common_start();
        _help_window.Active = false;
    }
}
