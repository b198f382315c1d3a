namespace Tilewright.Game;

/// <summary>A toggle whose knob slides along a track. The track, lit, takes the control's colours.</summary>
public sealed class Switch : Toggle
{
    private const float Throw = 28;

    private readonly Image _light = new(Surfaces.Cap) { Place = Place.Center(128, 72), BorderScale = 2 };
    private readonly Image _knob = new(Surfaces.Knob) { Place = Place.Center(80, 80) };

    public Switch(Skin skin)
    {
        Children.Add([new Image(Surfaces.Well) { Place = _light.Place, BorderScale = 2 }, _light, _knob]);
        (SizeDelta, Face, Colors) = (new(136, Style.Target), _light, skin.Colors);
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        var (place, alpha) = (new Vector2(IsOn ? Throw : -Throw, 0), IsOn ? 1 : State == ControlState.Normal ? 0.1f : 0.2f);
        if (IsInWorld)
        {
            _knob.KillTweens();
            World.Tweens.Kill(this);
        }

        if (instantly)
        {
            (_knob.AnchoredPosition, _light.Alpha) = (place, alpha);
            return;
        }

        _knob.AnchorTo(place, 0.16f, Ease.OutBack);
        World.Tweens.To(this, () => _light.Alpha, value => _light.Alpha = value, alpha, 0.12f);
    }
}

/// <summary>A slider with a sunken track, a glossy fill and a round knob.</summary>
public sealed class KnobSlider : Slider
{
    private const float TrackHeight = 36;

    public KnobSlider(Color accent)
    {
        (Fill.Sprite, Fill.Color, Fill.Place) = (Surfaces.Cap, accent, Place.At(0, 0.5f, 0, TrackHeight - 8).Shifted(16, 0));
        (Handle.Sprite, Handle.Place) = (Surfaces.Knob, Place.Center(Style.Target, Style.Target));
        var track = new Image(Surfaces.Well) { Place = Place.Fill(new Edges(12, (Style.Target - TrackHeight) / 2)) };
        Children.Add([track, Fill, Handle]);
        (SizeDelta, Face, Colors) = (new(0, Style.Target), Handle, new Skin(Color.Rgb(0xEFEAE0), Palette.Ink).Colors);
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        Handle.LocalScale = new(State switch { ControlState.Pressed => 1.12f, ControlState.Highlighted => 1.06f, _ => 1 });
    }
}

/// <summary>A scroll view with a slim bar that shows where it is.</summary>
public sealed class Scroller : ScrollView
{
    public Scroller(Widget content) : base(content) =>
        Thumb = new(Surfaces.Block) { Width = 10, Color = Palette.Mist with { A = 0.55f } };
}

/// <summary>The top of a menu window: its title, and the button that leaves it, which the back key presses too.</summary>
public sealed class WindowHeader : Widget
{
    /// <summary>How much of the window's height the header takes.</summary>
    public const float Room = Style.Margin + Style.ButtonHeight + Style.Gap;

    public WindowHeader(Components components, string text, Action back)
    {
        Place = Place.Top(Style.ButtonHeight, new(Style.Margin));
        title = Children.Add(new Label(text, Style.Title) { Place = Place.Fill(new Edges(Style.ButtonHeight + Style.Gap, 0)) });
        Children.Add(new IconButton("Back", "back", Style.Quiet)
        {
            Place = Place.Left(Style.ButtonHeight),
            Clicked = back,
            Components = { new ButtonAttachedToHWBack(components) },
        });
    }

    public Label title { get; }
}
