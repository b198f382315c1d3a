/*
 * Checks three small interface behaviours in the test world, by letting its time run or by reading
 * positions directly.
 */
namespace Tilewright.Tests;

public class WidgetTests : TestWorld
{
    [Fact]
    public void a_bar_tucks_itself_away_and_comes_back_for_a_full_wait()
    {
        var (bar, blocker, open) = (new Widget(), new Widget(), new Button());
        var control = new ButtonsBarControl(bar, blocker, open, open.Children.Add(new Image()))
        {
            _position_little = new(0, -90),
        };
        World.Canvas.Children.Add(new Widget { Children = { bar, blocker, open }, Components = { control } });
        (float, bool, bool) After(float seconds)
        {
            Wait(seconds);
            return (bar.AnchoredPosition.Y, blocker.Active, open.Active);
        }

        // The waits add up: the bar is still up at 4.9 s and away by 5.9 s. Once called back it is
        // up 5 s later, so its wait starts afresh.
        Assert.Equal((0, false, false), After(4.9f));
        Assert.Equal((-90, true, true), After(1));
        control.from_little_to_large();
        Assert.Equal((0, false, false), After(5));
        Assert.Equal((-90, true, true), After(1));
    }

    [Fact]
    public void a_bubble_flashes_yellow_and_is_white_again_in_about_a_second_and_a_half()
    {
        var (label, bubble) = (new Label("", Style.body), new SpriteView());
        var controller = World.Root.Components.Add(new TextBubbleController(label, bubble));
        controller.text_update("Hello");
        Wait(1.35f);
        // Blue is the channel that yellow lacks, so at 1.35 s the bubble is nearly white, and by
        // 1.45 s exactly so.
        Assert.InRange(bubble.Color.B, 0.9, 0.99);
        Wait(0.1f);
        Assert.Equal(("Hello", Color.White), (label.Text, bubble.Color));
    }

    [Fact]
    public void a_widget_lines_up_with_its_base_wherever_its_parent_lies()
    {
        var (middle, current) = (World.Canvas.Children.Add(new Widget()), new Widget { AnchoredPosition = new(5, 7) });
        var parent = new Widget { AnchoredPosition = new(300, 0), Children = { current } };
        current.Components.Add(new UIAutoAlign(middle, parent, current));
        World.Canvas.Children.Add(parent);
        // X drops both the parent's 300 and its own 5 to match the base at 540, while Y keeps its
        // own 7 above 960.
        Assert.Equal(new(540, 967, 0), current.Position);
    }
}
