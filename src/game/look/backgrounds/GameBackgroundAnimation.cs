namespace Tilewright.Game;

/// <summary>One prepared landscape: a sky and strips of land, which the shader scrolls at no cost to a frame.</summary>
public sealed class GameBackgroundAnimation(
    SimpleAnimatedLayer[] simple_animated_layers, Material material_moving, Sprite[] landscape_list) : Component
{
    public const float image_width = 20.48f;

    private const float _speed_normalized_momentary_minimum = 0.005f;

    public readonly SimpleAnimatedLayer[] _moving_layers = [.. simple_animated_layers.Where(layer => layer.is_moving)];
    public readonly Sprite[] _landscape_list = landscape_list;

    private float _speed_normalized_last;
    private float _speed_normalized_momentary;

    public void animation_start(float speed_normalized_last)
    {
        var random = World.Random;
        float hue = random.Value;
        if (_landscape_list.Length > 0)
            ToolsOrder.shuffle(random, _landscape_list, seed: (int)World.LocalNow.Ticks + Owner.InstanceId);

        float duration = random.Range(300f, 1500f);
        int next_landscape = 0;
        foreach (var layer in _moving_layers)
        {
            layer.start(material_moving, hue, duration, offset: image_width * random.Value);
            if (layer._is_use_random && _landscape_list.Length > 0)
                layer._layer_sprite_renderer.Sprite = _landscape_list[next_landscape++ % _landscape_list.Length];
        }

        _speed_normalized_last = animation_speed_update_exact(speed_normalized_last, protect_from_jumps: false);
        Owner.Active = true;
    }

    public void animation_stop() => Owner.Active = false;

    /// <summary>Gives the speed in force. Jumps are not corrected, so the land is pulled along by the drag.</summary>
    public float animation_speed_update(float change) => Math.Abs(change) > _speed_normalized_momentary_minimum
        ? animation_speed_update_exact(normalized_speed_change_to_speed(change), protect_from_jumps: false)
        : _speed_normalized_momentary;

    public float animation_speed_update_exact(float speed, bool protect_from_jumps)
    {
        foreach (var layer in _moving_layers)
            layer.set_speed(speed, protect_from_jumps);
        return _speed_normalized_momentary = speed;
    }

    public void animation_speed_save_current() => _speed_normalized_last = _speed_normalized_momentary;

    /// <summary>Around a standstill a drag adjusts finely; beyond the ordinary speed, in proportion.</summary>
    private float normalized_speed_change_to_speed(float change) =>
        _speed_normalized_last + (Math.Abs(_speed_normalized_last) > 1 ? 0.5f : 0.25f * Math.Abs(change)) * change;
}
