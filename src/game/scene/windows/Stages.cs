namespace Tilewright.Game;

/// <summary>The look shuffler's images, put together for the windows that show them.</summary>
public static class Stages
{
    public static readonly Vector2 size = new(888, 520);

    /// <summary>How far above its perch the win creature's middle stands.</summary>
    public const float win_height = 226;

    /// <summary>A creature at rest in a pleasant place.</summary>
    public static Widget commercial(Components components) => stage(
        size,
        components._shuffler._graphic_to_options_commercial_background._graphic_image!,
        breathing(components._shuffler._graphic_to_options_commercial_character));

    /// <summary>A creature about to explain. It is dressed anew whenever it is shown.</summary>
    public static Widget help(Components components)
    {
        var shuffler = components._shuffler;
        var bubble = shuffler._graphic_to_options_help_text_bubble._graphic_image!;
        bubble.Children.Add(new Label("Here is how!", new TextStyle(Fonts.round, 50) { Color = Palette.ink })
        {
            SizeDelta = new(330, 100),
            AnchoredPosition = new(0, 16),
        });

        var made = stage(
            size,
            shuffler._graphic_to_options_help_background._graphic_image!,
            breathing(shuffler._graphic_to_options_help_character),
            new Widget { AnchoredPosition = new(236, 90), Children = { bubble } });
        made.Components.Add(new OnShown(shuffler.shuffle_help));
        return made;
    }

    public static Widget failure(Components components) =>
        stage(new(512), breathing(components._shuffler._graphic_to_options_fail_character));

    /// <summary>A creature that shows itself above the win message.</summary>
    public static Widget win(Components components)
    {
        var creature = breathing(components._shuffler._graphic_to_options_win_character, reach: 14, seconds: 0.6f);
        return new()
        {
            Name = "Win character",
            AnchoredPosition = new(0, win_height),
            Components = { new WinCharacter(components, creature) },
            Children = { creature },
        };
    }

    private static Widget stage(Vector2 stage_size, params Widget[] parts) =>
        new() { SizeDelta = stage_size, Children = { parts } };

    private static Widget breathing(GraphicToOptions creature, float reach = 3, float seconds = 3) =>
        new() { Components = { new Floating(new(0, reach), seconds) }, Children = { creature._graphic_image! } };
}
