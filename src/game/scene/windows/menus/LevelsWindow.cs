/*
 * Builds the levels window and hands its movable parts to the levels controller, which the buttons
 * call back. From the top come the header, the mode tabs if there are several modes, and the
 * chapter navigation; the level grid and the chapter grid share the area below. Sizes are worked
 * out downwards, so each line must be settled before the room for the grids, and from it the cell
 * size, can be known.
 */
namespace Tilewright.Game;

/// <summary>The levels window: a tab for each mode, the chapter between its arrows, and the two grids.</summary>
public static class LevelsWindow
{
    private const float line_height = Style.button_height + Style.gap;
    private const float tallest_cell = 384;

    private static readonly Edges grid_padding = new(Style.margin, Style.margin, Style.gap / 2, Style.margin);

    public static Widget build(Components components)
    {
        // Stored in components first, because mode_tabs reads it from there.
        var levels = components._ui_control_levels = new(components);
        var header = new WindowHeader(components, "", levels.button_levels_back);
        levels._ui_window_top_title = header.title;

        var tabs = mode_tabs(components, WindowHeader.room);
        // Without visible tabs the navigation moves up into their line, and the grids gain that
        // height.
        float top = WindowHeader.room + (tabs.Active ? line_height : 0);
        var navigation = levels._ui_chapters_navigation_panel = chapter_navigation(levels, top);
        var area = new Edges(0, 0, top + line_height, 0);
        // What is left of the canvas for cells, after the lines above and the padding inside the
        // grid. It is measured once, when the window is built.
        var room = Screen.CanvasSize - area.Sum - grid_padding.Sum;

        var (columns, cell) = level_cells(components, room);
        levels._ui_levels_pooled_grid_controller = new() { Template = () => new(cell) };
        var chapter_cell = room with { Y = 192 };
        levels._ui_chapters_pooled_grid_controller = new() { Template = () => new(chapter_cell) };

        return new()
        {
            Name = "Levels window",
            Children =
            {
                grid(levels._ui_levels_pooled_grid_controller, columns, cell, area),
                grid(levels._ui_chapters_pooled_grid_controller, 1, chapter_cell, area),
                header,
                tabs,
                navigation,
            },
        };
    }

    private static Row mode_tabs(Components components, float top)
    {
        // Every mode gets a tab, even one without levels, so a tab's index in the array follows
        // the order of the enum. Empty modes are only made inactive, and the whole row is too
        // unless at least two tabs remain.
        var levels = components._ui_control_levels;
        var tabs = levels._buttons_for_game_modes =
        [
            .. Enum.GetValues<GameMode>().Select(mode => new TabButton(Style.name_of(mode), Style.accent(mode))
            {
                Flex = 1,
                Active = components._levels_manager.level_get_amount(mode) > 0,
                Clicked = () => levels.button_levels_game_mode_change(mode),
            }),
        ];
        return new()
        {
            Place = line_at(top),
            Spacing = Style.gap / 2,
            Active = tabs.Count(tab => tab.Active) > 1,
            Children = { tabs },
        };
    }

    private static Row chapter_navigation(UIControlLevels levels, float top)
    {
        var title = new TextButton("", Style.quiet, "chapters")
        {
            Name = "Chapters",
            Flex = 1,
            Clicked = levels.pressed_button_chapter_change,
        };
        // The caption starts empty; the controller gets the button's own label and can write the
        // chapter there.
        levels._ui_text_chapter = title.label;
        levels._ui_button_chapter_back = arrow("Previous chapter", "chevron_left", levels.pressed_button_chapter_back);
        levels._ui_button_chapter_next = arrow("Next chapter", "chevron_right", levels.pressed_button_chapter_next);
        return new()
        {
            Place = line_at(top),
            Spacing = Style.gap,
            Children = { levels._ui_button_chapter_back, title, levels._ui_button_chapter_next },
        };
    }

    private static IconButton arrow(string name, string icon, Action clicked) =>
        new(name, icon, Style.quiet) { Clicked = clicked };

    private static Place line_at(float top) => Place.Top(Style.button_height, new(Style.margin, Style.margin, top, 0));

    /// <summary>An edition of short chapters gets fewer and larger cells.</summary>
    private static (int columns, Vector2 cell) level_cells(Components components, Vector2 room)
    {
        // Both indices belong to the chapter, hence the + 1: levels 0 to 11 make 12. With no
        // chapters the default is huge, which leads to the densest grid.
        int longest = components._levels_manager._chapter_infos_for_game_modes
            .SelectMany(mode => mode._chapter_info_list)
            .Select(chapter => chapter._level_last_index - chapter._level_first_index + 1)
            .DefaultIfEmpty(int.MaxValue).Max();
        // The longest chapter picks the smallest grid that holds it: up to 4 levels take 2 × 2, up
        // to 12 take 3 × 4, and longer ones get 4 columns.
        var (columns, rows) = longest switch { <= 4 => (2, 2), <= 12 => (3, 4), _ => (4, 5) };
        // A row of n cells has n - 1 gaps, so one gap is added to the room before dividing and one
        // is taken from each cell. With a room of 1000, a gap of 20 and 3 columns, a cell is 1020
        // / 3 - 20 = 320.
        var cell = (room + new Vector2(Style.gap)) / new Vector2(columns, rows) - new Vector2(Style.gap);
        // Keeps cells from growing tall and thin: a width of 320 allows a height of 352 at most,
        // and no cell is higher than 384.
        return (columns, cell with { Y = MathF.Floor(Math.Min(cell.Y, Math.Min(cell.X * 1.1f, tallest_cell))) });
    }

    /// <summary>
    /// Both grids fill the same area and start inactive, so only one should be active at a time.
    /// The padding and spacing must match those used to work out the cells, or a row would no
    /// longer fit the width.
    /// </summary>
    private static Scroller grid(Component controller, int columns, Vector2 cell, Edges area) =>
        new(new GridLayout(columns, cell) { Spacing = new(Style.gap), Padding = grid_padding })
        {
            Place = Place.Fill(area),
            Active = false,
            Components = { controller },
        };
}
