/*
 * Builds the window for a lost level: a stage above a card with two buttons, both handled by the
 * shared _ui_controller, which must exist before build is called.
 */
namespace Tilewright.Game;

/// <summary>Shown when a level is lost: a glum creature, and the choice of the menu or another try.</summary>
public static class FailureWindow
{
    public static Widget build(Components components)
    {
        var ui = components._ui_controller;
        // The back key is attached to this button, so pressing it leaves for the menu and does not
        // start another try.
        var menu = new TextButton("Menu", Style.quiet, "menu")
        {
            Flex = 1,
            Clicked = ui.button_failure_menu,
            Components = { new ButtonAttachedToHWBack(components) },
        };
        var again = new TextButton("Try again", Style.primary, "restart")
        {
            Flex = 1,
            Clicked = ui.button_level_end_failure_try_again,
        };

        // The negative spacing pulls the card up by one margin, so that it overlaps the foot of
        // the stage.
        return new Column
        {
            Name = "Failure window",
            Padding = new(Style.margin * 2),
            Justify = 0.45f,
            Spacing = -Style.margin,
            Children =
            {
                Stages.failure(components),
                new Card
                {
                    Children =
                    {
                        new Label("Not this time", Style.title) { Height = 108 },
                        new Label("Those tiles were stubborn. Another go?", Style.paragraph) { Height = 84 },
                        new Row { Height = Style.button_height, Spacing = Style.gap, Children = { menu, again } },
                    },
                },
            },
        };
    }
}
