namespace Tilewright.Game;

/// <summary>The baked fonts: a rounded sans for the interface, a serif for stories, and two more for tiles.</summary>
public static class Fonts
{
    public static readonly Font Sans = new("sans");
    public static readonly Font SansBold = new("sans_bold");
    public static readonly Font Serif = new("serif");
    public static readonly Font SerifBold = new("serif_bold");
    public static readonly Font Round = new("round");
    public static readonly Font Slab = new("slab");
}
