namespace Tilewright.Game;

/// <summary>Endless particles over a part of the screen: fireflies, petals, snow.</summary>
public sealed class AmbientEffect(Components components, ParticleSystem particle_system)
{
    public readonly ParticleSystem _particle_system = particle_system;

    public bool _start_color_two_random { get; init; }

    public bool _start_color_one_random { get; init; }

    /// <summary>The emitter's size: x and y in screens, z in world units.</summary>
    public Vector3 _emission_screen_portion { get; init; }

    /// <summary>The emitter's middle, from the screen's, in the same units.</summary>
    public Vector3 _emission_screen_position { get; init; }

    public void init()
    {
        var style = fitted(_particle_system.Style);
        if (_start_color_two_random)
        {
            Color[] ends = [random_color_for_start(), random_color_for_start()];
            style = style with { StartColors = ends, BlendsColors = true };
        }

        if (_start_color_one_random)
            style = style with { StartColors = [random_color_for_start()] };

        _particle_system.Style = style;
        _particle_system.Active = true;
    }

    /// <summary>The window or the camera has changed: the running effect takes up what is now seen.</summary>
    public void refit() => _particle_system.Refit(fitted(_particle_system.Style));

    public void hide() => _particle_system.Active = false;

    private ParticleStyle fitted(ParticleStyle style)
    {
        var screen = components._screen_info.get_screen_size_in_world_units();
        var window = new Vector3(components._main_camera.WindowSize, 1);
        return style with
        {
            ShapeScale = _emission_screen_portion * window,
            ShapePosition = _emission_screen_position * window,
            Zoom = ScreenStage.zoom_for(screen),
        };
    }

    private Color random_color_for_start()
    {
        var random = components.world.Random;
        return Color.FromHsv(random.Value, random.Range(0.7f, 1), random.Range(0.8f, 1));
    }
}
