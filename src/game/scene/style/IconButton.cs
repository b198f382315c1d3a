namespace Tilewright.Game;

/// <summary>A square key with an icon. Its name says what it does.</summary>
public sealed class IconButton : ChunkyButton
{
    public IconButton(string name, string icon, Skin skin) : base(skin)
    {
        (Name, SizeDelta) = (name, new(Style.button_height));
        picture = cap.Children.Add(fading(new Icon(icon, 64) { Color = skin.ink }));
    }

    public Icon picture { get; }
}
