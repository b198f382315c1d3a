/*
 * Checks which objects and controls the pointer reaches, and in what order. Solid and Control make
 * targets that carry a Listener, which writes each press, release and click into _notices. The
 * tests queue pointer input, run frames and compare the notices, so both the order and the
 * position of each event count.
 */
namespace Tilewright.Tests;

public sealed class PointerTests : TestWorld
{
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Aside = new(100, 100);

    private readonly List<string> _notices = [];

    [Fact]
    public void a_press_and_release_in_one_frame_reach_the_pressed_solid_each_at_its_own_place()
    {
        // All three lie on the line through the middle of the screen. The nearest one in front of
        // the camera gets the press, and also the release, although that happens elsewhere.
        Solid("far", z: 3);
        Solid("near", z: 0);
        Solid("behind the camera", z: -20);

        World.Input.QueuePress(Middle);
        World.Input.QueueRelease(Aside);
        Frame();

        Assert.Equal(["near down 540", "near up 100"], _notices);
    }

    /// <summary>
    /// When the button hides itself after the first click, the second click of the pair falls on
    /// the spot where "beneath" now lies open. It must be dropped there and not passed on.
    /// </summary>
    [Theory]
    [InlineData(false, "button,button")]
    [InlineData(true, "button")]
    public void a_double_click_never_presses_what_has_taken_a_buttons_place(bool goes, string clicks)
    {
        var beneath = new Button { Place = Place.Fill(), Clicked = () => _notices.Add("beneath") };
        var button = new Button { Place = Place.Fill() };
        button.Clicked = () =>
        {
            _notices.Add("button");
            button.Active = !goes;
        };
        World.Canvas.Children.Add([beneath, button]);

        DoubleClick(Middle);

        Assert.Equal(clicks.Split(','), _notices);
    }

    [Fact]
    public void a_solid_under_a_control_is_pressed_but_not_clicked()
    {
        Solid("tile", z: 0);
        World.Canvas.Children.Add(Control("button"));

        Tap(Middle);

        Assert.Equal(["tile down 540", "button down 540", "tile up 540", "button up 540", "button click"], _notices);
        // The control counts as distance 0 and so comes before the solid, which explains why it
        // alone gets the click.
        Assert.Equal([0, 9.5f], World.Input.Raycast().Select(hit => hit.Distance));
    }

    [Fact]
    public void a_control_is_not_touched_where_it_is_clipped_away()
    {
        // The tap is 60 from the centre: inside the button, which reaches 100, but outside the
        // clipping parent, which reaches 25.
        World.Canvas.Children.Add(
            new Widget { SizeDelta = new(50), ClipsChildren = true, Children = { Control("button") } });

        Tap(Middle + new Vector2(60, 0));

        Assert.Empty(_notices);
    }

    /// <summary>A window of another shape shows the world around the screen, and nothing there is touched.</summary>
    [Fact]
    public void a_tap_beside_above_or_below_the_screen_reaches_nothing()
    {
        // Both the land and the sheet stretch far past the screen, so the taps outside would hit
        // them if position alone decided.
        World.Root.Children.Add(new SceneObject("land")
        {
            Components = { new BoxCollider { Size = new(100, 100, 1) }, new Listener(_notices) },
        });
        var sheet = Control("sheet");
        sheet.SizeDelta = new(4000);
        World.Canvas.Children.Add(sheet);

        // The screen covers 0 up to but not including 1080 and 1920, so -1 and 1080 are the
        // nearest misses. The tap at (1079, 1919) afterwards proves that both targets could be
        // hit.
        Vector2[] outside =
            [new(-1, 960), new(-300, 100), new(1080, 960), new(1400, 1900), new(540, -5), new(540, 1920)];
        foreach (var point in outside)
            Tap(point);
        Assert.Empty(_notices);

        Tap(new(1079, 1919));
        Assert.Equal(["land down 1079", "sheet down 1079", "land up 1079", "sheet up 1079", "sheet click"], _notices);
    }

    [Fact]
    public void no_click_of_a_burst_is_lost()
    {
        World.Canvas.Children.Add(Control("button"));

        // The whole burst is queued before any frame runs. Each click is one unit further along
        // both axes, at most 19, which keeps it on the control.
        for (int click = 0; click < 20; click++)
        {
            World.Input.QueuePress(Middle + new Vector2(click));
            World.Input.QueueRelease(Middle + new Vector2(click));
        }

        Wait(0.5f);
        Assert.Equal(20, _notices.Count(notice => notice == "button click"));
    }

    private void Solid(string name, float z) => World.Root.Children.Add(
        new SceneObject(name)
        {
            LocalPosition = new(0, 0, z),
            Components = { new BoxCollider(), new Listener(_notices) },
        });

    /// <summary>
    /// BlocksPointer makes a plain widget a target for the pointer, as a button would be.
    /// </summary>
    private Widget Control(string name) =>
        new() { Name = name, SizeDelta = new(200), BlocksPointer = true, Components = { new Listener(_notices) } };

    private sealed class Listener(List<string> notices) : Component, IPointerPress, IPointerClick
    {
        /// <summary>
        /// Reads the position at the moment of the call, which lets a test tell a press from a
        /// release that was queued for the same frame.
        /// </summary>
        public void OnPointerDown() => notices.Add($"{Owner} down {World.Input.PointerPosition.X}");

        public void OnPointerUp() => notices.Add($"{Owner} up {World.Input.PointerPosition.X}");

        public void OnPointerClick() => notices.Add($"{Owner} click");
    }
}
