/*
 * Shows one chapter record as a wide button with a number, a title and an arrow. The constructor
 * lays out the fixed parts, and show fills in the texts, the colours and the click action for each
 * record it is given.
 */
namespace Tilewright.Game;

/// <summary>A chapter in the grid: its number, in the colour of the mode, and its title.</summary>
public sealed class ItemElementPoolChapter : PooledElement<DataPooledChapter>
{
    private const float number_width = 168;

    private readonly LampButton _button = new(Style.primary) { Place = Place.Fill() };
    private readonly Label _tmp_chapter_number = new("", new TextStyle(Fonts.round, 84))
    {
        Place = Place.Left(number_width, new(Style.gap, 0)),
    };
    /// <summary>
    /// The insets keep a long title off its neighbours, the number on the left and the arrow on the
    /// right.
    /// </summary>
    private readonly Label _tmp_chapter_title = new("", Style.heading with { Size = 52, Align = HorizontalAlign.Left })
    {
        Place = Place.Fill(new Edges(number_width + Style.margin, Style.target, 0, 0)),
    };

    public ItemElementPoolChapter(Vector2 size)
    {
        SizeDelta = size;
        var arrow = new Icon("chevron_right") { Color = Palette.mist, Place = Place.Right(48, new(36, 0)) };
        _button.cap.Children.Add([_tmp_chapter_number, _tmp_chapter_title, arrow]);
        Children.Add(_button);
    }

    protected override void show(DataPooledChapter record)
    {
        _button.Name = $"Chapter {record._chapter_index}";
        _tmp_chapter_number.Text = $"{record._chapter_index}.";
        // A record without colours falls back to paper. The colour is set either way, so none is
        // left over from an earlier record.
        _tmp_chapter_number.Color = record._color_block?.Normal ?? Palette.paper;
        _tmp_chapter_title.Text = record._title;
        (_button.Clicked, _button.Colors) = (record._action_on_click, record._color_block);
    }
}
