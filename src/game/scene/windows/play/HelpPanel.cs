/*
 * Builds the help popup for the running edition: a stage picture, the rule text, a small solved
 * board and a key to the marks. Feature flags choose the example, which is written as rows of
 * signs; board lays the rows out in a grid and cell turns each sign into a widget. The key draws
 * its samples with the same tile method, but asks the levels manager as well as the features which
 * entries to show. Nothing is kept between calls, so a change of edition needs a new build.
 */
namespace Tilewright.Game;

/// <summary>Tells the edition's rule and gesture, with a small solved board and a key to its marks.</summary>
public static class HelpPanel
{
    /// <summary>
    /// Cell size and seam together set the pitch of the example board; board and line both add them
    /// up, so change them with those two in mind.
    /// </summary>
    private const float cell_size = 88;
    private const float seam = 4;
    private const float key_column_width = 360;
    /// <summary>
    /// A sign's index here picks its text in line_cells, so the two must keep the same order and
    /// length: '┐' is at index 3 and gives "ld".
    /// </summary>
    private const string line_signs = "─│┌┐└┘╴╶╵╷";

    /// <summary>For each of the line signs, the cell text of its piece.</summary>
    private static readonly string[] line_cells = ["lr", "ud", "rd", "ld", "ru", "lu", "el", "er", "eu", "ed"];

    private static readonly TextStyle key_style =
        Style.caption with { Align = HorizontalAlign.Left, LineHeight = 1.15f };

    /// <summary>
    /// The help text becomes one label for each line. The OK handler is bound while the popup is
    /// built, so _ui_controller_help must be set beforehand, as GameBar.build does.
    /// </summary>
    public static Popup build(Components components) => new("How to play")
    {
        body =
        {
            Stages.help(components),
            components.edition.help_text.Split('\n').Select(paragraph),
            board(solved_example(components._features)),
            key(components),
        },
        buttons =
        {
            new TextButton("OK", Style.primary)
            {
                Clicked = components._ui_controller_help.ui_button_help_ok,
                Components = { new ButtonAttachedToHWBack(components) },
            },
        },
    };

    private static Label paragraph(string text) => new(text, Style.paragraph) { FitsHeight = true };

    /// <summary>Only a sliding board is left with an empty cell; elsewhere a blank tile takes its place.</summary>
    private static string[] solved_example(Features features)
    {
        // A space and '□' are drawn differently in cell: the space as a faint hollow, '□' as a
        // plain tile without marks.
        string gap = features.is_support(Feature.build_for_sliding) ? " " : "□";
        // The first supported feature wins, so the order matters if an edition supports several of
        // these. Rows of one example must be equally long, because board takes its column count
        // from the first row; "2+3=5" needs the gap to reach the six signs of "4×3=12".
        return features.is_support(Feature.feature_crossword_stories) ? ["BOAT", "...E", "...A"]
            : features.is_support(Feature.build_for_dice) ? ["⚁777", "  ⚂⚀"]
            : features.is_support(Feature.build_for_math) ? [$"2+3=5{gap}", "4×3=12"]
            : features.is_support(Feature.build_for_words) ? [$"SUN{gap}", "TREE"]
            : features.is_support(Feature.build_for_lines) ? [$"╶─┐{gap}╷", "╶─┘╶┘"]
            : features.is_support(Feature.build_for_match_3) ? ["♥♥★★♣", $"♥{gap}★♣♣"]
            : ["123", "456", "78 "];
    }

    /// <summary>A mark or kind of tile for each one that this edition's boards can show, and only those.</summary>
    private static GridLayout key(Components components)
    {
        var features = components._features;
        var levels = components._levels_manager;
        var frame = new Image(new("tiles/frame_inner")) { Place = Place.Fill(1), Color = Color.Yellow };
        // Pairs two offsets across with two up, which gives four rivets, one near each corner of
        // the sample tile.
        var rivets = from across in (int[])[-22, 22]
                     from up in (int[])[-19, 19]
                     select new Image(Surfaces.knob_sprite) { Place = Place.Center(16, 16).Shifted(across, up) };
        var bricks = new Image(new("tiles/wall")) { Place = Place.Fill(6), Color = Palette.ink with { A = 0.7f } };
        (IEnumerable<Widget> marks, string meaning, bool is_shown)[] all =
        [
            ([frame], "Blinks: not\nright yet", features.is_support(Feature.solution_indication)),
            // The wedge editions fix some of every board's tiles as they deal it.
            (rivets, "Riveted:\nstays put",
                features.is_support(Feature.tiles_with_wedges) || levels.levels_hold(tile => tile._is_immovable)),
            ([], "Blank: fits\nanywhere", levels.levels_hold(TileState.tile_value_is_blank)),
            ([bricks], "Wall: no tile\ngoes here", levels.levels_hold(TileState.tile_value_is_border)),
        ];
        // The list is made once, since its count decides the columns and whether the key is active
        // at all.
        var shown = all.Where(entry => entry.is_shown).ToList();

        // Two to a line, so that four still fit across the panel, each line starting at the same place.
        int columns = Math.Clamp(shown.Count, 1, 2);
        // With no entries the clamp still gives a valid single column, and the grid is inactive.
        // One entry gets one column and is centred; three get two columns, with the third starting
        // a second line at the left.
        return new GridLayout(columns, new(key_column_width, cell_size))
        {
            Name = "Key",
            Active = shown.Count > 0,
            FitsContent = true,
            Spacing = new(Style.gap),
            Children =
            {
                shown.Select(entry => new Row
                {
                    Justify = columns == 1 ? 0.5f : 0,
                    Spacing = 14,
                    Children =
                    {
                        tile(Palette.slate, entry.marks, size: 76),
                        new Label(entry.meaning, key_style) { FitsWidth = true },
                    },
                }),
            },
        };
    }

    /// <summary>
    /// The width counts one cell and one seam for each column plus the padding on both sides, so a
    /// row of four takes 4 * 92 = 368 and twice the gap. The tick ignores the layout, or it would
    /// take up a cell of the grid.
    /// </summary>
    private static GridLayout board(string[] rows) => new(rows[0].Length, new(cell_size))
    {
        Name = "Solved board",
        Width = rows[0].Length * (cell_size + seam) + 2 * Style.gap,
        FitsContent = true,
        Padding = new(Style.gap),
        Spacing = new(seam),
        Children =
        {
            Surfaces.well(),
            rows.SelectMany((row, number) => row.Select(sign => cell(sign, color_of(row, number)))),
            new Icon("check_circle")
            {
                Color = Palette.green,
                IgnoresLayout = true,
                Place = Place.At(1, 0.5f, 80, 80).Shifted(104, 0),
            },
        },
    };

    /// <summary>Rows differ in colour, except those that make up a crossword's word down.</summary>
    private static Color color_of(string row, int number) =>
        row.Contains('.') ? Palette.amber : Palette.accents[number];

    /// <summary>
    /// Draws one sign of an example. '.' still yields an empty widget, because the grid fills its
    /// places in order and a missing child would shift the rest. Signs without an arm of their own,
    /// such as letters and digits, fall through to a lettered tile in the row's colour, so a new
    /// symbol needs its arm above that.
    /// </summary>
    private static Widget cell(char sign, Color color) => sign switch
    {
        '.' => new Widget(),
        ' ' => new Image(Surfaces.block_sprite) { Color = Palette.slate with { A = 0.3f }, BorderScale = 0.7f },
        '□' => tile(Palette.slate, []),
        '♥' => pictured(Palette.coral, "heart"),
        '★' => pictured(Palette.amber, "star"),
        '♣' => pictured(Palette.green, "leaf"),
        >= '⚀' and <= '⚂' => die(pips: sign - '⚀' + 1),
        _ when line_signs.Contains(sign) => line(line_cells[line_signs.IndexOf(sign)]),
        _ => new ToyTile(color, cell_size, $"{sign}"),
    };

    private static ToyTile pictured(Color color, string icon) => tile(color, [new Icon(icon) { Color = Palette.ink }]);

    /// <summary>
    /// Spreads the pips evenly along a diagonal from -20 to 20: two give -20 and 20, three give
    /// -20, 0 and 20. A single pip is handled apart, as the formula would divide zero by zero.
    /// </summary>
    private static ToyTile die(int pips) => tile(Palette.paper, Enumerable.Range(0, pips)
        .Select(pip => pips == 1 ? 0 : 40f * pip / (pips - 1) - 20)
        .Select(offset => mark(Place.Center(20, 20).Shifted(offset, offset))));

    private static ToyTile line(string cell_text)
    {
        // LinePieces supplies both the sprite and its turn, so the example uses the piece chosen
        // for the same cell text there.
        var (sprite, angle) = LinePieces.for_tile(new(cell_text, default));
        // The picture is one seam larger than the tile, 92 against 88, so lines of neighbouring
        // tiles meet across the gap.
        var span = Place.Center(cell_size + seam, cell_size + seam);
        return tile(Palette.slate, [new Image(sprite) { Place = span, LocalRotation = new(0, 0, angle) }]);
    }

    private static Image mark(Place place) => new(Surfaces.block_sprite) { Place = place, Color = Palette.ink };

    private static ToyTile tile(Color color, IEnumerable<Widget> marks, float size = cell_size) =>
        new(color, size) { face = { Children = { marks } } };
}
