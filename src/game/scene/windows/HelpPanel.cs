/*
 * Builds the help popup from a picture, the edition's text and a small solved board. The board
 * starts as rows of characters: solved_example picks them by feature, board lays them out in a
 * grid, and cell turns each character into a widget. Dice, line pieces and pictures all go through
 * tile, which puts their marks on the face of a blank ToyTile, while other signs are simply
 * written on one.
 */
namespace Tilewright.Game;

/// <summary>Tells the edition's rule and gesture, beside a small picture of a solved board.</summary>
public static class HelpPanel
{
    private const float CellSize = 96;
    private const float Seam = 4;
    /// <summary>
    /// Paired by position with Reaches: '┌' is at index 2, where "rd" says right and down. A piece
    /// added to one needs its entry at the same index in the other.
    /// </summary>
    private const string LinePieces = "─│┌┐└┘╴╶╵╷";

    /// <summary>For each of the line pieces, the sides it reaches.</summary>
    private static readonly string[] Reaches = ["lr", "ud", "rd", "ld", "ur", "ul", "l", "r", "u", "d"];

    public static Popup build(Components components) => new("How to play")
    {
        Body =
        {
            Stages.help(components),
            new Label(components.edition.help_text, Style.Paragraph) { FitsHeight = true },
            board(solved_example(components._features)),
        },
        Buttons =
        {
            new TextButton("OK", Style.Primary)
            {
                Clicked = components._ui_controller_help.ui_button_help_ok,
                Components = { new ButtonAttachedToHWBack(components) },
            },
        },
    };

    /// <summary>
    /// The first supported feature wins, so the order matters when an edition has several. Rows
    /// must be of equal length, since board takes its column count from the first. In them '.'
    /// leaves a hole and a space draws a faint empty block.
    /// </summary>
    private static string[] solved_example(Features features) =>
        features.is_support(Feature.feature_crossword_stories) ? ["CAT..", "..EGG", "..A.."]
        : features.is_support(Feature.build_for_dice) ? ["⚁777", "  ⚂⚀"]
        : features.is_support(Feature.build_for_math) ? ["2+3=5 ", "4×3=12"]
        : features.is_support(Feature.build_for_words) ? ["SUN ", "TREE", "BIRD"]
        : features.is_support(Feature.build_for_lines) ? ["╶─┐╷ ", "┌─┘└┐", "└─╴╶┘"]
        : features.is_support(Feature.build_for_match_3) ? ["♥♥★★", "♥♣♣★", "♣♣♣ "]
        : ["123", "456", "78 "];

    /// <summary>
    /// Five columns ask for 5 × 100 plus the padding, which is one seam more than the cells and the
    /// seams between them fill. Each row takes the accent of its own number, so Accents must hold
    /// at least as many colours as there are rows.
    /// </summary>
    private static GridLayout board(string[] rows) => new(rows[0].Length, new(CellSize))
    {
        Name = "Solved board",
        Width = rows[0].Length * (CellSize + Seam) + 2 * Style.Gap,
        FitsContent = true,
        Padding = new(Style.Gap),
        Spacing = new(Seam),
        Children =
        {
            Surfaces.well(),
            rows.SelectMany((row, number) => row.Select(sign => cell(sign, Palette.Accents[number]))),
            new Icon("check_circle")
            {
                Color = Palette.Green,
                IgnoresLayout = true,
                Place = Place.At(1, 0.5f, 80, 80).Shifted(104, 0),
            },
        },
    };

    /// <summary>
    /// Signs with a drawing of their own are matched first, and whatever is left, such as letters
    /// and digits, is written on a tile in the row's colour. The dice characters are consecutive,
    /// so '⚂' gives 2 + 1 = 3 pips.
    /// </summary>
    private static Widget cell(char sign, Color color) => sign switch
    {
        '.' => new Widget(),
        ' ' => new Image(Surfaces.Block) { Color = Palette.Slate with { A = 0.3f }, BorderScale = 0.7f },
        '♥' => pictured(Palette.Coral, "heart"),
        '★' => pictured(Palette.Amber, "star"),
        '♣' => pictured(Palette.Green, "leaf"),
        >= '⚀' and <= '⚂' => die(pips: sign - '⚀' + 1),
        _ when LinePieces.Contains(sign) => line(Reaches[LinePieces.IndexOf(sign)]),
        _ => new ToyTile(color, CellSize, $"{sign}"),
    };

    private static ToyTile pictured(Color color, string icon) => tile(color, [new Icon(icon) { Color = Palette.Ink }]);

    /// <summary>
    /// Spreads the pips evenly along a diagonal from -20 to 20: two fall at the ends, three at -20,
    /// 0 and 20. One pip is set to the middle apart, as the formula would divide zero by zero.
    /// </summary>
    private static ToyTile die(int pips) => tile(Palette.Paper, Enumerable.Range(0, pips)
        .Select(pip => pips == 1 ? 0 : 40f * pip / (pips - 1) - 20)
        .Select(offset => mark(Place.Center(20, 20).Shifted(offset, offset))));

    private static ToyTile line(string reaches)
    {
        // Half a cell and half a seam make 50, the distance from a tile's middle to the middle of
        // the seam, so the lines of neighbours meet across it.
        const float thickness = 22, arm = (CellSize + Seam) / 2;
        return tile(Palette.Violet, reaches.Select(side =>
        {
            Vector2 way = side switch { 'l' => new(-1, 0), 'r' => new(1, 0), 'u' => new(0, 1), _ => new(0, -1) };
            // The thickness is added to both dimensions, so a right arm is 72 by 22 and, shifted
            // by 25, runs from -11 to 61. The 11 behind the middle fills the corner where two arms
            // join.
            var size = Vector2.Abs(way) * arm + new Vector2(thickness);
            return mark(Place.Center(size.X, size.Y).Shifted(way.X * arm / 2, way.Y * arm / 2));
        }));
    }

    private static Image mark(Place place) => new(Surfaces.Block) { Place = place, Color = Palette.Ink };

    /// <summary>
    /// The nested initializer adds to the children of the face that the constructor made, so the
    /// marks come after its gloss and do not replace it.
    /// </summary>
    private static ToyTile tile(Color color, IEnumerable<Widget> marks) =>
        new(color, CellSize) { face = { Children = { marks } } };
}
