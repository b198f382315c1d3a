/*
 * Draws a switch from a well, a lit track over it and a knob. ShowState works out where the knob
 * and the light should be, then sets them at once or tweens them there.
 */
namespace Tilewright.Game;

/// <summary>A toggle whose knob slides along a track. The track, lit, takes the control's colours.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// At 28 the edge of the 80 wide knob is 28 + 40 = 68 from the centre, half the control's width
    /// of 136.
    /// </summary>
    private const float knob_travel = 28;

    private readonly Image _light = new(Surfaces.cap_sprite) { Place = Place.Center(128, 72), BorderScale = 2 };
    private readonly Image _knob = new(Surfaces.knob_sprite) { Place = Place.Center(80, 80) };

    public Switch(Skin skin)
    {
        Children.Add([new Image(Surfaces.well_sprite) { Place = _light.Place, BorderScale = 2 }, _light, _knob]);
        (SizeDelta, Face, Colors) = (new(136, Style.target), _light, skin.colors);
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        var place = new Vector2(IsOn ? knob_travel : -knob_travel, 0);
        float alpha = IsOn ? 1 : State == ControlState.Normal ? 0.1f : 0.2f;
        if (IsInWorld)
        {
            // The knob's tween and the light's, which is registered under this, are stopped
            // separately, or an old one could overwrite the new values.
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
