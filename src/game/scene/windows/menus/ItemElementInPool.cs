/*
 * Shows one level record as a button with a large number, a star and a strip of two tallies. The
 * constructor builds and sizes the parts once for a given cell, and show then only fills them from
 * a record, so one element can serve different levels in turn.
 */
namespace Tilewright.Game;

/// <summary>A level in the grid: its number, its wins and its attempts. It lights up once it is won.</summary>
public sealed class ItemElementInPool : PooledElement<LevelDataPooled>
{
    private const float smallest_width = 228;

    private readonly LampButton _button = new(Style.primary) { Place = Place.Fill() };
    private readonly Label _tmp_level_index;
    private readonly Label _tmp_levels_won;
    private readonly Label _tmp_levels_played;
    private readonly Icon _star;

    public ItemElementInPool(Vector2 size)
    {
        SizeDelta = size;
        // Text and icons grow with the square root of the width, so more slowly than the cell, and
        // never shrink below their base size. A cell 456 wide gives about 1.41 and a strip of
        // about 90.
        float scale = MathF.Sqrt(Math.Max(size.X / smallest_width, 1)), strip = 64 * scale;
        var won = new Tally("awards", Palette.amber, Style.smallest_text * scale);
        var played = new Tally("attempts", Palette.mist, Style.smallest_text * scale);
        (_tmp_levels_won, _tmp_levels_played) = (won.label, played.label);
        _tmp_level_index = _button.lettering(new Label("", new TextStyle(Fonts.round, size.Y * 0.42f))
        {
            Place = Place.Fill(new Edges(0, 0, 12 * scale, strip)),
        });
        _star = new("star") { Color = Palette.ink, Place = Place.At(1, 1, 40 * scale, 40 * scale).Shifted(-14, -14) };
        var tallies = new Row
        {
            Place = Place.Bottom(strip - 12, new(12)),
            Children = { Surfaces.block(Palette.deep_ink with { A = 0.8f }), won, played },
        };
        _button.cap.Children.Add([_tmp_level_index, _star, tallies]);
        Children.Add(_button);
    }

    protected override void show(LevelDataPooled record)
    {
        _button.Name = $"Level {record._level_index}";
        _tmp_level_index.Text = $"{record._level_index}";
        _tmp_levels_won.Text = $"{record._levels_won}";
        _tmp_levels_played.Text = $"{record._levels_played}";
        // One test drives both the star and the light, and it also turns them off again for a
        // level without wins.
        _star.Visible = _button.is_lit = record._levels_won > 0;
        (_button.Clicked, _button.Colors, _button.Interactable) =
            (record._action_on_click, record._color_block, record._is_enabled);
    }
}
