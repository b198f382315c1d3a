namespace Tilewright.Game;

/// <summary>The interface's measures, lettering and button skins. Lengths are canvas points.</summary>
public static class Style
{
    public const float Gap = 24;
    public const float Margin = 48;
    public const float ButtonHeight = 120;

    /// <summary>The least size of anything that is pressed.</summary>
    public const float Target = 96;

    /// <summary>The least size of any lettering.</summary>
    public const float SmallestText = 34;

    /// <summary>Keeps light lettering readable over any sky.</summary>
    public static readonly Material OverSky =
        TextMaterial.Plain().Outlined(Palette.Ink, 1).Underlaid(Palette.DeepInk, new(0, -0.7f));

    public static readonly TextStyle Heading = new(Fonts.SansBold, 48)
    {
        Color = Palette.Paper,
        MinSize = SmallestText,
    };
    public static readonly TextStyle Title = Heading with { Size = 72, Material = OverSky };
    public static readonly TextStyle Body = Heading with { Font = Fonts.Sans, Size = 40 };
    public static readonly TextStyle BodyLeft = Body with { Align = HorizontalAlign.Left };
    public static readonly TextStyle Caption = Body with { Size = SmallestText, Color = Palette.Mist };

    /// <summary>For a label that fits its height to its text.</summary>
    public static readonly TextStyle Paragraph = Body with { Wraps = true, MinSize = null, LineHeight = 1.35f };

    public static readonly Skin Quiet = new(Palette.Slate, Palette.Paper);
    public static readonly Skin Primary = new(Palette.Teal, Palette.Ink);
    public static readonly Skin Bright = new(Palette.Amber, Palette.Ink);
    public static readonly Skin Warning = new(Palette.Coral, Palette.Ink);

    private static readonly string[] ModeNames = ["Beginner", "Casual", "Skilled", "Expert", "Master"];

    public static string name_of(GameMode game_mode) => ModeNames[(int)game_mode];

    public static Skin accent(GameMode game_mode) => new(Palette.Accents[(int)game_mode], Palette.Ink);
}

/// <summary>The colour of a button and of what is written on it.</summary>
public sealed record Skin(Color Face, Color Ink)
{
    public StateSet<Color> Colors { get; } = new(
        Normal: Face,
        Highlighted: Color.Lerp(Face, Color.White, 0.2f),
        Pressed: Color.Lerp(Face, Palette.Ink, 0.1f),
        Selected: Color.Lerp(Face, Color.White, 0.3f),
        Disabled: Color.Lerp(Face, Ink == Palette.Ink ? Palette.Ash : Palette.Dull, 0.88f));
}
