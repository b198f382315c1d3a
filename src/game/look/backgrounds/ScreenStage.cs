namespace Tilewright.Game;

/// <summary>
/// Holds scenery that is laid out for a screen <see cref="height"/> units high, and keeps it filling the screen
/// although the camera is refitted to every board.
/// </summary>
public sealed class ScreenStage : SceneObject
{
    public const float height = 20;

    public ScreenStage(Components components, string name) : base(name)
    {
        components._screen_info.size_changed += fit;
        fit();

        void fit() => LocalScale = new(new Vector2(zoom_for(components._main_camera.VisibleSize)), 1);
    }

    public static float zoom_for(Vector2 screen_in_world_units) => screen_in_world_units.Y / height;
}
