namespace Tilewright.Game;

/// <summary>
/// The top of a menu window: its title, and the button that leaves it, which the back key presses too.
/// </summary>
public sealed class WindowHeader : Widget
{
    /// <summary>How much of the window's height the header takes.</summary>
    public const float room = Style.margin + Style.button_height + Style.gap;

    public WindowHeader(Components components, string text, Action back)
    {
        Place = Place.Top(Style.button_height, new(Style.margin));
        title = Children.Add(new Label(text, Style.title)
        {
            Place = Place.Fill(new Edges(Style.button_height + Style.gap, 0)),
        });
        Children.Add(new IconButton("Back", "back", Style.quiet)
        {
            Place = Place.Left(Style.button_height),
            Clicked = back,
            Components = { new ButtonAttachedToHWBack(components) },
        });
    }

    public Label title { get; }
}
