/*
 * Builds the story panel, inactive at first, and hands the panel and its label to a new BoardText
 * kept by the board's control. GameBar.build makes it the window's first child.
 */
namespace Tilewright.Game;

/// <summary>The panel on which a crossword's story is told.</summary>
public static class StoryScene
{
    /// <summary>
    /// The extra font and material are filed under BoardText's own constants, so both classes share
    /// one set of names.
    /// </summary>
    private static readonly TextStyle story_style = new(Fonts.serif, 52)
    {
        Color = Palette.paper,
        Wraps = true,
        MinSize = Style.smallest_text,
        LineHeight = 1.32f,
        Fonts = new Dictionary<string, Font> { [BoardText.slot_font] = Fonts.serif_bold },
        Materials = new Dictionary<string, Material>
        {
            [BoardText.slot_material] = TextMaterial.Plain().Outlined(Palette.deep_ink, 0.5f),
        },
    };

    public static Widget build(Components components)
    {
        var text = new Label("", story_style)
        {
            Name = "Story",
            Place = Place.Fill(new Edges(36, 24)),
            BlocksPointer = true,
        };
        // Added after the label is made, because the watcher needs the finished label as an
        // argument.
        text.Components.Add(new LinkWatcherOnText(components, text));

        // The sheet lines up with the game bar above it.
        var sheet = new Widget { Place = Place.Fill(new Edges(23, 23, 20, 0)), Children = { Surfaces.panel(), text } };
        var panel = new Widget { Name = "Story panel", Active = false, Children = { sheet } };
        components._board_objects_control._board_text = new BoardText(components, panel, text);
        return panel;
    }
}
