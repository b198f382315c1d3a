/*
 * Lays labels on the canvas of a test world and checks the characters, lines, sizes and quads that
 * result. `Show` adds a label to the canvas, `Lines` reads back its characters line by line, and
 * `Drawn` collects the vertices of the whole world. Labels that one test shows stay on the canvas
 * until it ends, so tests that read `Drawn` show a single label, while the others read the label
 * they were handed.
 */
namespace Tilewright.Tests;

public class TextTests : TestWorld
{
    private static readonly TextStyle Sans = new(new("sans"), 40) { Wraps = true };

    [Theory]
    [InlineData("<color=#FF0000>a</color><link=\"x y\">b</link>", "ab")]
    [InlineData("<font=\"Old Face 2\" material=\"Dark\"><mspace=0.9em>a</mspace></font>", "a")]
    [InlineData("1 < 2 > 0 <> <", "1 < 2 > 0 <> <")]
    [InlineData("<color=red>a</color>", "<color=red>a</color>")]
    [InlineData("<font=\"../unknown\">a", "<font=\"../unknown\">a")]
    public void known_tags_vanish_and_all_else_is_shown(string text, string shown)
    {
        var style = Sans with
        {
            Fonts = new Dictionary<string, Font> { ["Old Face 2"] = new("serif_bold") },
            Materials = new Dictionary<string, Material> { ["Dark"] = TextMaterial.Plain() },
        };
        Assert.Equal(shown, Lines(Show(text, style, 1000, 100)));
    }

    /// <summary>
    /// A bar in the expected text marks a change of line. The blank or newline that ends a line
    /// still counts as its last character, hence "one\n|\n|two" with an empty middle line. In the
    /// last case the word is wider than 100: it is not split, and the label reports the overflow.
    /// </summary>
    [Theory]
    [InlineData("one two three", 170, "one two |three", false)]
    [InlineData("one\n\ntwo", 500, "one\n|\n|two", false)]
    [InlineData("far-fetched", 170, "far-|fetched", false)]
    [InlineData("a marvellous", 100, "a |marvellous", true)]
    public void lines_break_between_words(string text, float width, string lines, bool overflows)
    {
        var label = Show(text, Sans, width, 500);
        Assert.Equal((lines, overflows), (Lines(label), label.Overflows));
    }

    [Fact]
    public void a_long_text_shrinks_just_enough_and_says_when_that_is_not_enough()
    {
        // Without wrapping, shrinking from 40 is the one way to fit, and 20 is the floor.
        var label = Show("a rather long line", Sans with { Wraps = false, MinSize = 20 }, 250, 60);
        Assert.False(label.Overflows);
        // Too small a result fails as well: the text must end within 3 of the full width of 250.
        Assert.InRange(label.RenderedSize.X, 247, 250.3);

        // A change of size must lead to a new layout. At 100 the text stops at size 20 and still
        // sticks out.
        label.SizeDelta = new(100, 60);
        Assert.Equal((true, 20), (label.Overflows, label.RenderedFontSize));
    }

    [Fact]
    public void pairs_are_kerned_except_at_a_fixed_pitch()
    {
        float Width(string text) => Show(text, Sans, 500, 60).RenderedSize.X;
        // The 1 taken off demands a visible tightening, not a rounding difference.
        Assert.True(Width("AV") < Width("A") + Width("V") - 1);
        // Three characters at a fixed pitch take three equal cells, so narrow, wide and kerned
        // letters measure the same as underscores.
        Assert.Equal(Width("<mspace=0.9em>___</mspace>"), Width("<mspace=0.9em>AVi</mspace>"), 0.01);
        Assert.Equal(Width("<mspace=0.9em>___</mspace>"), Width("<mspace=0.9em>WMW</mspace>"), 0.01);
    }

    [Fact]
    public void every_font_draws_the_signs_and_accents()
    {
        foreach (string font in Repository.Content.List("fonts", ".font"))
            Show("?×♫éà%“”’–—", Sans with { Font = new(font) }, 900, 60);

        var list = new DrawList(World);
        list.Collect();
        // The text has 11 different characters. Each quad has four vertices, and the first one's
        // texture coordinate tells which picture it shows, so two characters drawn with the same
        // picture would bring the count below 11.
        Assert.All(list.Interface.ToArray(), run => Assert.Equal(
            11, list.Quads.Vertices.Slice(run.First * 4, run.Count * 4).ToArray()
                .Chunk(4).DistinctBy(quad => quad[0].Uv).Count()));
        // The check above passes on an empty list, so this proves that something was drawn.
        Assert.NotEmpty(list.Interface.ToArray());
    }

    [Fact]
    public void a_link_is_found_under_the_pointer_on_the_canvas_and_in_the_world()
    {
        const string Text = "<link=\"left\">MMMM</link> and <link=\"right\">MMMM</link>";
        // Dividing by 96 turns the canvas size into world units, so both labels answer to the same
        // screen points.
        World.Root.Children.Add(new Label(Text, Sans with { Size = 40 / 96f, Wraps = false }));
        Show(Text, Sans, 900, 60);

        // In turn: the left link, the plain word between, the right link, and a point above the
        // text.
        Vector2[] points = [new(420, 960), new(540, 960), new(660, 960), new(660, 1000)];
        Assert.All([World.Root, World.Canvas], (SceneObject root) =>
            Assert.Equal(["left", null, "right", null], points.Select(root.FindAll<Label>().Single().LinkAt)));
    }

    [Fact]
    public void an_animated_character_moves_alone_and_comes_back()
    {
        var label = Show("ab", Sans, 200, 60);
        var rest = Drawn();
        label.Animator.Jump(1, Vector3.Zero, 30, 1, 1);
        // Whole turns end where they began, so the quads can match the resting ones exactly.
        label.Animator.Rotate(1, new(360, 0, 720), 1);
        Wait(0.3f);
        // The first four vertices belong to "a", the rest to "b".
        Assert.Equal(rest[..4], Drawn()[..4]);
        Assert.NotEqual(rest[4..], Drawn()[4..]);

        Wait(1);
        Assert.Equal(rest, Drawn());
    }

    /// <param name="quads">An underlay under each letter, then outlines and faces: in one pass where a letter is alone.</param>
    [Theory]
    [InlineData("A", 2)]
    [InlineData(" A ", 2)]
    [InlineData("AB", 6)]
    public void a_lone_letter_is_drawn_with_its_outline_and_face_in_one_quad(string text, int quads)
    {
        var material = TextMaterial.Plain().Outlined(Color.Black, 0.4f)
            .Underlaid(Color.Black with { A = 0.3f }, new(0.1f, -0.4f), dilate: 0.4f);
        Show(text, Sans with { Material = material }, 400, 100);

        // For "AB" that is two underlays, two outlines and two faces. The blanks in " A " add no
        // quads and do not stop the letter from counting as alone.
        Assert.Equal(quads, Drawn().Length / 4);
    }

    private static string Lines(Label label) => string.Join(
        '|',
        label.Characters.ToArray().GroupBy(c => c.Line).Select(line => string.Concat(line.Select(c => c.Character))));

    private Label Show(string text, TextStyle style, float width, float height) =>
        World.Canvas.Children.Add(new Label(text, style) { SizeDelta = new(width, height) });

    /// <summary>
    /// The array is a copy, so a picture taken earlier can be compared with a later one.
    /// </summary>
    private QuadVertex[] Drawn()
    {
        var list = new DrawList(World);
        list.Collect();
        return list.Quads.Vertices.ToArray();
    }
}
