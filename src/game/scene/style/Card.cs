namespace Tilewright.Game;

/// <summary>A panel that stacks its children and is as high as they need.</summary>
public sealed class Card : Column
{
    public Card()
    {
        (FitsContent, Padding, Spacing) = (true, new(Style.margin, Style.gap * 1.5f), Style.gap);
        Children.Add(Surfaces.panel());
    }
}
