namespace Tilewright.Game;

/// <summary>The fonts of the interface and the stories. The themes name those of the tiles.</summary>
public static class Fonts
{
    public static readonly Font sans = new("sans");
    public static readonly Font sans_bold = new("sans_bold");
    public static readonly Font serif = new("serif");
    public static readonly Font serif_bold = new("serif_bold");
    public static readonly Font round = new("round");
}
