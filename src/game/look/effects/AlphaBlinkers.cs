namespace Tilewright.Game;

/// <summary>Runs the opacity of its object along a sawtooth, counted in 256ths.</summary>
public abstract class AlphaBlinker(float minimum, bool is_rising) : Component, IUpdate
{
    private const float opaque = 256;

    public float _blinking_speed = opaque;

    private float _minimum_value = minimum;

    // Until the minimum is set the range reaches past opaque, which makes the object rest there a moment.
    private float _interval_range = opaque;

    public float minimum_value
    {
        get => _minimum_value;
        set
        {
            _minimum_value = Math.Clamp(value, 0, opaque);
            _interval_range = opaque - _minimum_value;
        }
    }

    public void Update()
    {
        var target = (Visual)Owner;
        float step = World.DeltaTime * _blinking_speed;
        float above_minimum = target.Alpha * opaque - _minimum_value + (is_rising ? step : _interval_range - step);
        target.Alpha = _interval_range > 0 ? (_minimum_value + above_minimum % _interval_range) / opaque : 1;
    }
}

/// <summary>A sprite flares up and dims.</summary>
public sealed class EffectBlinking() : AlphaBlinker(minimum: 64, is_rising: false);

/// <summary>An image grows out of nothing, again and again.</summary>
public sealed class EffectBlinkingImage() : AlphaBlinker(minimum: 0, is_rising: true);

/// <summary>A text brightens, again and again, and never quite disappears.</summary>
public sealed class EffectBlinkingText() : AlphaBlinker(minimum: 64, is_rising: true);
