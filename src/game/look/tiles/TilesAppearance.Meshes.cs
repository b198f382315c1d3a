/*
 * Maps a mesh type to a mesh of the chosen tile or dice shape. The static lookups work on
 * whichever set they are given, while the instance members read the current theme; a null set
 * gives a null mesh.
 */
namespace Tilewright.Game;

// Which of a shape's meshes a tile or a die shows.
public sealed partial class TilesAppearance
{
    /// <summary>
    /// A type without an arm of its own falls back to the full mesh.
    /// </summary>
    public static Mesh? get_current_tile_mesh_by_type(ThemeTileMeshes? meshes, TileMeshType type) => type switch
    {
        TileMeshType.Quarter => meshes?._tile_quarter,
        TileMeshType.Half => meshes?._tile_half,
        _ => meshes?._tile_full,
    };

    public static Mesh? get_current_dice_mesh_by_type(ThemeDiceMeshes? meshes, DiceMeshType type) => type switch
    {
        DiceMeshType.Sevens => meshes?._dice_sevens,
        DiceMeshType.Blank => meshes?._dice_blank,
        _ => meshes?._dice_regular,
    };

    public Mesh? get_current_tile_mesh_by_type(TileMeshType type) =>
        get_current_tile_mesh_by_type(get_current_tile_meshes(), type);

    public ThemeTileMeshes? get_current_tile_meshes() => themes.tile_shape.current._tile_meshes;

    public ThemeDiceMeshes? theme_dice_shape_get_current() => themes.dice_shape.current._dice_meshes;
}
