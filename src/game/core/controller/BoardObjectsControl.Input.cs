namespace Tilewright.Game;

// Hands a press or a release on a tile to the edition's way of moving tiles.
public sealed partial class BoardObjectsControl
{
    /// <summary>How far from the camera a held tile floats.</summary>
    private const float _dragging_destination_z = 8;

    private static readonly Color _color_sky_blue = new(0.529f, 0.807f, 0.921f);

    public bool is_tile_held =>
        _dragging_state is { _is_dragging: true } || _multi_slide_state is { _is_dragging: true };

    private bool is_behind_curtain =>
        _components._ui_controller_game._ui_controller_game_overlay.Owner.ActiveInHierarchy;

    public void tile_on_mouse_down(TileControl tile_control)
    {
        // The chapter's curtain is one control over the whole board: a tap there is meant for it alone.
        if (is_behind_curtain)
            return;

        if (is_tile_held || ToolsTouch.IsPointerOverUIObject(World.Input))
        {
            tile_control._indication_frames.blink_color(Color.Red);
            return;
        }

        bool merges = features.is_support(Feature.build_for_auto_merge_3);
        if (features.is_support_any(Feature.build_for_sliding, Feature.build_for_swapping))
            tile_touched(tile_control._tile_state._tile_position);
        if (features.is_support(Feature.input_dragging) || (merges && find_in_outside_list(tile_control)))
            StartRoutine(tile_dragging_coroutine(_dragging_state = new(tile_control)));
        else if (merges && features.is_support(Feature.feature_multi_slide))
            StartRoutine(tile_multi_slide_coroutine(_multi_slide_state = new(tile_control)));
        if (features.is_support(Feature.input_single_touch_assisted))
            tile_touched_for_single_touch_assisted(tile_control);
    }

    public void tile_on_mouse_up() => tile_dragging_release(is_game_over: false);

    /// <summary>There is one pointer, so its release ends whatever it holds or is about to hold.</summary>
    private void tile_dragging_release(bool is_game_over)
    {
        _dragging_state?.release(is_game_over);
        _multi_slide_state?.release(is_game_over);
    }

    /// <summary>Reaching a control lets go of the tile, as lifting the finger does.</summary>
    private bool is_still_held(DraggingState hold) =>
        !hold._is_need_to_release && !hold.is_void && !ToolsTouch.IsPointerOverUIObject(World.Input);

    /// <summary>The point of the world under the pointer, plus an offset.</summary>
    private Vector3 tile_get_position_from_cursor(Vector3 offset = default) =>
        World.Camera.ScreenToWorld(World.Input.PointerPosition, _dragging_destination_z) + offset;

    private void slides_counter_increase() => _components._levels_manager.from_item_touched_callback();
}
