/*
 * Builds the break window around a commercial stage, with a blinking hint bulb and a count-down
 * tile sharing the space below it.
 */
namespace Tilewright.Game;

/// <summary>The commercial break's window, with the count-down that runs when there is nothing to show.</summary>
public static class BreakWindow
{
    public static Widget build(Components components)
    {
        // Starts inactive; the controller receives both the tile and the label inside it, to show
        // and to write to.
        var count_down = new ToyTile(Palette.amber, 220, "") { Active = false };
        // Single throws unless the tile holds exactly one label, so a second label in ToyTile
        // would break this window.
        components._ui_controller_before_ads = new(components)
        {
            _before_ads_count_down_label = count_down.FindAll<Label>().Single(),
            _before_ads_count_down_panel = count_down,
        };

        var bulb = new Icon("hint", 160)
        {
            Color = Palette.amber,
            Components = { new EffectBlinkingImage { minimum_value = 106, _blinking_speed = 150 } },
        };
        var card = new Card
        {
            Width = 984,
            Padding = new(Style.margin),
            Spacing = 32,
            Children =
            {
                new Label("A short break", Style.heading with { Size = 72 }) { Height = 96 },
                Stages.commercial(components),
                new Label("Your hint is on its way.", Style.body with { Size = 48 })
                {
                    Height = 64,
                    Components = { new EffectBlinkingText { minimum_value = 166, _blinking_speed = 90 } },
                },
                new Widget { Height = 220, Children = { bulb, count_down } },
            },
        };
        // The controller is also a component of the window, so it must be created before this
        // point.
        return new()
        {
            Name = "Break window",
            Components = { components._ui_controller_before_ads },
            Children = { card },
        };
    }
}
