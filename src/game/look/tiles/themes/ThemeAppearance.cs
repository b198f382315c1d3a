/*
 * Holds one layer of the look of a tile or die and folds two layers into one. In a layer null
 * means unset, and combine takes each such field from main, or from secondary where main has null.
 * The base colour and the texture number cannot be null, so combine has a rule of its own for
 * each. Layers share meshes, materials and textures by reference; folding copies none of them. The
 * records at the end are the values that layers carry.
 */
namespace Tilewright.Game;

/// <summary>A partial look. What it leaves unset, a later layer may fill.</summary>
public sealed record ThemeAppearance
{
    public const int texture_points_in_length = 100;

    private const int texture_range_min = 1;
    private const int texture_range_max = texture_points_in_length * texture_points_in_length;

    public ThemeTileMeshes? _tile_meshes;
    public ThemeDiceMeshes? _dice_meshes;
    public MaterialAndBloom? _dice_dots_color;
    public ThemeTileColors? _tile_materials;
    public Sprite? _face_image;
    public Color? _face_color;
    public Font? _text_font;
    public Color? _text_color;
    public string? _text;
    public ThemeTexture? _texture;
    public ThemeDiceMaterials? _dice_sides_materials;
    public MaterialAndBloom? _dice_color;

    /// <summary>Goes with the tile materials.</summary>
    public Color _base_color;

    /// <summary>The texture number, by which tiles of one colour show different patches of a surface.</summary>
    public int _texture_sub_type_unique_id;

    /// <summary>
    /// Leaves all else unset, so that as main in combine it lets the other layer show through yet
    /// keeps the number.
    /// </summary>
    public static ThemeAppearance new_with_preserved_uniqueness(ThemeAppearance look) =>
        new() { _texture_sub_type_unique_id = look._texture_sub_type_unique_id };

    /// <summary>
    /// A new nullable field needs a line here, or folding drops it. Main with only a text set, over
    /// a secondary with tile materials, gives the secondary's base colour, because main's materials
    /// are null; the texture number is main's even when it is 0.
    /// </summary>
    public static ThemeAppearance combine(ThemeAppearance main, ThemeAppearance secondary) => new()
    {
        _tile_meshes = main._tile_meshes ?? secondary._tile_meshes,
        _dice_meshes = main._dice_meshes ?? secondary._dice_meshes,
        _dice_dots_color = main._dice_dots_color ?? secondary._dice_dots_color,
        _tile_materials = main._tile_materials ?? secondary._tile_materials,
        _face_image = main._face_image ?? secondary._face_image,
        _face_color = main._face_color ?? secondary._face_color,
        _text_font = main._text_font ?? secondary._text_font,
        _text_color = main._text_color ?? secondary._text_color,
        _text = main._text ?? secondary._text,
        _texture = main._texture ?? secondary._texture,
        _dice_sides_materials = main._dice_sides_materials ?? secondary._dice_sides_materials,
        _dice_color = main._dice_color ?? secondary._dice_color,
        _base_color = (main._tile_materials is null ? secondary : main)._base_color,
        _texture_sub_type_unique_id = main._texture_sub_type_unique_id,
    };

    public void texture_sub_type_shuffle(SeededRandom random) =>
        _texture_sub_type_unique_id = ToolsOrder.random_range_int(random, texture_range_min, texture_range_max + 1);
}

/// <summary>A look for each working identifier.</summary>
public sealed record GroupAppearance(IReadOnlyList<ThemeAppearance> _group);

public sealed record MaterialAndBloom(Material _material, float _bloom);

public sealed record ThemeTileColors(Material _regular, Material? _border, Material _combine_two);

public sealed record ThemeDiceMaterials(IReadOnlyList<Material> _regular_sides, Material _blank, Material _seven);

/// <param name="_element_parts">The columns and rows of patches in the texture; a tile shows one.</param>
public sealed record ThemeTexture(Sprite _texture, Vector2Int _element_parts, Color _blend_color);

public sealed record TileTheme(Material _material, Color _text_color);
