/*
 * Gives a die its mesh, its resting rotation, its rolls and its materials. The value of the tile's
 * state chooses one of three meshes: blank, sevens or regular. That mesh type is kept in a field,
 * which later decides the rotations a roll may end on and the material slots that dress_die fills.
 * So update_die_mesh_and_rotation has to run before a roll or a dressing that belongs to a new
 * kind of value.
 */
namespace Tilewright.Game;

// What a tile does when it is a die.
public sealed partial class TileControl
{
    public const int _tile_int_value_for_clear = -1;
    public const int _tile_int_value_for_seven = SolutionVerifier777._tile_int_value_for_seven;

    private DiceMeshType _dice_mesh_type;
    private ThemeDiceMeshes? _theme_dice_meshes;

    public void die_rotate_to(int dice_int_value, float duration, Action? callback_on_move_done) =>
        roll_to(dice_int_value, turns_limit: 3, duration, callback_on_move_done);

    /// <summary>
    /// Differs from die_rotate_to only in its limit of 4 turns instead of 3. More turns in the same
    /// time look faster.
    /// </summary>
    public void die_rotate_to_fast(int dice_int_value, float duration, Action? callback_on_move_done) =>
        roll_to(dice_int_value, turns_limit: 4, duration, callback_on_move_done);

    /// <summary>
    /// Passes no target rotation, unlike the rolls to a value.
    /// </summary>
    public void die_rotate(
        int rotation_range_min, int rotation_range_max, float duration, Action? callback_on_move_done) =>
        tile_physical_rotate(rotation_range_min, rotation_range_max, duration, callback_on_move_done);

    /// <summary>The slots to go on dressing: those already changed, or else a copy of the die's own.</summary>
    public Material?[] init_dice_materials_if_needed(Material?[] materials, bool is_dice_material_changed) =>
        is_dice_material_changed ? materials : copy_materials(DiceMaterialsIndexes.amount_all);

    public void update_die_mesh_and_rotation(TileState state)
    {
        // Set first, because both the mesh and the rotation below are looked up by it.
        _dice_mesh_type = state._tile_int_value switch
        {
            _tile_int_value_for_clear => DiceMeshType.Blank,
            _tile_int_value_for_seven => DiceMeshType.Sevens,
            _ => DiceMeshType.Regular,
        };
        var die = _tile_mesh_game_object;
        die.Mesh = TilesAppearance.get_current_dice_mesh_by_type(_theme_dice_meshes, _dice_mesh_type);

        _last_target_rotation = random_rotation_for_dice(state._tile_int_value);
        // A roll still under way would carry the die on to the side of its old value.
        die.SnapRotation(_last_target_rotation);
    }

    private void roll_to(int value, int turns_limit, float duration, Action? done) =>
        tile_physical_rotate(1, turns_limit, duration, done, random_rotation_for_dice(value));

    /// <summary>
    /// Slots that the die does not have yet come back as null, so the array always has the length
    /// asked for.
    /// </summary>
    private Material?[] copy_materials(int slots) =>
        [.. Enumerable.Range(0, slots).Select(slot => _tile_mesh_game_object.Materials.ElementAtOrDefault(slot))];

    /// <summary>
    /// Reads the mesh type, not the value, to choose the table. Only a regular die uses the value,
    /// as an index from 0 to 5; another value would throw there. A blank die has no side to show,
    /// so any quarter turns will do.
    /// </summary>
    private Vector3 random_rotation_for_dice(int dice_int_value)
    {
        var random = World.Random;
        return _dice_mesh_type switch
        {
            DiceMeshType.Sevens => random.Pick(DieRotations.list_die_only_seven_valid_rotations),
            DiceMeshType.Regular => random.Pick(DieRotations.map_die_six_faces_to_rotation[dice_int_value]),
            DiceMeshType.Blank => new Vector3(random.Range(0, 4), random.Range(0, 4), random.Range(0, 4)) * 90,
            _ => Vector3.Zero,
        };
    }

    private void dress_die(ThemeAppearance look, bool is_immovable)
    {
        var die = _tile_mesh_game_object;
        // A look without meshes keeps those of an earlier look.
        _theme_dice_meshes = look._dice_meshes ?? _theme_dice_meshes;
        die.Mesh = TilesAppearance.get_current_dice_mesh_by_type(_theme_dice_meshes, _dice_mesh_type);

        bool has_dots = _dice_mesh_type != DiceMeshType.Blank;
        int slots = has_dots ? DiceMaterialsIndexes.amount_all : DiceMaterialsIndexes.amount_without_dots;
        // Starting from the die's own materials keeps every slot for which the look has nothing.
        var materials = copy_materials(slots);
        if (has_dots && look._dice_dots_color is { } dots)
            materials[DiceMaterialsIndexes.dots] = dots._material;
        if (look._dice_color is { } corners)
            materials[DiceMaterialsIndexes.corners] = corners._material;
        if (look._dice_sides_materials is { } sides)
        {
            bool is_regular = _dice_mesh_type == DiceMeshType.Regular;
            // The sides of a blank die or one of sevens share a single generated material. A
            // regular die gets one for each side.
            var all_alike = is_regular ? null : generate(has_dots ? sides._seven : sides._blank);
            for (int side = 0; side <= DiceMaterialsIndexes.regular_sides_last; side++)
                materials[side] = all_alike ?? generate(sides._regular_sides[side]);
        }

        die.Materials = materials;

        Material generate(Material plain) =>
            TileMaterials.generate_material_with_surface_and_immovable(plain, is_immovable, look);
    }
}
