namespace Tilewright.Game;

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
        label = cap.Children.Add(fading(new LabelWithIcon(caption, picture)
        {
            Color = skin.Ink,
            Place = Place.Fill(margin),
        }));
    }

    public Label label { get; }

    /// <summary>Keeps the icon just before the text, so that the two are centred as one.</summary>
    private sealed class LabelWithIcon : Label
    {
        private readonly Icon? _icon;

        public LabelWithIcon(string text, Icon? icon) : base(text, Caption) =>
            _icon = icon is null ? null : Children.Add(icon);

        protected override void Arrange() =>
            _icon?.AnchoredPosition = new((IconSize - RenderedSize.X) / 2 - IconRoom, 0);
    }
}
