/*
 * Colours, blinks and hides the two frames laid over a tile or cell. Each call picks its frame by
 * IndicationType and works on that sprite's colour and tweens alone. Selection and blink_color
 * both use the outer frame, so the later call decides what it shows.
 */
namespace Tilewright.Game;

public enum IndicationType { inner, outer }

/// <summary>The two frames of a tile or a cell: the inner one tells right from wrong, the outer one points.</summary>
public sealed class IndicationFrames(SpriteView _inner_frame, SpriteView _outer_frame)
{
    // The sides of their pictures, in cells.
    public const float inner_span = 0.875f;
    public const float outer_span = 1.25f;

    private const float blink_alpha = 0.9f;

    private static readonly Color _color_selection = new(0.992f, 0.941f, 0, 0.85f);

    public SpriteView get_indication_sprite_renderer(IndicationType indication_type) =>
        indication_type == IndicationType.outer ? _outer_frame : _inner_frame;

    /// <summary>
    /// With is_complete the tweens jump to their end, which for a blink means an invisible frame.
    /// </summary>
    public void tween_kill_any(bool is_complete)
    {
        _inner_frame.KillTweens(is_complete);
        _outer_frame.KillTweens(is_complete);
    }

    /// <summary>
    /// Sets the colour directly and leaves running tweens alone. Switching off only takes the alpha
    /// to 0.
    /// </summary>
    public void indication_enable(IndicationType indication_type, bool is_enable, Color color) =>
        get_indication_sprite_renderer(indication_type).Color = is_enable ? color : color with { A = 0 };

    /// <param name="blink_times">−1 blinks without end.</param>
    public void indication_blink(
        IndicationType indication_type, bool is_enable, Color color, int blink_times, float duration)
    {
        var frame = get_indication_sprite_renderer(indication_type);
        // The old blink is ended before the colour is set, or it would go on fading the new one.
        frame.KillTweens(complete: true);
        if (is_enable)
            blink(frame, color, blink_times, duration, Ease.InExpo);
        else
            frame.Color = color with { A = 0 };
    }

    /// <summary>
    /// Three blinks of 0.8 seconds, 2.4 in all.
    /// </summary>
    public void indication_blink_multiple(IndicationType indication_type, Color color)
    {
        var frame = get_indication_sprite_renderer(indication_type);
        frame.KillTweens();
        blink(frame, color, 3, 0.8f, Ease.InOutCubic);
    }

    public void selection_enable(bool is_enable) =>
        indication_enable(IndicationType.outer, is_enable, _color_selection);

    /// <summary>
    /// One slow fade over two seconds. It ends at alpha 0, so a selection shown before does not
    /// come back by itself.
    /// </summary>
    public void blink_color(Color color) => indication_blink(IndicationType.outer, true, color, 1, 2);

    private static void blink(SpriteView frame, Color color, int times, float duration, Ease ease)
    {
        // The alpha of the given colour is replaced, so each blink starts equally strong.
        frame.Color = color with { A = blink_alpha };
        frame.FadeTo(0, duration, ease).Loops(times);
    }
}
