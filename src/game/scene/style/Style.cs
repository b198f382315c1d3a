namespace Tilewright.Game;

/// <summary>The interface's measures, lettering and button skins. Lengths are canvas points.</summary>
public static class Style
{
    public const float gap = 24;
    public const float margin = 48;
    public const float button_height = 120;

    /// <summary>The least size of anything that is pressed.</summary>
    public const float target = 96;

    /// <summary>The least size of any lettering.</summary>
    public const float smallest_text = 34;

    /// <summary>Keeps light lettering readable over any sky.</summary>
    public static readonly Material over_sky =
        TextMaterial.Plain().Outlined(Palette.ink, 1).Underlaid(Palette.deep_ink, new(0, -0.7f));

    public static readonly TextStyle heading = new(Fonts.sans_bold, 48)
    {
        Color = Palette.paper,
        MinSize = smallest_text,
    };
    public static readonly TextStyle title = heading with { Size = 72, Material = over_sky };
    public static readonly TextStyle body = heading with { Font = Fonts.sans, Size = 40 };
    public static readonly TextStyle body_left = body with { Align = HorizontalAlign.Left };
    public static readonly TextStyle caption = body with { Size = smallest_text, Color = Palette.mist };

    /// <summary>For a label that fits its height to its text.</summary>
    public static readonly TextStyle paragraph = body with { Wraps = true, MinSize = null, LineHeight = 1.35f };

    public static readonly Skin quiet = new(Palette.slate, Palette.paper);
    public static readonly Skin primary = new(Palette.teal, Palette.ink);
    public static readonly Skin bright = new(Palette.amber, Palette.ink);
    public static readonly Skin warning = new(Palette.coral, Palette.ink);

    private static readonly string[] mode_names = ["Beginner", "Casual", "Skilled", "Expert", "Master"];

    public static string name_of(GameMode game_mode) => mode_names[(int)game_mode];

    public static Skin accent(GameMode game_mode) => new(Palette.accents[(int)game_mode], Palette.ink);
}

/// <summary>The colour of a button and of what is written on it.</summary>
public sealed record Skin(Color face, Color ink)
{
    public StateSet<Color> colors { get; } = new(
        Normal: face,
        Highlighted: Color.Lerp(face, Color.White, 0.2f),
        Pressed: Color.Lerp(face, Palette.ink, 0.1f),
        Selected: Color.Lerp(face, Color.White, 0.3f),
        Disabled: Color.Lerp(face, ink == Palette.ink ? Palette.ash : Palette.dull, 0.88f));
}
