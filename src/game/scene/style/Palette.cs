namespace Tilewright.Game;

/// <summary>The interface's colours.</summary>
public static class Palette
{
    public static readonly Color ink = Color.Rgb(0x1B2140);
    public static readonly Color deep_ink = Color.Rgb(0x0E1228);
    public static readonly Color slate = Color.Rgb(0x5561AC);
    public static readonly Color paper = Color.Rgb(0xF6F3EC);
    public static readonly Color mist = Color.Rgb(0xB9C0E4);
    public static readonly Color dull = Color.Rgb(0x4E5478);
    public static readonly Color ash = Color.Rgb(0x9A9FB8);

    public static readonly Color teal = Color.Rgb(0x35D6C3);
    public static readonly Color amber = Color.Rgb(0xFFC145);
    public static readonly Color coral = Color.Rgb(0xFF8672);
    public static readonly Color violet = Color.Rgb(0xB79BFF);
    public static readonly Color green = Color.Rgb(0x8ADB5E);

    /// <summary>
    /// One for each game mode. All are light: they carry ink lettering, and read as lettering on ink.
    /// </summary>
    public static readonly IReadOnlyList<Color> accents = [teal, amber, coral, violet, green];

    /// <summary>The colour itself if it reads as lettering on a panel, or else as little paler as it takes.</summary>
    public static Color readable_on_panel(Color color)
    {
        // A panel is lighter than ink at its top, and lets a little of the sky through.
        var lightest_panel = Color.Rgb(0x343C66);
        while (color.ContrastWith(lightest_panel) < 4.5f)
            color = Color.Lerp(color, Color.White, 0.04f);
        return color;
    }
}
