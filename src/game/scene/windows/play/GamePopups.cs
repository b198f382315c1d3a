/*
 * Builds the three popups that interrupt play and stores each in a field of the game bar's
 * controller while the list is put together. The same controller supplies the button handlers, so
 * a popup and its answers stay in one place. GameBar.build adds the result to the window, and must
 * have created the controller first, since the handlers are bound here.
 */
namespace Tilewright.Game;

/// <summary>The game bar's questions. The back key gives the answer that changes nothing.</summary>
public static class GamePopups
{
    public static IEnumerable<Popup> build(Components components)
    {
        var bar = components._ui_controller_game;
        return
        [
            bar._game_popup_hint_approval =
                new("Take a short break?", "Hints on this level come after\na commercial break.")
            {
                buttons =
                {
                    dismiss("No", bar.button_game_hint_approval_no),
                    new TextButton("Yes", Style.bright) { Clicked = bar.button_game_hint_approval_yes },
                },
            },
            bar._game_popup_hint_warning = new("No hint just now", "Please try again in a moment.")
            {
                buttons = { dismiss("OK", bar.button_game_hint_warning_ok) },
            },
            bar._game_popup_confirm_tile_remove =
                new("Remove a die?", "A random movable die leaves the board.")
            {
                buttons =
                {
                    dismiss("Keep", bar.button_game_drawer_remove_no),
                    new TextButton("Remove", Style.warning) { Clicked = bar.button_game_drawer_remove_yes },
                },
            },
        ];

        // Makes the button that leaves things as they are, and ties it to the back key. Each popup
        // here has exactly one, so the key has a single meaning in it.
        TextButton dismiss(string caption, Action clicked) =>
            new(caption, Style.quiet) { Clicked = clicked, Components = { new ButtonAttachedToHWBack(components) } };
    }
}
