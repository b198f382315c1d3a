namespace Tilewright.Game;

/// <summary>The fonts of the interface and the stories. The themes name those of the tiles.</summary>
public static class Fonts
{
    public static readonly Font Sans = new("sans");
    public static readonly Font SansBold = new("sans_bold");
    public static readonly Font Serif = new("serif");
    public static readonly Font SerifBold = new("serif_bold");
    public static readonly Font Round = new("round");
}
