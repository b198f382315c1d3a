namespace Tilewright.Game;

// Hands a press or a release on a tile to the edition's way of moving tiles.
public sealed partial class BoardObjectsControl
{
    /// <summary>How far from the camera a held tile floats.</summary>
    private const float _dragging_destination_z = 8;

    private static readonly Color _color_sky_blue = new(0.529f, 0.807f, 0.921f);

    public void tile_on_mouse_down(TileControl tile_control)
    {
        if (ToolsTouch.IsPointerOverUIObject(World.Input))
        {
            tile_control._indication_frames.blink_color(Color.Red);
            return;
        }

        if (features.is_support(Feature.input_single_touch_assisted))
            tile_touched_for_single_touch_assisted(tile_control);
        else
            tile_touched(tile_control._tile_state._tile_position);
    }

    /// <summary>The point of the world under the pointer, plus an offset.</summary>
    private Vector3 tile_get_position_from_cursor(Vector3 offset = default) =>
        World.Camera.ScreenToWorld(World.Input.PointerPosition, _dragging_destination_z) + offset;

    private void slides_counter_increase() => _components._levels_manager.from_item_touched_callback();
}
