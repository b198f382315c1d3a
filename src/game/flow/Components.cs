namespace Tilewright.Game;

/// <summary>The registry through which the managers reach each other. It is filled before any of them wakes.</summary>
public sealed class Components(World world)
{
    public World world { get; } = world;

    public Camera _main_camera => world.Camera;

    // The puzzle
    public Features _features = null!;
    public readonly ScreenInfo _screen_info = new(world);

    // Flow and progress

    // Windows

    // Look

    // Sound and outside services
    public AudioEffects _audio_effects = null!;
    public MusicController _music_controller = null!;
}
