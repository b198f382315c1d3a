namespace Tilewright.Game;

/// <summary>
/// Holds scenery that is laid out for a screen <see cref="height"/> units high, and keeps it filling the screen
/// although the camera is refitted to every board. In a window wider or taller than the screen it grows to fill
/// the whole window, as the scenery's <see cref="width"/> allows.
/// </summary>
public sealed class ScreenStage : SceneObject
{
    public const float height = 20;

    /// <summary>How wide the narrowest scenery on a stage is, in the same units.</summary>
    public const float width = 17.4f;

    public ScreenStage(Components components, string name) : base(name)
    {
        components._screen_info.size_changed += fit;
        components.world.Screen.WindowChanged += fit;
        fit();

        void fit()
        {
            var window = components._main_camera.WindowSize;
            LocalScale = new(new Vector2(Math.Max(zoom_for(window), window.X / width)), 1);
        }
    }

    public static float zoom_for(Vector2 screen_in_world_units) => screen_in_world_units.Y / height;
}
