/*
 * Builds the opening screen's widget tree and wires it to the controllers held in components.
 * build makes the main controller first, with the slider and slogan label it shares with the tree,
 * then stacks the sections in one column. The play section is a grid of board sizes when the
 * sliding-numbers feature is on, otherwise one button for each game mode that has levels. The news
 * message and next-level numbers are filled in by OnShown components, not at build time.
 */
namespace Tilewright.Game;

/// <summary>The first window: the title, a way into each game mode, the difficulty and the other windows.</summary>
public static class MainWindow
{
    private const float play_width = 720;

    private static readonly TextStyle slogan_style = Style.heading with
    {
        Font = Fonts.round,
        Size = 44,
        Color = Palette.amber,
    };

    public static Widget build(Components components)
    {
        // The controller and the tree hold the same slider and label, so what the controller
        // writes to them appears in the window. The play buttons' handlers look the controller up
        // in components when clicked.
        var main = components._ui_control_main = new(components)
        {
            _slider_difficulty = new KnobSlider(Palette.amber) { Name = "Difficulty", Flex = 1 },
            _news_message_on_main_window = new("", slogan_style)
            {
                Name = "Slogan",
                Place = Place.Fill(),
            },
        };
        var warning = components._ui_controller._main_connection_warning_text_gameobject =
            new Label("No connection", Style.body with { Material = Style.over_sky }) { Height = 56, Active = false };

        return new Column
        {
            Name = "Main window",
            Padding = new(Style.margin, Style.margin, 72, Style.margin),
            Spacing = Style.gap,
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
                    Width = play_width,
                    Justify = 0.5f,
                    Spacing = 18,
                    Children = { play_buttons(components) },
                },
                warning,
                difficulty(main._slider_difficulty),
                new Row
                {
                    Height = Style.button_height,
                    Spacing = Style.gap,
                    Children =
                    {
                        door("Levels", "levels", main.button_main_levels),
                        door("Progress", "progress", main.button_main_achievements),
                        door("Settings", "settings", main.button_main_configurations),
                    },
                },
                new Widget { Name = "Promotion", Height = 200, Children = { Outreach.promotional_board(components) } },
            },
        };
    }

    private static TextButton door(string caption, string icon, Action open) =>
        new(caption, Style.quiet, icon) { Flex = 1, Clicked = open };

    private static Label edition_name(Edition edition)
    {
        var name = new Label(edition.display_name, Style.title) { Height = 96 };
        var shadowed = Style.over_sky.Underlaid(Palette.deep_ink with { A = 0.6f }, new(0, -0.7f));
        name.Components.Add(new TextShadowController(name, shadowed));
        return name;
    }

    /// <summary>
    /// Children run from back to front, so the plate must come first and the slogan last.
    /// AdjustBackgroundByText is given the backing and the label, and SizedAs passes the backing's
    /// size on to the plate.
    /// </summary>
    private static Widget tilted_on_backing(Label slogan)
    {
        var backing = new Image(Surfaces.block_sprite) { SizeDelta = Vector2.Zero };
        // The backing is only a tint, too faint over a pale sky without something solid under it.
        var plate = new Image(Surfaces.block_sprite)
        {
            Color = Palette.deep_ink,
            Components = { new SizedAs(backing) },
        };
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
        Height = Style.button_height,
        Padding = new(36, 0),
        Spacing = 16,
        Children =
        {
            Surfaces.panel(),
            new Label("Difficulty", Style.body_left) { Width = 200 },
            new Icon("leaf", 48) { Color = Palette.green },
            slider,
            new Icon("fire", 48) { Color = Palette.coral },
        },
    };

    private static IEnumerable<Widget> play_buttons(Components components)
    {
        if (components._features.is_support(Feature.build_flavor_sliding_numbers))
            return [size_buttons(components)];

        var modes =
            Enum.GetValues<GameMode>().Where(mode => components._levels_manager.level_get_amount(mode) > 0).ToArray();
        // A single mode gets a button 192 high, two or three get 144 each, and four or more use
        // the standard height.
        float height = modes.Length switch { 1 => 192, <= 3 => 144, _ => Style.button_height };
        // Select is lazy: the buttons are made when the column enumerates the sequence, and a
        // second enumeration would make a second set.
        return modes.Select(mode =>
            mode_button(components, mode, modes.Length == 1 ? "Play" : Style.name_of(mode), height));
    }

    private static ChunkyButton mode_button(Components components, GameMode mode, string caption, float height)
    {
        var flow = components._gameplay_manager;
        // Text, icon and caption inset all scale with height. At 192 the text size is 84.48 and
        // the caption starts at 56 + 96 = 152; at 144 these are 63.36 and 128.
        var name = Style.heading with { Size = height * 0.44f, Color = Palette.ink, Align = HorizontalAlign.Left };
        // Stays empty until the button's OnShown fills it, so the number is read afresh on
        // showing. A next level of 0 reads "Level 1".
        var next = new Label("", Style.body with { Color = Palette.ink, Align = HorizontalAlign.Right })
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
        button.cap.Children.Add(
        [
            new Icon("play") { Color = Palette.ink, Place = Place.Left(height / 2, new(36, 0)) },
            new Label(caption, name) { Place = Place.Fill(new Edges(56 + height / 2, 240, 0, 0)) },
            next,
        ]);
        return button;
    }

    /// <summary>Where a level is a board size, each has a button of its own.</summary>
    private static GridLayout size_buttons(Components components)
    {
        var grid = new GridLayout(2, new(336, 264)) { Spacing = new(Style.gap * 1.5f), FitsContent = true };
        // An entry's position is both the level its button starts and, cast to GameMode, the key
        // to an accent colour; no mode is chosen by it.
        foreach (var (level, data) in components._levels_manager.get_levels_by_index(0)._levels_data.Index())
        {
            // A stored board 6 wide gives a side of 4 and the caption 4 × 4. Only the width is
            // measured, so the caption relies on square boards.
            int side = new BoardLogicalState(data.board_data).board_size_horizontal() - 2;
            var button = grid.Children.Add(new ChunkyButton(Style.accent((GameMode)level))
            {
                Clicked = () => components._ui_control_main.button_main_select_level_from_first_game_mode(level),
            });
            var caption = new Label($"{side} × {side}", Style.heading with { Size = 60, Color = Palette.ink });
            caption.Place = Place.Bottom(76, new(12));
            button.cap.Children.Add([little_board(side), caption]);
        }

        return grid;
    }

    /// <summary>
    /// The cells and the gaps between them fill the square exactly: for side 4 a cell is 136 / 4 -
    /// 4 = 30, and 4 × 30 + 3 × 4 = 132. One tile fewer than the grid holds is made, here 15, which
    /// leaves the last cell empty.
    /// </summary>
    private static GridLayout little_board(int side)
    {
        const float size = 132, gap = 4;
        return new(side, new((size + gap) / side - gap))
        {
            Place = Place.At(0.5f, 1, size, size).Shifted(0, -28),
            Spacing = new(gap),
            Children =
            {
                Enumerable.Range(1, side * side - 1)
                    .Select(_ => new Image(Surfaces.block_sprite) { Color = Palette.ink, BorderScale = 0.9f / side }),
            },
        };
    }

    /// <summary>
    /// Copies the size on every update, so the follower tracks later changes. The owner must be a
    /// Widget, or the cast throws.
    /// </summary>
    private sealed class SizedAs(Widget leader) : Component, IUpdate
    {
        public void Update() => ((Widget)Owner).SizeDelta = leader.SizeDelta;
    }
}
