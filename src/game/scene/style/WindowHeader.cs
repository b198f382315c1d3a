namespace Tilewright.Game;

/// <summary>
/// The top of a menu window: its title, and the button that leaves it, which the back key presses too.
/// </summary>
public sealed class WindowHeader : Widget
{
    /// <summary>How much of the window's height the header takes.</summary>
    public const float Room = Style.Margin + Style.ButtonHeight + Style.Gap;

    public WindowHeader(Components components, string text, Action back)
    {
        Place = Place.Top(Style.ButtonHeight, new(Style.Margin));
        title = Children.Add(new Label(text, Style.Title)
        {
            Place = Place.Fill(new Edges(Style.ButtonHeight + Style.Gap, 0)),
        });
        Children.Add(new IconButton("Back", "back", Style.Quiet)
        {
            Place = Place.Left(Style.ButtonHeight),
            Clicked = back,
            Components = { new ButtonAttachedToHWBack(components) },
        });
    }

    public Label title { get; }
}
