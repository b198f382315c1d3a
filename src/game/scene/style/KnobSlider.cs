namespace Tilewright.Game;

/// <summary>A slider with a sunken track, a glossy fill and a round knob.</summary>
public sealed class KnobSlider : Slider
{
    private const float TrackHeight = 36;

    public KnobSlider(Color accent)
    {
        (Fill.Sprite, Fill.Color) = (Surfaces.Cap, accent);
        Fill.Place = Place.At(0, 0.5f, 0, TrackHeight - 8).Shifted(16, 0);
        (Handle.Sprite, Handle.Place) = (Surfaces.Knob, Place.Center(Style.Target, Style.Target));
        var track = new Image(Surfaces.Well) { Place = Place.Fill(new Edges(12, (Style.Target - TrackHeight) / 2)) };
        Children.Add([track, Fill, Handle]);
        (SizeDelta, Face, Colors) = (new(0, Style.Target), Handle, new Skin(Color.Rgb(0xEFEAE0), Palette.Ink).Colors);
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        Handle.LocalScale = new(State switch
        {
            ControlState.Pressed => 1.12f,
            ControlState.Highlighted => 1.06f,
            _ => 1,
        });
    }
}
