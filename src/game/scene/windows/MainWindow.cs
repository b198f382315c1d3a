/*
 * Lays out the main window as one column and wires its controls to the main controller. build
 * creates that controller first, with the slider and the slogan it works on, and then places those
 * same two widgets in the layout. The play area depends on the edition: play_buttons gives either
 * a button for each mode that has levels, or, for sliding numbers, a grid of board sizes from
 * size_buttons. Figures that change between visits, the slogan and the next levels, are refreshed
 * by OnShown handlers and not by building the window again.
 */
namespace Tilewright.Game;

/// <summary>The first window: the title, a way into each game mode, the difficulty and the other windows.</summary>
public static class MainWindow
{
    private const float PlayWidth = 720;

    private static readonly TextStyle Slogan = Style.Heading with
    {
        Font = Fonts.Round,
        Size = 44,
        Color = Palette.Amber,
    };

    /// <summary>
    /// Needs components._ui_controller to be set already, because the warning label is stored in
    /// it. It sets components._ui_control_main itself, which the play buttons read when they are
    /// pressed.
    /// </summary>
    public static Widget build(Components components)
    {
        var main = components._ui_control_main = new(components)
        {
            _slider_difficulty = new KnobSlider(Palette.Amber) { Name = "Difficulty", Flex = 1 },
            _news_message_on_main_window = new("", Slogan)
            {
                Name = "Slogan",
                Place = Place.Fill(),
            },
        };
        // The chained assignment gives the controller the very label that goes into the column
        // below. It starts inactive, so it is hidden until it is activated.
        var warning = components._ui_controller._main_connection_warning_text_gameobject =
            new Label("No connection", Style.Body with { Material = Style.OverSky }) { Height = 56, Active = false };

        return new Column
        {
            Name = "Main window",
            Padding = new(Style.Margin, Style.Margin, 72, Style.Margin),
            Spacing = Style.Gap,
            Components = { new OnShown(main.update_news_message) },
            Children =
            {
                new TitleTiles("TILE", "WRIGHT"),
                new Column
                {
                    FitsContent = true,
                    Spacing = 12,
                    Children =
                    {
                        edition_name(components.edition),
                        tilted_on_backing(main._news_message_on_main_window),
                    },
                },
                new Column
                {
                    Flex = 1,
                    Width = PlayWidth,
                    Justify = 0.5f,
                    Spacing = 18,
                    Children = { play_buttons(components) },
                },
                warning,
                difficulty(main._slider_difficulty),
                new Row
                {
                    Height = Style.ButtonHeight,
                    Spacing = Style.Gap,
                    Children =
                    {
                        door("Levels", "levels", main.button_main_levels),
                        door("Awards", "awards", main.button_main_achievements),
                        door("Settings", "settings", main.button_main_configurations),
                    },
                },
                new Widget { Name = "Promotion", Height = 200, Children = { Outreach.promotional_board(components) } },
            },
        };
    }

    private static TextButton door(string caption, string icon, Action open) =>
        new(caption, Style.Quiet, icon) { Flex = 1, Clicked = open };

    private static Label edition_name(Edition edition)
    {
        var name = new Label(edition.display_name, Style.Title) { Height = 96 };
        var shadowed = Style.OverSky.Underlaid(Palette.DeepInk with { A = 0.6f }, new(0, -0.7f));
        name.Components.Add(new TextShadowController(name, shadowed));
        return name;
    }

    /// <summary>
    /// The slogan, its backing and the plate share one parent, so the tilt of 4 turns them
    /// together. The children are listed from back to front: plate, tint, text.
    /// </summary>
    private static Widget tilted_on_backing(Label slogan)
    {
        // Starts with no size of its own. AdjustBackgroundByText receives it together with the
        // slogan, and the plate copies whatever size it has.
        var backing = new Image(Surfaces.Block) { SizeDelta = Vector2.Zero };
        // The backing is only a tint, too faint over a pale sky without something solid under it.
        var plate = new Image(Surfaces.Block) { Color = Palette.DeepInk, Components = { new SizedAs(backing) } };
        return new()
        {
            Height = 72,
            LocalRotation = new(0, 0, 4),
            Components = { new AdjustBackgroundByText(backing, slogan) },
            Children = { plate, backing, slogan },
        };
    }

    private static Row difficulty(Slider slider) => new()
    {
        Height = Style.ButtonHeight,
        Padding = new(36, 0),
        Spacing = 16,
        Children =
        {
            Surfaces.panel(),
            new Label("Difficulty", Style.BodyLeft) { Width = 200 },
            new Icon("leaf", 48) { Color = Palette.Green },
            slider,
            new Icon("fire", 48) { Color = Palette.Coral },
        },
    };

    /// <summary>
    /// The sequence for the modes is lazy, so its buttons are made while it is being enumerated.
    /// Going through it a second time would make a second set.
    /// </summary>
    private static IEnumerable<Widget> play_buttons(Components components)
    {
        if (components._features.is_support(Feature.build_flavor_sliding_numbers))
            return [size_buttons(components)];

        // Modes without levels get no button. The array is needed because the number of modes
        // decides the height and the caption of every button.
        var modes =
            Enum.GetValues<GameMode>().Where(mode => components._levels_manager.level_get_amount(mode) > 0).ToArray();
        // Fewer buttons are taller: one gets 192, two or three get 144, and more get the usual
        // height.
        float height = modes.Length switch { 1 => 192, <= 3 => 144, _ => Style.ButtonHeight };
        return modes.Select(mode =>
            mode_button(components, mode, modes.Length == 1 ? "Play" : Style.name_of(mode), height));
    }

    private static ChunkyButton mode_button(Components components, GameMode mode, string caption, float height)
    {
        var flow = components._gameplay_manager;
        var name = Style.Heading with { Size = height * 0.44f, Color = Palette.Ink, Align = HorizontalAlign.Left };
        // Made before the button, because the button's OnShown handler writes to it. The text
        // stays empty until the first showing and is worked out afresh at each one. The manager
        // counts levels from zero, so 0 reads "Level 1".
        var next = new Label("", Style.Body with { Color = Palette.Ink, Align = HorizontalAlign.Right })
        {
            Place = Place.Right(200, new(40, 0)),
        };

        var button = new ChunkyButton(Style.accent(mode))
        {
            Name = caption,
            Height = height,
            Clicked = () => components._ui_control_main.button_main_select_level_by_game_mode(mode),
            Components = { new OnShown(() => next.Text = $"Level {flow.get_next_level_to_play(mode) + 1}") },
        };
        // The caption's insets keep it clear of its neighbours. At a height of 192 the icon is 96
        // wide after a margin of 36, so it ends at 132 and the caption starts at 152. On the
        // right, 240 covers the 200 of the level label and its margin of 40.
        button.cap.Children.Add(
        [
            new Icon("play") { Color = Palette.Ink, Place = Place.Left(height / 2, new(36, 0)) },
            new Label(caption, name) { Place = Place.Fill(new Edges(56 + height / 2, 240, 0, 0)) },
            next,
        ]);
        return button;
    }

    /// <summary>Where a level is a board size, each has a button of its own.</summary>
    private static GridLayout size_buttons(Components components)
    {
        var grid = new GridLayout(2, new(336, 264)) { Spacing = new(Style.Gap * 1.5f), FitsContent = true };
        // The position in the list is the level number that a press sends to the controller. It is
        // also cast to a GameMode, but only to choose an accent colour.
        foreach (var (level, data) in components._levels_manager.get_levels_by_index(0)._levels_data.Index())
        {
            // The stored board is two cells wider than the size shown, so a width of 6 gives 4.
            // Only the width is read, and the caption and the picture both take the board to be
            // square.
            int side = new BoardLogicalState(data.board_data).board_size_horizontal() - 2;
            var button = grid.Children.Add(new ChunkyButton(Style.accent((GameMode)level))
            {
                Clicked = () => components._ui_control_main.button_main_select_level_from_first_game_mode(level),
            });
            var caption = new Label($"{side} × {side}", Style.Heading with { Size = 60, Color = Palette.Ink });
            caption.Place = Place.Bottom(76, new(12));
            button.cap.Children.Add([little_board(side), caption]);
        }

        return grid;
    }

    /// <summary>
    /// Draws side × side - 1 blocks, so the last place stays empty as on a solved sliding board.
    /// </summary>
    private static GridLayout little_board(int side)
    {
        const float size = 132, gap = 4;
        // Solves the cell size so that the cells and the gaps between them fill the square
        // exactly. For a side of 4 it is 136 / 4 - 4 = 30, and 4 × 30 + 3 × 4 = 132.
        return new(side, new((size + gap) / side - gap))
        {
            Place = Place.At(0.5f, 1, size, size).Shifted(0, -28),
            Spacing = new(gap),
            Children =
            {
                Enumerable.Range(1, side * side - 1)
                    .Select(_ => new Image(Surfaces.Block) { Color = Palette.Ink, BorderScale = 0.9f / side }),
            },
        };
    }

    /// <summary>
    /// Copies the leader's size to its owner at every update, so the two stay alike however often
    /// the leader is resized. The owner must be a Widget, or the cast throws.
    /// </summary>
    private sealed class SizedAs(Widget leader) : Component, IUpdate
    {
        public void Update() => ((Widget)Owner).SizeDelta = leader.SizeDelta;
    }
}
