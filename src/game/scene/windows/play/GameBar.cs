namespace Tilewright.Game;

/// <summary>
/// The game window. Its controls keep to the strips that the board's layout leaves free above and below; Menu and
/// Restart, which give a level up, are at the top, far from the buttons pressed in play.
/// </summary>
public static class GameBar
{
    private const float top_margin = 12;

    public static Widget build(Components components)
    {
        var bar = components._ui_controller_game = new(components);
        var help = components._ui_controller_help = new(components);

        components._board_objects_control.board_show(false);

        var menu = new IconButton("Menu", "menu", Style.quiet)
        {
            Clicked = bar.button_game_menu,
            Components = { new ButtonAttachedToHWBack(components) },
        };
        var restart = new IconButton("Restart", "restart", Style.quiet) { Clicked = bar.button_game_restart };
        var show_help = new IconButton("Help", "help", Style.quiet) { Clicked = help.from_ui_show_help_window };
        var back = new IconButton("Previous level", "previous", Style.quiet) { Clicked = bar.button_game_back };
        var hint = new IconButton("Hint", "hint", Style.bright) { Width = 168, Clicked = bar.button_game_hint };
        var next = new IconButton("Next level", "next", Style.quiet) { Clicked = bar.button_game_next };
        var settings = new IconButton("Settings", "settings", Style.quiet) { Clicked = bar.button_game_configurations };
        var toss = new TextButton("Toss", Style.primary, "dice") { Flex = 1, Clicked = bar.button_game_drawer_add };
        var remove = new TextButton("Remove", Style.warning, "remove")
        {
            Flex = 1,
            Clicked = bar.button_game_drawer_remove,
        };

        (menu.SizeDelta, restart.SizeDelta) = (new(Style.button_height, 0), new(Style.button_height, 0));
        (bar._game_back_button, bar._game_drawer_add) = (back, toss);
        bar._lockable_buttons = [menu, restart, settings, back, next, show_help, toss, remove];
        bar._game_item_clear_image = new Icon("close", 72) { Color = Palette.coral, Visible = false };

        return new()
        {
            Name = "Game window",
            Components = { bar },
            Children =
            {
                StoryScene.build(components),
                new Row
                {
                    Place = Place.Top(Style.target + 4, new(Style.margin, top_margin)),
                    Spacing = Style.gap,
                    Children = { menu, new Spring { Children = { metrics(bar) } }, restart },
                },
                new Row
                {
                    Active = components._features.is_support(Feature.feature_game_drawer),
                    Place = Place.Bottom(132, new(Style.margin * 3, 252)),
                    Spacing = Style.margin,
                    Children = { toss, remove },
                },
                new Row
                {
                    Place = Place.Bottom(Style.button_height, new(Style.margin, 36)),
                    Spacing = Style.gap,
                    Children =
                    {
                        show_help,
                        new Spring { Children = { bar._game_item_clear_image } },
                        back,
                        hint,
                        next,
                        new Spring(),
                        settings,
                    },
                },
                (bar._game_continue_button = new TextButton("Continue", Style.primary)
                {
                    Active = false,
                    Place = Place.At(0.5f, 0, 600, 132).Shifted(0, 30),
                    Clicked = bar.button_game_continue_pressed,
                }),
#if DEBUG
                DebugPanel.build(components),
#endif
                ChapterOverlay.build(components),
                GamePopups.build(components),
                (help._help_window = HelpPanel.build(components)),
            },
        };
    }

    private static Widget metrics(UIControllerGame bar)
    {
        bar._game_metrics_icons = [icon("levels"), icon("moves"), icon("clock")];
        return bar._game_panel_metrics = new Row
        {
            Place = Place.Fill(new Edges(0, 4)),
            Padding = new(52, 0, 0, 0),
            Spacing = 12,
            Children =
            {
                Surfaces.panel(),
                bar._game_metrics_icons[0],
                (bar._game_label_level_number_text = figure("Level", 1)),
                bar._game_metrics_icons[1],
                (bar._game_label_level_touches_text = figure("Moves", 1.1f)),
                bar._game_metrics_icons[2],
                (bar._game_label_level_time_text = figure("Time", 1.1f)),
            },
        };

        static Icon icon(string name) => new(name, 48) { Alpha = 0.8f };

        static Label figure(string name, float share) =>
            new("0", Style.heading with { Align = HorizontalAlign.Left }) { Name = name, Flex = share };
    }
}
