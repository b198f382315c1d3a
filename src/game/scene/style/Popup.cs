/*
 * Shows a card with a title, a body and a row of buttons over a dimmed screen. Callers fill body
 * and buttons, then set Active, and OnActiveChanged plays the opening. Hiding has no animation.
 */
namespace Tilewright.Game;

/// <summary>A question or a notice over a dimmed screen that it blocks. It starts hidden.</summary>
public sealed class Popup : Image
{
    private const float dimming = 0.66f;

    private readonly Card _card;
    private readonly Column _body = new() { FitsContent = true, Spacing = 32 };
    private readonly Row _buttons = new() { Height = Style.button_height, Spacing = Style.gap };

    public Popup(string title, string? text = null)
    {
        (Name, Place, Color, BlocksPointer, Active) = (title, Place.Fill(), Palette.deep_ink, true, false);
        ReachesWindow = true;
        var heading = new Label(title, Style.heading with { Size = 60 }) { Height = 84 };
        _card = Children.Add(new Card
        {
            Width = 984,
            Padding = new(Style.margin),
            Spacing = 32,
            Children = { heading, _body, _buttons },
        });
        // Index 0 puts it before the panel that Card adds in its constructor, so it lies beneath
        // and backs the panel.
        _card.Children.Insert(0, Surfaces.block(Palette.ink));
        if (text is not null)
            body.Add(new Label(text, Style.paragraph) { FitsHeight = true });
    }

    /// <summary>Stacked between the title and the buttons, under the text.</summary>
    public ChildList body => _body.Children;

    /// <summary>They share the popup's width.</summary>
    public ChildList buttons => _buttons.Children;

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        // Stopped on hiding as well, so that a quick reopening does not compete with tweens of the
        // last one.
        this.KillTweens();
        _card.KillTweens();
        if (!active)
            return;

        // Done at each showing because buttons are added after construction; equal flex gives them
        // equal shares.
        foreach (var button in buttons.OfType<Widget>())
            button.Flex = 1;
        (Alpha, _card.LocalScale) = (0, new(0.88f, 0.88f, 1));
        this.FadeTo(dimming, 0.18f);
        _card.ScaleTo(Vector3.One, 0.24f, Ease.OutBack);
    }
}
