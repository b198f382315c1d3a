namespace Tilewright.Game;

public enum LayerType { sky_background, sky_gradient_top, sky_stars, sky_sun, sky_moon, landscape }

/// <summary>What a strip's shadows and lit faces are painted with, and the mist that gathers at its foot.</summary>
public readonly record struct LayerInks(Color shade, Color light, Color mist);

/// <summary>One picture of a landscape. Stars and land are tinted and scroll; the rest stays as placed.</summary>
public sealed class SimpleAnimatedLayer(LayerType layer_type, SpriteView sprite_renderer)
{
    public readonly SpriteView _layer_sprite_renderer = sprite_renderer;

    private Material _material = null!;
    private float _offset;
    private float _duration_in_seconds;

    /// <summary>From 0, near, to 1, where a layer stands still.</summary>
    public float _normalized_distance { get; init; }

    /// <summary>Shows one of the shuffled landscapes instead of a picture of its own.</summary>
    public bool _is_use_random { get; init; }

    public LayerInks _inks { get; init; }

    public bool is_moving => layer_type is LayerType.sky_stars or LayerType.landscape;

    private float _adjustment_factor_for_distance => 1 - _normalized_distance * _normalized_distance;

    public void start(Material material_moving, float hue, float duration, float offset)
    {
        (_duration_in_seconds, _offset) = (duration, offset);
        _layer_sprite_renderer.Color =
            Color.FromHsv(hue, 0.25f * (1 - _normalized_distance), 0.7f + 0.3f * _normalized_distance);
        _layer_sprite_renderer.Material = _material = new(material_moving)
        {
            ["_Offset"] = offset,
            ["Shade"] = _inks.shade,
            ["Light"] = _inks.light,
            ["Mist"] = _inks.mist,
            ["Aspect"] = _layer_sprite_renderer.Size is { } size ? size.Y / size.X : 0,
        };
    }

    public void set_speed(float speed_normalized, bool protect_from_jumps)
    {
        const float width = GameBackgroundAnimation.image_width;
        float speed = _adjustment_factor_for_distance * width * speed_normalized / _duration_in_seconds;
        if (protect_from_jumps)
        {
            // The shader scrolls by speed times all the time so far, so the offset takes up the difference.
            double jump = _layer_sprite_renderer.World.Time * (_material["Speed"].Number - speed);
            _material["_Offset"] = _offset = (float)((_offset + jump) % width);
        }

        _material["Speed"] = speed;
    }
}
