namespace Tilewright.Game;

/// <summary>A figure after the icon that says what it counts, the two centred as one in their share of a row.</summary>
public sealed class Tally : Row
{
    public Tally(string icon, Color color, float size, string text = "")
    {
        (Flex, Justify, Spacing) = (1, 0.5f, size / 4);
        Children.Add(new Icon(icon, size * 0.9f) { Color = color });
        label = Children.Add(new Label(text, Style.heading with { Size = size, MinSize = null }) { FitsWidth = true });
    }

    public Label label { get; }
}
