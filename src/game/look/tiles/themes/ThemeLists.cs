/*
 * Turns the lists of the theme file into categories that each remember a chosen entry. On
 * construction, entries runs through one list and calls the look overload for its type, which sets
 * just the fields that the category governs and leaves the rest null for ThemeAppearance.combine.
 * Looks are made once and handed out by reference, while the meshes inside them wait until first
 * read.
 */
namespace Tilewright.Game;

/// <summary>The nine categories of themes, each entry made into the partial look that it adds to a tile.</summary>
public sealed class ThemeLists(ThemeFile file)
{
    public readonly ThemeCategory<ThemeAppearance> tile_shape = new(entries(file.tile_shapes, look))
    {
        caption = "Tile shape",
    };

    public readonly ThemeCategory<ThemeAppearance> tile_color = new(entries(file.tile_colors, look))
    {
        caption = "Tray colour",
    };

    public readonly ThemeCategory<ThemeAppearance> dice_shape = new(entries(file.dice_shapes, look))
    {
        caption = "Dice shape",
        affects = has_dice,
    };

    public readonly ThemeCategory<ThemeAppearance> dice_dots_color = new(entries(file.dots_colors, look))
    {
        caption = "Dots colour",
        affects = has_dice,
    };

    public readonly ThemeCategory<ThemeAppearance> text_color = new(entries(file.text_colors, look))
    {
        caption = "Text colour",
        affects = has_text,
    };

    public readonly ThemeCategory<ThemeAppearance> font = new(entries(file.fonts, look))
    {
        caption = "Font",
        affects = has_text,
    };

    public readonly ThemeCategory<GroupAppearance> group_style = new(entries(file.group_styles, look))
    {
        caption = "Group style",
        affects = features => features.is_support(Feature.build_for_match_3),
    };

    public readonly ThemeCategory<ThemeAppearance> surface = new(entries(file.surfaces, look))
    {
        caption = "Surface",
    };

    public readonly ThemeCategory<ThemeAppearance> dice_color = new(entries(file.dice_colors, look))
    {
        caption = "Dice colour",
        affects = has_dice,
    };

    public IReadOnlyList<ThemeCategory> categories => field ??=
        [tile_shape, tile_color, dice_shape, dice_dots_color, text_color, font, group_style, surface, dice_color];

    /// <summary>
    /// Surface comes last here but before the dice colour in categories. The arguments go by
    /// position and are all plain counts, so a swap would still compile.
    /// </summary>
    public ThemeListLengths lengths => new(
        tile_shape.options.Count, tile_color.options.Count, dice_shape.options.Count, dice_dots_color.options.Count,
        text_color.options.Count, font.options.Count, group_style.options.Count, dice_color.options.Count,
        surface.options.Count);

    public static ThemeLists load(ContentFolder content) => new(ThemeFile.read(content));

    private static bool has_dice(Features features) => features.is_support(Feature.build_for_dice);

    /// <summary>
    /// Tests for what rules text out: an edition with neither feature counts as showing text.
    /// </summary>
    private static bool has_text(Features features) =>
        !features.is_support_any(Feature.build_for_dice, Feature.build_for_lines);

    /// <summary>
    /// ConvertAll keeps order and length, so an entry's index in the file is also its index in the
    /// category, which saves rely on.
    /// </summary>
    private static (ThemeOption, TLook)[] entries<TEntry, TLook>(TEntry[] list, Func<TEntry, TLook> look)
        where TEntry : ThemeEntry =>
        Array.ConvertAll(list, entry => (new ThemeOption(entry.caption, new(new Texture(entry.picture))), look(entry)));

    private static ThemeAppearance look(TileShape shape) => new() { _tile_meshes = new(shape) };

    private static ThemeAppearance look(DieShape shape) => new() { _dice_meshes = new(shape) };

    private static ThemeAppearance look(Typeface face) => new() { _text_font = new(face.font) };

    private static ThemeAppearance look(TileColor colors) => new()
    {
        _base_color = colors.rim,
        _tile_materials = new(
            as_mixed(TileMaterials.one_color(colors.tile)), as_mixed(TileMaterials.one_color(colors.rim)),
            as_mixed(TileMaterials.two_colors(colors.tile))),
    };

    /// <summary>
    /// Without a texture the field stays null, so another layer's surface can come through. The
    /// strength becomes the alpha of white: 0.4 gives white at 0.4.
    /// </summary>
    private static ThemeAppearance look(Surface surface) => new()
    {
        _texture = surface.texture is null ? null : new(
            new($"tiles/surfaces/{surface.texture}"), new(surface.patches, surface.patches),
            Color.White with { A = surface.strength }),
    };

    /// <summary>
    /// A text needs at least eight chars, or Substring throws while the lists are being built. With
    /// ABCDEFGH, group 2 gets C. A style with neither sheet nor text gives eight looks with nothing
    /// set.
    /// </summary>
    private static GroupAppearance look(GroupStyle style) => new(
    [
        .. Enumerable.Range(0, GroupStyle.groups).Select(group => new ThemeAppearance
        {
            _face_image = style.sheet is null ? null : new FaceSheet(style.sheet)[group],
            _text = style.text?.Substring(group, 1),
        }),
    ]);

    private static ThemeAppearance look(TextColor ink) => new() { _text_color = ink.color };

    private static ThemeAppearance look(DiePaint paint) => new() { _dice_color = painted("die_body", paint) };

    private static ThemeAppearance look(DotsPaint paint)
    {
        var dots = painted("die_dots", paint);
        // The meshes of the dots take their texture coordinates from the halves of this picture,
        // so the material must carry the same one.
        dots._material["Marks"] = DieMeshes.marks;
        return new() { _dice_dots_color = dots };
    }

    /// <summary>
    /// Glow is only a switch, and the amount travels beside the material: a bloom of 2.5 gives Glow
    /// 1 and _bloom 2.5, a bloom of 0 gives 0 for both.
    /// </summary>
    private static MaterialAndBloom painted(string shader, Paint paint) => new(
        new(shader) { ["ColorBase"] = paint.color, ["Metal"] = paint.metal, ["Glow"] = paint.bloom > 0 ? 1 : 0 },
        paint.bloom);

    /// <summary>The shader mellows the colours that chance deals; these were picked by eye.</summary>
    private static Material as_mixed(Material material)
    {
        material["KeepsColor"] = 1;
        material["Smoothness"] = 0.35f;
        return material;
    }
}
