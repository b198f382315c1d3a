/*
 * Dresses a drop-down as a glossy key and builds the rows and sheet of its list. The constructor
 * lays out the closed control from the first option, ShowState then keeps the caption in step with
 * the chosen value, and MakeRow and MakeList override what the base class uses for the list. The
 * closed control and the rows share the caption and picture helpers, so that both line up alike.
 */
namespace Tilewright.Game;

/// <summary>A drop-down that shows its choice, with its picture where the options have pictures.</summary>
public sealed class Chooser : Dropdown
{
    private const float picture_size = 72;
    private const float list_padding = 12;

    /// <summary>
    /// In the order normal, highlighted, pressed, selected, disabled. The normal colour is slate
    /// without alpha, so only the alpha differs between it and the highlighted one.
    /// </summary>
    private static readonly StateSet<Color> row_colors = new(
        Palette.slate with { A = 0 }, Palette.slate with { A = 0.5f }, Palette.slate, Palette.slate, Color.Clear);

    private readonly Label _caption;

    /// <summary>
    /// The options must not be empty, since the first is read at once. It alone decides whether the
    /// closed control has a picture and how far its caption is indented, so options should all have
    /// pictures or all have none.
    /// </summary>
    public Chooser(IReadOnlyList<DropdownOption> options) : base(options)
    {
        var face = Children.Add(new Image(Surfaces.cap_sprite) { Place = Place.Fill(), BorderScale = 0.75f });
        Children.Add(new Image(Surfaces.gloss_sprite) { Place = Place.Fill(), BorderScale = 0.75f, Alpha = 0.35f });
        _caption = Children.Add(caption(options[0], right_margin: 64));
        Children.Add(new Icon("chevron_down") { Place = Place.Right(40, new(20, 0)) });
        if (options[0].Picture is not null)
            Components.Add(new DropdownControl(this, Children.Add(picture(options[0]))));
        (SizeDelta, Face, Colors) = (new(0, Style.target), face, Style.quiet.colors);
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        _caption.Text = Options[Value].Text;
    }

    protected override Button MakeRow(DropdownOption option)
    {
        var face = new Image(Surfaces.block_sprite) { Place = Place.Fill(new Edges(0, 2)), BorderScale = 0.7f };
        var row = new Button { Height = Style.target, Face = face, Colors = row_colors };
        row.Children.Add([face, caption(option, right_margin: Style.gap)]);
        if (option.Picture is not null)
            row.Children.Add(picture(option));
        return row;
    }

    protected override Widget MakeList(Column rows, out ScrollView view)
    {
        // Inset by 12, while the sheet is inset by 3, which leaves a rim 3 wide. The children
        // below go from back to front.
        view = new Scroller(rows) { Place = Place.Fill(list_padding) };
        // The list opens over panels of its own colour, so a rim sets it apart.
        var sheet = new Image(Surfaces.block_sprite)
        {
            Place = Place.Fill(3),
            Color = Palette.deep_ink,
            BorderScale = 0.9f,
        };
        var rim = Surfaces.block(Palette.mist);
        return new() { BlocksPointer = true, Children = { Surfaces.shadow(), rim, sheet, view } };
    }

    /// <summary>
    /// With a picture the text starts at 72 + 32 = 104: the picture ends at 16 + 72 = 88, and 16
    /// remain as a gap.
    /// </summary>
    private static Label caption(DropdownOption option, float right_margin) => new(option.Text, Style.body_left)
    {
        Place = Place.Fill(new Edges(option.Picture is null ? 28 : picture_size + 32, right_margin, 0, 0)),
    };

    private static Image picture(DropdownOption option) => new(option.Picture)
    {
        KeepsAspect = true,
        Place = Place.At(0, 0.5f, picture_size, picture_size).Shifted(16, 0),
    };
}
