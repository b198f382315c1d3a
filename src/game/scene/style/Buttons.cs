namespace Tilewright.Game;

/// <summary>A glossy key standing on a darker base, into which it sinks when pressed.</summary>
public class ChunkyButton : ButtonWithChildren
{
    private const float Depth = 12;
    private const float Travel = 8;

    private readonly Image _base = Surfaces.block(Color.White);

    /// <param name="skin">Setting <see cref="Control.Colors"/> later recolours the whole key.</param>
    public ChunkyButton(Skin skin)
    {
        var gloss = new Image(Surfaces.Gloss) { Place = Place.Fill(), Alpha = skin.Ink == Palette.Ink ? 1 : 0.55f };
        cap = new(Surfaces.Cap) { Place = Place.Fill(new Edges(0, 0, 0, Depth)), Children = { fading(gloss, 0.2f) } };
        Children.Add([Surfaces.shadow(), _base, cap]);
        (SizeDelta, Face, Colors) = (new(0, Style.ButtonHeight), cap, skin.Colors);
    }

    /// <summary>Holds what is written on the key.</summary>
    public Image cap { get; }

    /// <summary>The shaded side of something of this colour: darker, richer and a little cooler.</summary>
    public static Color side_of(Color color) =>
        color * Color.Lerp(color with { A = 1 }, Color.White, 0.8f) * new Color(0.7f, 0.65f, 0.7f);

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        float sunk = State == ControlState.Pressed ? Travel : 0;
        cap.Place = Place.Fill(new Edges(0, 0, sunk, Depth - sunk));
        _base.Place = Place.Fill(new Edges(0, 0, sunk + 2, 0));
        _base.Color = side_of(Colors?[State] ?? Color.White);
    }
}

/// <summary>A key with a caption, and perhaps an icon before it.</summary>
public sealed class TextButton : ChunkyButton
{
    private const float IconSize = 52;
    private const float IconRoom = IconSize + 14;

    private static readonly TextStyle Caption = Style.Heading with { Size = 44 };

    public TextButton(string caption, Skin skin, string? icon = null) : base(skin)
    {
        var picture = icon is null ? null : fading(new Icon(icon, IconSize) { Color = skin.Ink });
        var margin = new Edges(Style.Gap + (picture is null ? 0 : IconRoom), Style.Gap, 0, 0);
        label = cap.Children.Add(fading(new LabelWithIcon(caption, picture) { Color = skin.Ink, Place = Place.Fill(margin) }));
    }

    public Label label { get; }

    /// <summary>Keeps the icon just before the text, so that the two are centred as one.</summary>
    private sealed class LabelWithIcon : Label
    {
        private readonly Icon? _icon;

        public LabelWithIcon(string text, Icon? icon) : base(text, Caption) => _icon = icon is null ? null : Children.Add(icon);

        protected override void Arrange() => _icon?.AnchoredPosition = new((IconSize - RenderedSize.X) / 2 - IconRoom, 0);
    }
}

/// <summary>A square key with an icon. Its name says what it does.</summary>
public sealed class IconButton : ChunkyButton
{
    public IconButton(string name, string icon, Skin skin) : base(skin)
    {
        (Name, SizeDelta) = (name, new(Style.ButtonHeight));
        picture = cap.Children.Add(fading(new Icon(icon, 64) { Color = skin.Ink }));
    }

    public Icon picture { get; }
}
