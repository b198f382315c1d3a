namespace Tilewright.Game;

// Hands a press or a release on a tile to the edition's way of moving tiles.
public sealed partial class BoardObjectsControl
{
    public void tile_on_mouse_down(TileControl tile_control)
    {
        if (ToolsTouch.IsPointerOverUIObject(World.Input))
        {
            tile_control._indication_frames.blink_color(Color.Red);
            return;
        }

        tile_touched(tile_control._tile_state._tile_position);
    }

    private void slides_counter_increase() => _components._levels_manager.from_item_touched_callback();
}
