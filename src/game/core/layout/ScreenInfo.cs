namespace Tilewright.Game;

/// <summary>
/// Fits the camera to the board, and converts between pixels and world units. The camera has no perspective, so a
/// size is the same at every distance.
/// </summary>
public sealed class ScreenInfo(World world)
{
    private const float _millimeter_in_inches = 0.03937f;
    private const float _fingertip_diameter_in_millimeters = 12;
    private const float _fingertip_diameter_in_inches = _millimeter_in_inches * _fingertip_diameter_in_millimeters;

    private static readonly Vector2 _screen_default_size_in_pixels = Screen.CanvasSize;

    /// <summary>The camera now shows a different stretch of the world.</summary>
    public event Action? size_changed;

    /// <summary>Keeps what the camera shows, and lets whatever depends on it take its measure.</summary>
    public void screen_size_init() =>
        adjust_screen_size_by_world_object_size_and_reserved_for_ui(get_screen_size_in_world_units(), Vector2.Zero);

    public void adjust_screen_size_by_world_object_size_and_reserved_for_ui(
        Vector2 world_objects_size_in_real_world_units, Vector2 reserved_for_ui_in_pixels)
    {
        world.Camera.OrthographicSize = fit(world_objects_size_in_real_world_units, reserved_for_ui_in_pixels);
        size_changed?.Invoke();
    }

    /// <summary>Half the visible height at which the content just fits the pixels that are not reserved.</summary>
    public float fit(Vector2 rect_size_to_fit, Vector2 reserved_for_ui_in_pixels)
    {
        var units_per_pixel = rect_size_to_fit / (world.Screen.Size - reserved_for_ui_in_pixels);
        return Math.Max(units_per_pixel.X, units_per_pixel.Y) * world.Screen.Size.Y / 2;
    }

    public float frustum_height_calculate() => get_screen_size_in_world_units().Y;

    public Vector2 get_screen_size_in_world_units() => world.Camera.VisibleSize;

    public Vector2 get_screen_size_in_pixels() => world.Screen.Size;

    public Vector2 size_in_pixels_to_world_size(Vector2 size_in_pixels) =>
        size_in_pixels / world.Screen.Size * get_screen_size_in_world_units();

    public Vector2 rect_size_on_screen_convert_from_default_size_to_current_in_pixels(Vector2 default_size) =>
        default_size * (world.Screen.Size / _screen_default_size_in_pixels);

    public Vector2 rect_size_on_screen_convert_from_default_size_to_current_in_pixels_preserve_ratio(
        Vector2 default_size) => default_size * (world.Screen.Size.X / _screen_default_size_in_pixels.X);

    public Vector3 get_screen_center_in_world(float distance) =>
        world.Camera.ScreenToWorld(world.Screen.Size / 2, distance);

    public Vector2 from_screen_position_bottom_left_to_world_offset(Vector2 screen_position_in_current_pixels) =>
        world.Camera.ScreenToWorld(screen_position_in_current_pixels, 0).AsVector2();

    public float get_default_screen_distance_from_board_in_z_axis() => world.Camera.Position.Z;

    public float screen_pixels_in_inch() => GetDPI();

    public float fingertip_diameter_in_pixels() => screen_pixels_in_inch() * _fingertip_diameter_in_inches;

    public float fingertip_diameter_in_world_units() =>
        size_in_pixels_to_world_size(new Vector2(fingertip_diameter_in_pixels(), 0)).X;

    private float GetDPI() => world.Screen.Dpi;
}
