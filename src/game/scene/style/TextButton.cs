namespace Tilewright.Game;

/// <summary>A key with a caption, and perhaps an icon before it.</summary>
public sealed class TextButton : ChunkyButton
{
    private const float icon_size = 52;
    private const float icon_room = icon_size + 14;

    private static readonly TextStyle caption_style = Style.heading with { Size = 44 };

    public TextButton(string caption, Skin skin, string? icon = null) : base(skin)
    {
        var picture = icon is null ? null : fading(new Icon(icon, icon_size) { Color = skin.ink });
        var margin = new Edges(Style.gap + (picture is null ? 0 : icon_room), Style.gap, 0, 0);
        label = cap.Children.Add(fading(new LabelWithIcon(caption, picture)
        {
            Color = skin.ink,
            Place = Place.Fill(margin),
        }));
    }

    public Label label { get; }

    /// <summary>Keeps the icon just before the text, so that the two are centred as one.</summary>
    private sealed class LabelWithIcon : Label
    {
        private readonly Icon? _icon;

        public LabelWithIcon(string text, Icon? icon) : base(text, caption_style) =>
            _icon = icon is null ? null : Children.Add(icon);

        protected override void Arrange() =>
            _icon?.AnchoredPosition = new((icon_size - RenderedSize.X) / 2 - icon_room, 0);
    }
}
