#if DEBUG
namespace Tilewright.Game;

/// <summary>A developer's aids, behind a small button in the game bar.</summary>
public static class DebugPanel
{
    public static Widget build(Components components)
    {
        var flow = components._gameplay_manager;
        var share = components._share;
        var panel = new Popup("Debug");
        Action toggle = new UIControllerDebugPanel(panel).button_toggle_debug_panel;

        panel.body.Add(
        [
            new Row
            {
                Height = Style.target,
                Children = { new Label("Shuffle steps", Style.body_left) { Flex = 1 }, steps_field(components) },
            },
            new TextButton("Test shuffling", Style.quiet) { Clicked = flow.debug_from_ui_test_shuffling },
            new TextButton("Share a text", Style.quiet) { Clicked = share.share_text },
            new TextButton("Share a picture", Style.quiet) { Clicked = toggle + share.share_picture },
            new TextButton("Fail the level", Style.warning) { Clicked = toggle + flow.callback_level_failed },
        ]);
        panel.buttons.Add(new TextButton("Close", Style.quiet)
        {
            Clicked = toggle,
            Components = { new ButtonAttachedToHWBack(components) },
        });

        var opener = new Button
        {
            Name = "Debug",
            Place = Place.At(1, 0, Style.target, Style.target).Shifted(-188, 52),
            Clicked = toggle,
            Children = { new Icon("lightning", 40) { Alpha = 0.4f } },
        };
        return new() { Place = Place.Fill(), Children = { opener, panel } };
    }

    private static TextField steps_field(Components components)
    {
        var text = new Label("", Style.body) { Place = Place.Fill() };
        var field = new TextField(text) { Name = "Shuffle steps", Flex = 1, Children = { Surfaces.well(), text } };
        field.Components.Add(new OnShown(preview));
        field.Edited = typed =>
        {
            components._board_objects_control.shuffle_steps_update(typed);
            preview();
        };
        return field;

        void preview() => field.Text = components._board_objects_control.shuffle_steps_preview();
    }
}
#endif
