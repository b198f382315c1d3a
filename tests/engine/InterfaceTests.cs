/*
 * Checks buttons, lists, sliders, choosers and layouts through the same path a player uses. Show
 * puts a widget on the canvas and runs a frame, then queued pointer input and further frames drive
 * it, and the test reads its state, value or bounds. Buttons made by Key share one click counter,
 * so a count of zero shows that none of them was clicked.
 */
namespace Tilewright.Tests;

public class InterfaceTests : TestWorld
{
    private static readonly Vector2 Middle = Screen.CanvasSize / 2;

    private int _clicks;

    [Fact]
    public void a_button_goes_through_its_states_and_clicks_only_when_let_go_on_it()
    {
        var button = Show(Key());
        var states = new List<ControlState>();
        // One frame for each step, so that the state after every kind of input can be seen by
        // itself.
        foreach (var step in new[] { World.Input.QueueMove, World.Input.QueuePress, World.Input.QueueRelease })
        {
            step(Middle);
            Frame();
            states.Add(button.State);
        }

        Assert.Equal([ControlState.Highlighted, ControlState.Pressed, ControlState.Highlighted], states);
        // This press starts on the button but is let go in the corner, so the count stays at 1.
        Drag(Middle, Vector2.Zero);
        Assert.Equal((1, ControlState.Normal), (_clicks, button.State));
    }

    /// <summary>A window twice as wide as high, then one four times as high as wide.</summary>
    [Theory]
    [InlineData(2, 1, -1380, 2460, 0, 1920)]
    [InlineData(1, 4, 0, 1080, -1200, 3120)]
    public void a_curtain_reaches_the_edges_of_a_window_of_another_shape(
        float width, float height, float left, float right, float bottom, float top)
    {
        // The canvas keeps its 1080 by 1920 units inside the window. At 2 to 1 the window is 3840
        // wide, which leaves (3840 - 1080) / 2 = 1380 on either side; at 1 to 4 it is 4320 high,
        // which leaves 1200 above and below. The second image lacks ReachesWindow and must keep to
        // the canvas.
        World.Canvas.Children.Add(new Image { Place = Place.Fill(), ReachesWindow = true });
        World.Canvas.Children.Add(new Image { Place = Place.Fill() });
        World.Screen.FitWindow(width, height);

        var list = new DrawList(World);
        list.Collect();
        var corners = list.Quads.Vertices.ToArray().Select(vertex => vertex.Position.AsVector2()).ToArray();
        // Each image draws four vertices, in the order in which the images were added.
        Vector2[] extents =
        [
            corners[..4].Aggregate(Vector2.Min), corners[..4].Aggregate(Vector2.Max),
            corners[4..].Aggregate(Vector2.Min), corners[4..].Aggregate(Vector2.Max),
        ];
        Assert.Equal([new(left, bottom), new(right, top), Vector2.Zero, Screen.CanvasSize], extents);
    }

    [Fact]
    public void a_disabled_button_does_nothing_but_still_shields_what_is_behind_it()
    {
        // Both buttons lie in the same place and the later one is on top, so the tap meets the
        // disabled one first.
        Show(Key());
        Show(Key()).Interactable = false;
        Tap(Middle);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void a_button_that_hides_itself_comes_back_at_rest()
    {
        var button = Show(Key());
        button.Clicked = () => button.Active = false;
        World.Input.QueueMove(Middle);
        Frame();
        // The button vanishes while the pointer is still over it. The tap elsewhere moves the
        // pointer away unseen by the button, so a highlight kept from before would be out of date.
        Tap(Middle);
        Tap(Vector2.Zero);
        button.Active = true;
        Assert.Equal(ControlState.Normal, button.State);
    }

    [Fact]
    public void a_drag_from_a_button_scrolls_without_clicking_and_a_fling_glides_to_the_end()
    {
        var view = Show(List(rows: 30));
        // The rest before letting go takes the speed out of the drag, so the list stays within the
        // 200 units it was pulled.
        Drag(Middle, Middle + new Vector2(0, 200), steps: 20, restSeconds: 0.5f);
        Wait(1);
        Assert.InRange(view.Offset, 170, 200);

        // The content is 3000 high and the view 600, so the end lies at 2400. Both drags together
        // cover 1000 at most, and the glide has to do the rest.
        Drag(Middle - new Vector2(0, 250), Middle + new Vector2(0, 550), steps: 5);
        Wait(2);
        Assert.Equal((0, 1f), (_clicks, view.Progress));
    }

    [Fact]
    public void wheel_notches_add_up_and_a_list_that_gets_shorter_stays_in_view()
    {
        var view = Show(List(rows: 30));
        for (int notch = 0; notch < 4; notch++)
        {
            World.Input.QueueWheel(Middle, -1);
            Frame();
        }

        // Four notches come to 600, or 150 each, though they arrive faster than the list moves.
        Wait(1);
        Assert.Equal(600, view.Offset, 1.0);

        // Seven rows of 100 remain in a view of 600, so the offset must fall back from 600 to 100.
        foreach (var row in view.Content.Children.Skip(7))
            row.Active = false;
        Frame();
        Assert.Equal(100, view.Offset);
    }

    [Fact]
    public void a_row_scrolled_out_of_view_cannot_be_clicked()
    {
        var view = Show(List(rows: 30));
        // The view shows rows 0 to 5. The centre of row 7 lies 750 below the top, 150 beyond the
        // lower edge.
        Tap(((Widget)view.Content.Children[7]).Bounds.Center);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void a_slider_follows_the_pointer_and_stops_at_its_ends()
    {
        var values = new List<float>();
        var slider = Show(new KnobSlider(Color.Red) { Width = 496, Changed = values.Add });
        // 100 units make a quarter, so the handle travels 400 of the 496 and its centre stops 48
        // short of each edge. The drag goes past the end and off the slider, and still the value 1
        // is reported once.
        Tap(Middle - new Vector2(100, 0));
        Drag(Middle, Middle + new Vector2(500, 300), steps: 2);
        Assert.Equal([0.25f, 0.5f, 1], values);
        Assert.Equal(slider.Bounds.Max.X, slider.Handle.Bounds.Max.X);
    }

    /// <summary>
    /// The chooser sits at the lower edge, then at the upper one. A list that ran off the screen
    /// would put "22" where the tap cannot reach it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void a_list_opens_on_the_screen_at_its_choice_and_a_click_picks_from_it(float up)
    {
        var chooser = Show(Hours(Place.At(0.5f, up, 300, 96)));
        chooser.Value = 20;
        Tap(chooser.Bounds.Center);
        Tap(World.Canvas.FindAll<Label>().Single(label => label.Text == "22").Bounds.Center);
        Assert.Equal((22, false), (chooser.Value, chooser.IsOpen));
    }

    [Fact]
    public void whatever_closes_a_list_does_nothing_else()
    {
        Show(Key()).Place = Place.Fill();
        var chooser = Show(Hours(Place.Center(300, 96)));
        // Hiding comes last, since a hidden chooser could not be opened for another turn. The
        // button behind fills the canvas, so a tap that went through would be counted.
        Action[] closings = [() => Tap(Vector2.One), World.Input.QueueBack, () => chooser.Active = false];
        foreach (var close in closings)
        {
            Tap(Middle);
            Assert.True(chooser.IsOpen);
            close();
            Frame();
            Assert.Equal(
                (false, 0, false, null), (chooser.IsOpen, _clicks, World.Input.BackReleased, World.Input.Focus));
        }
    }

    [Fact]
    public void a_row_shares_its_spare_width_and_closes_up_around_a_hidden_child()
    {
        // Of 540 units, padding takes 20, the gaps 20 and the fixed part 100. The remaining 400
        // are split 1 to 3 into 100 and 300. With the middle part hidden one gap goes too, and the
        // last part gets 410.
        Widget[] parts = [new() { Width = 100, Height = 40 }, new() { Flex = 1 }, new() { Flex = 3 }];
        Show(new Row { Place = Place.At(0, 0, 540, 100), Padding = new(10), Spacing = 10, Children = { parts } });
        Assert.Equal(
            [new(new(10, 30), new(110, 70)), new(new(120, 10), new(220, 90)), new Rect(new(230, 10), new(530, 90))],
            parts.Select(part => part.Bounds));

        parts[1].Active = false;
        Frame();
        Assert.Equal(new(new(120, 10), new(530, 90)), parts[2].Bounds);
    }

    [Fact]
    public void a_grid_fills_line_by_line_and_grows_to_hold_the_last()
    {
        // Three cells and two gaps take 340 of the 400, which leaves 30 on each side and puts the
        // first centre at 80. The fourth cell opens a second line, so the height grows from 0 to
        // 220 and the first line moves up to 170.
        var grid = Show(new GridLayout(3, new(100))
        {
            Place = Place.At(0, 0, 400, 0),
            Spacing = new(20),
            FitsContent = true,
        });
        grid.Children.Add(Enumerable.Range(0, 4).Select(_ => new Widget()));
        Frame();
        Assert.Equal(
            [new(80, 170), new(200, 170), new(320, 170), new Vector2(80, 50)],
            grid.Children.Select(cell => cell.Position.AsVector2()));
    }

    private static Chooser Hours(Place place) =>
        new([.. Enumerable.Range(0, 24).Select(hour => new DropdownOption($"{hour}"))]) { Place = place };

    private Button Key() => new() { SizeDelta = new(200, 100), Clicked = () => _clicks++ };

    private ScrollView List(int rows) =>
        new(new Column { FitsContent = true, Children = { Enumerable.Range(0, rows).Select(_ => Key()) } })
        {
            SizeDelta = new(600),
        };

    private T Show<T>(T widget) where T : Widget
    {
        World.Canvas.Children.Add(widget);
        Frame();
        return widget;
    }
}
