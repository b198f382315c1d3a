/*
 * Turns board events into particle systems added under its owner. init groups the configured
 * effects by kind and ties one event type to each kind. An event then reaches generate_effect,
 * which picks an entry and adds a particle system at each position, in a style adapted by
 * style_for. Until init has run the map is empty and generate_effect does nothing.
 */
namespace Tilewright.Game;

public enum VFXExternal { Explosion, Smoke, Destroy, Confetti }

/// <summary>One way to show a kind of board event.</summary>
public sealed record VFXExternalData(VFXExternal _vfx_external, ParticleStyle _effect_prefab)
{
    public bool _replace_base_color { get; init; }

    public Vector3 _default_rotation { get; init; }

    /// <summary>The emitter spans the screen with its x and z axes.</summary>
    public bool _match_to_screen { get; init; }
}

/// <summary>Answers board events with particles, which end and free themselves.</summary>
public sealed class VFX(Components components, VFXExternalData[] external_effects_data) : Component
{
    private static readonly Vector3 _effects_position_offset = new(0, 0, -2);

    private Dictionary<VFXExternal, VFXExternalData[]> _effects_map_by_name = [];

    /// <summary>
    /// Run it once, as each call subscribes again and events would then play their effects twice.
    /// </summary>
    public void init()
    {
        _effects_map_by_name = external_effects_data
            .GroupBy(entry => entry._vfx_external)
            .ToDictionary(kind => kind.Key, kind => kind.ToArray());

        subscribe<EventTileTouched>(VFXExternal.Explosion);
        subscribe<EventTileEndMoving>(VFXExternal.Smoke);
        subscribe<EventTileDestroy>(VFXExternal.Destroy);
        subscribe<EventWin>(VFXExternal.Confetti);
    }

    /// <summary>Plays one of the kind's effects at each of the event's positions; nothing if it has none.</summary>
    public void generate_effect(VFXExternal vfx_external, VFXEvent vfx_event_arguments)
    {
        if (!_effects_map_by_name.TryGetValue(vfx_external, out var entries))
            return;

        // Picked once per event, so the positions share one entry, but style_for runs for each
        // position and can draw a new colour every time.
        var entry = World.Random.Pick(entries);
        foreach (var position in vfx_event_arguments._positions)
        {
            Owner.Children.Add(new ParticleSystem(style_for(entry, vfx_event_arguments._duration))
            {
                LocalPosition = Owner.ToLocal(position + _effects_position_offset),
                LocalRotation = entry._default_rotation,
            });
        }
    }

    private void subscribe<T>(VFXExternal kind) where T : VFXEvent =>
        components.world.Messenger.Subscribe<T>(board_event => generate_effect(kind, board_event));

    private ParticleStyle style_for(VFXExternalData entry, float duration)
    {
        // The changes below are made on copies, so the configured style stays as it is for later
        // events.
        var style = entry._effect_prefab;
        var random = World.Random;
        // A duration of zero or less keeps the style's own times.
        if (duration > 0)
            style = style with { Duration = duration, Lifetime = duration };
        if (entry._replace_base_color)
            style = style with { StartColors = [Color.FromHsv(random.Value, random.Value, random.Value)] };
        if (!entry._match_to_screen)
            return style;

        // A screen 30 units wide and 20 high gives a shape scale of (15, 1, 10) and a zoom of 1.
        var screen = components._screen_info.get_screen_size_in_world_units();
        return style with { ShapeScale = new(screen.X / 2, 1, screen.Y / 2), Zoom = ScreenStage.zoom_for(screen) };
    }
}
