using System.Diagnostics.CodeAnalysis;

namespace Tilewright.Game;

/// <summary>The visible side of one tile: its look, its motion and the presses on it.</summary>
public sealed partial class TileControl(Components _components) : Component, IPointerPress
{
    public TileState _tile_state = new();
    public Vector3 _position_in_outside_list;
    public bool _position_in_outside_list_is_available;

    private TilesAppearance? _tiles_appearance;
    private TileLookIdentifier _tile_last_look_identifier = new();
    private List<TileControl>? _tiles_list;
    private bool _is_playing_tile;
    private bool _tile_locked_for_touch;
    private bool _is_marked_to_destroy;

    public SceneObject _tile_game_object => Owner;

    /// <summary>A die rolls by turning this alone, so that its frames stay in place.</summary>
    public required MeshView _tile_mesh_game_object { get; init; }

    public required SpriteView _face_picture_sprite_renderer { get; init; }

    public required IndicationFrames _indication_frames { get; init; }

    private bool is_dice_edition => _components._features.is_support(Feature.build_for_dice);

    // The ring and the walls are fixed as much as an immovable tile is.
    private bool is_touchable => !_tile_state._is_immovable && !TileState.tile_value_is_border(_tile_state)
        && !_tile_locked_for_touch && !_components._board_objects_control._is_valid_solution;

    public static bool is_destroyed([NotNullWhen(false)] TileControl? tile_control) =>
        tile_control is null || tile_control._is_marked_to_destroy;

    /// <summary>Ends the tile. The callbacks of its running motions are called first.</summary>
    public static void destroy(TileControl? tile_control)
    {
        if (is_destroyed(tile_control))
            return;

        tile_control._is_marked_to_destroy = true;
        tile_control.unregister();
        tile_control._tiles_list?.Remove(tile_control);
        tile_control.tween_kill_any(true);
        tile_control.Owner.Destroy();
    }

    /// <summary>Call it once the tile object stands in its place on the board.</summary>
    public void init(
        TileState tile_state, TilesAppearance tiles_appearance, TileLookIdentifier tile_look_identifier,
        List<TileControl> tiles_list, TileMeshType tile_mesh_type)
    {
        _tiles_appearance = tiles_appearance;
        _tile_last_look_identifier = tile_look_identifier;
        _tiles_list = tiles_list;
        _tile_mesh_type = tile_mesh_type;
        _theme_appearance.texture_sub_type_shuffle(tiles_appearance._random);
        _theme_dice_meshes = tiles_appearance.theme_dice_shape_get_current();
        change_tile_state(tile_state);
        if (tile_mesh_type == TileMeshType.Quarter)
            turn_corner_towards_board(tile_state._tile_position);
        if (tile_mesh_type == TileMeshType.Full && TileState.tile_value_is_border(tile_state))
            _face_picture_sprite_renderer.Sprite = _wall_picture;
        tiles_list.Add(this);
    }

    public void change_tile_state(TileState new_tile_state)
    {
        _tile_state = new_tile_state;
        if (TileState.tile_value_is_border(new_tile_state))
        {
            change_look_identifier(_tiles_appearance!, new());
            return;
        }

        if (is_dice_edition)
            update_die_mesh_and_rotation(new_tile_state);
        _is_playing_tile = true;
        show_face(new_tile_state);
        change_look_identifier(_tiles_appearance!, _tile_last_look_identifier);
    }

    public void change_look_identifier(TilesAppearance tiles_appearance, TileLookIdentifier new_look_identifier)
    {
        // A callback of a dying tile's motion must not bring it back into the registry.
        if (_is_marked_to_destroy)
            return;

        unregister();
        _tile_last_look_identifier = new_look_identifier;
        tiles_appearance.tile_look_control_register(this, new_look_identifier._look_identifier);
    }

    public void position_in_outside_list_set(Vector3 local_position)
    {
        Owner.LocalPosition = _position_in_outside_list = local_position;
        _position_in_outside_list_is_available = true;
    }

    public TileState get_state_for_read_only() => _tile_state;

    public TileLookIdentifier get_last_look_identifier() => _tile_last_look_identifier;

    public bool can_be_select() => _is_playing_tile;

    public bool can_indicate() => _is_playing_tile;

    public void indication_enable(IndicationType indication_type, bool is_enable, Color color) =>
        _indication_frames.indication_enable(indication_type, is_enable, color);

    public void lock_for_touch_lock() => _tile_locked_for_touch = true;

    public void lock_for_touch_unlock() => _tile_locked_for_touch = false;

    public bool lock_for_touch_is_locked() => _tile_locked_for_touch;

    void IPointerPress.OnPointerDown()
    {
        if (is_touchable)
            _components._board_objects_control.tile_on_mouse_down(this);
    }

    // Even a tile that takes no more presses is let go of: a merge can win the level while it is held.
    void IPointerPress.OnPointerUp() => _components._board_objects_control.tile_on_mouse_up();

    private void unregister() => _tiles_appearance?.tile_look_control_unregister(this);
}
