/*
 * Swings a strength between two limits in fixed time steps and leaves it to subclasses to turn it
 * into a visible colour. set_blinking_state stores the colour, puts the strength at its upper
 * limit and shows the switched state; while blinking is on, FixedUpdate moves the strength and
 * passes it to show. One subclass varies a sprite's saturation, the other the alpha of a solid's
 * tint.
 */
namespace Tilewright.Game;

/// <summary>Bounces the strength of a colour between two ends while it is switched on, falling first.</summary>
public abstract class ColorBlinker : Component, IFixedUpdate
{
    public float _blinking_speed = 1;

    private bool _is_blinking;
    private float _strength;
    private float _s_sign = -1;

    protected Color _blinking_color { get; private set; } = Color.White;

    protected abstract Between strengths { get; }

    /// <summary>
    /// Repeating the current state and colour does nothing, so the swing is not restarted by it.
    /// </summary>
    public void set_blinking_state(bool is_on, Color color)
    {
        if (is_on == _is_blinking && color == _blinking_color)
            return;

        (_is_blinking, _blinking_color) = (is_on, color);
        (_strength, _s_sign) = (strengths.Max, -1);
        show_switched(is_on);
    }

    public void FixedUpdate()
    {
        if (!_is_blinking)
            return;

        var (min, max) = strengths;
        // With limits 0 and 1 and a speed of 1, a fall takes one second and a full swing two.
        _strength += _s_sign * _blinking_speed * World.FixedDeltaTime;
        if (_strength < min)
            (_strength, _s_sign) = (min, 1);
        else if (_strength > max)
            (_strength, _s_sign) = (max, -1);
        show(_strength);
    }

    protected abstract void show_switched(bool is_on);

    protected abstract void show(float strength);
}

/// <summary>A sprite pales and regains its colour.</summary>
public sealed class EffectBlinkingColor : ColorBlinker
{
    public float _s_min;

    /// <summary>
    /// The upper limit comes from the blinking colour, so that must be stored before the strength
    /// is reset.
    /// </summary>
    protected override Between strengths => new(_s_min, _blinking_color.ToHsv().Saturation);

    /// <summary>
    /// Paints the full colour for both states, so switching off leaves the given colour in place.
    /// </summary>
    protected override void show_switched(bool is_on) => ((Visual)Owner).Color = _blinking_color;

    protected override void show(float strength)
    {
        var (hue, _, value) = _blinking_color.ToHsv();
        ((Visual)Owner).Color = Color.FromHsv(hue, strength, value);
    }
}

/// <summary>A solid's tint comes and goes.</summary>
public sealed class EffectItemBlinkingColor : ColorBlinker
{
    public float _effect_strength_normalized_min;
    public float _effect_strength_normalized_max = 1;

    private Material?[] _materials = [];

    protected override Between strengths => new(_effect_strength_normalized_min, _effect_strength_normalized_max);

    // Its own copies, so that other solids of the same materials do not blink along.
    protected override void Awake()
    {
        var view = (MeshView)Owner;
        // Null entries stay null so that each copy keeps its slot.
        _materials = [.. view.Materials.Select(shared => shared is null ? null : new Material(shared))];
        view.Materials = _materials;
    }

    protected override void show_switched(bool is_on) => show(is_on ? strengths.Max : 0);

    protected override void show(float strength)
    {
        // The strength replaces the colour's own alpha.
        foreach (var material in _materials)
            material?["_Tint"] = _blinking_color with { A = strength };
    }
}
