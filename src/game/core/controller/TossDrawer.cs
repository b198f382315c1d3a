/*
 * Keeps the dice that wait under the board, tosses new ones and lays them out in a centred row.
 * request_toss checks for room, then toss_all brings the drawer to three dice, created or
 * rerolled, and enters each one both here and in the board's _outside_tiles_list. A die leaves
 * through pop, which strikes it from both lists, or through remove, which strikes it from this one
 * only. Positions are measured from the board's _board_info, so the board must be laid out before
 * start or a toss.
 */
namespace Tilewright.Game;

/// <summary>The tray under the board, into which dice are tossed. They count among the tiles off the board.</summary>
public sealed class TossDrawer(Components components, SceneObject tray)
{
    private const int _drawer_max_size = 3;
    private const int _drawer_min_size_to_allow_toss = 1;
    private const float drawer_z_axis_position = -1;
    private const float toss_duration = 2;
    private const float _drawer_tile_margin_normalized = 0.42f;
    private const float margin = _drawer_tile_margin_normalized * BoardGeometry.cell_size;
    private const float pitch = margin + BoardGeometry.cell_size;

    private static readonly Vector2 _drawer_ui_size_in_pixels = new(800, 400);

    /// <summary>Oldest first.</summary>
    private readonly List<TileControl> _tile_from_toss_list = [];
    /// <summary>
    /// Set by request_toss and dropped when a die's rotation calls back, or by clear.
    /// </summary>
    private bool _is_toss_active;

    public IReadOnlyList<TileControl> dice => _tile_from_toss_list;

    private BoardObjectsControl board => components._board_objects_control;

    /// <summary>
    /// One die may be left over, since toss_all rerolls it; with two or three a toss is refused.
    /// </summary>
    private bool has_room_for_toss => drawer_size() <= _drawer_min_size_to_allow_toss;

    /// <summary>
    /// One margin leads and one follows each die. The margin is 0.42 * 1.8 = 0.756 and the pitch
    /// 2.556, so three dice take 8.424 by 3.312.
    /// </summary>
    public static Vector2 calculate_drawer_size(int dice_amount) => new(margin + pitch * dice_amount, margin + pitch);

    /// <summary>The size of the full drawer, however many dice it holds now.</summary>
    public static Vector2 get_size_in_world_units_with_buttons() => calculate_drawer_size(_drawer_max_size);

    public int drawer_size() => _tile_from_toss_list.Count;

    public Vector2 get_size_reserved_for_ui() => components._screen_info
        .rect_size_on_screen_convert_from_default_size_to_current_in_pixels(_drawer_ui_size_in_pixels);

    public void start()
    {
        // The only place in a row of one is the drawer's centre, whatever number of dice follows.
        // Z = 0 keeps the tray off the dice's own depth of -1.
        tray.LocalPosition = index_in_drawer_to_local_position(0, 1) with { Z = 0 };
        update_toss_button();
    }

    public void show(bool is_show)
    {
        tray.Active = is_show;
        foreach (var die in _tile_from_toss_list)
            die.Owner.Active = is_show;
        // Unlocking the game bar wakes all its buttons, and would offer a toss into a full drawer.
        update_toss_button();
    }

    public void request_toss()
    {
        // The button's state does not depend on a running toss, so that is checked here.
        if (_is_toss_active || !has_room_for_toss)
            return;

        _is_toss_active = true;
        toss_all();
    }

    /// <summary>A die has gone onto the board.</summary>
    public void remove(TileControl die)
    {
        _tile_from_toss_list.Remove(die);
        update_toss_button();
        arrange_drawer();
    }

    /// <summary>Hands over the oldest die, which is then neither in the drawer nor among the outside tiles.</summary>
    public TileControl? pop()
    {
        if (_tile_from_toss_list is not [var oldest, ..])
            return null;

        _tile_from_toss_list.RemoveAt(0);
        // The board's entry pairs the die with its state, so it is found by the die alone.
        board._outside_tiles_list.RemoveAll(entry => entry._tile_control == oldest);
        update_toss_button();
        return oldest;
    }

    /// <summary>Forgets the dice; their objects go with the board.</summary>
    public void clear()
    {
        _tile_from_toss_list.Clear();
        // request_toss refuses while this is set, so a roll under way must not carry over to the
        // next board.
        _is_toss_active = false;
        update_toss_button();
    }

    private void update_toss_button() => components._ui_controller_game._game_drawer_add.Interactable =
        has_room_for_toss && !components._ui_controller._is_lock_user_control;

    private void toss_all()
    {
        var nowhere = BoardLogicalState._invalid_position_in_board;
        // From an empty drawer all three dice are created. With one die left, the first two passes
        // create dice and the third finds the drawer full, so it rerolls the old die, which
        // thereby becomes the newest.
        for (int index = 0; index < _drawer_max_size; index++)
        {
            int value = UnfairDie.unfair_toss(board.World.Random, board.difficulty_get());
            var state = new TileState($"{value}", nowhere) { _tile_position = nowhere };
            var die = drawer_size() < _drawer_max_size
                ? board.create_game_object_for_tile(state, nowhere)
                : reroll(state);
            _tile_from_toss_list.Add(die);
            board._outside_tiles_list.Add(new TileData(state, die));

            die.Owner.LocalPosition = index_in_drawer_to_local_position(index, _drawer_max_size);
            die.tile_physical_rotate(
                rotation_range_min: 3, rotation_range_max: 8, toss_duration, () => _is_toss_active = false);
        }

        arrange_drawer();
        update_toss_button();
    }

    private TileControl reroll(TileState state)
    {
        // The drawer is full here, so pop cannot return null. It also drops the entry with the old
        // state, and toss_all then adds one with the new.
        var die = pop()!;
        die.change_tile_state(state);
        return die;
    }

    private void arrange_drawer()
    {
        foreach (var (index, die) in _tile_from_toss_list.Index())
            die.Owner.LocalPosition = index_in_drawer_to_local_position(index, drawer_size());
    }

    private Vector3 index_in_drawer_to_local_position(int index, int dice_amount)
    {
        var top = board._board_info!._under_board_center_position_in_local;
        var size = calculate_drawer_size(dice_amount);
        // The centre of a die, counted from the drawer's left edge: 1.656 for the first and 2.556
        // more for each one after it.
        float from_left = margin + BoardGeometry.half_cell + pitch * index;
        return new(top.X - size.X / 2 + from_left, top.Y - size.Y / 2, drawer_z_axis_position);
    }
}
