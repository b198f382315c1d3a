/*
 * Styles the fill and handle of the base slider and lays them over a track of its own. The handle
 * is the control's face, so the state colours go to the knob and the fill keeps its accent.
 */
namespace Tilewright.Game;

/// <summary>A slider with a sunken track, a glossy fill and a round knob.</summary>
public sealed class KnobSlider : Slider
{
    private const float track_height = 36;

    public KnobSlider(Color accent)
    {
        (Fill.Sprite, Fill.Color) = (Surfaces.cap_sprite, accent);
        // The fill is 36 - 8 = 28 high, which leaves 4 of the track above and below it.
        Fill.Place = Place.At(0, 0.5f, 0, track_height - 8).Shifted(16, 0);
        (Handle.Sprite, Handle.Place) = (Surfaces.knob_sprite, Place.Center(Style.target, Style.target));
        var track = new Image(Surfaces.well_sprite)
        {
            Place = Place.Fill(new Edges(12, (Style.target - track_height) / 2)),
        };
        Children.Add([track, Fill, Handle]);
        (SizeDelta, Face, Colors) = (new(0, Style.target), Handle, new Skin(Color.Rgb(0xEFEAE0), Palette.ink).colors);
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
