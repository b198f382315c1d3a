/*
 * Runs a routine once, at Start, that adds sample board parts to its owner one at a time and
 * destroys each after a frame. The samples come from the current theme and the edition's features,
 * so the theme's meshes and materials must be loaded by then. A new kind of board part needs a
 * sample in props to be warmed up as well.
 */
namespace Tilewright.Game;

/// <summary>
/// While the main window is new, draws one of each thing that a board is made of, a frame apart and far off the
/// screen. Their meshes, pictures and shaders are then ready, and the first level opens as quickly as the others.
/// </summary>
public sealed class BoardRehearsal(Components components, BoardBackgroundControl background) : Component
{
    private static readonly Vector3 off_stage = new(10_000, 0, 0);

    protected override void Start() => StartRoutine(rehearse());

    private IEnumerator<Wait> rehearse()
    {
        yield return Wait.NextFrame;
        // props is lazy, so each sample is made only once the one before it is gone, which spreads
        // the cost over the frames. The look is read once, before the first sample.
        foreach (var prop in props(components._tiles_appearance.look_of_current_themes()))
        {
            Owner.Children.Add(prop).LocalPosition = off_stage;
            yield return Wait.NextFrame;
            // Comes after the wait, because a sample destroyed in the same frame would not have
            // been drawn.
            prop.Destroy();
        }
    }

    private IEnumerable<SceneObject> props(ThemeAppearance look)
    {
        var features = components._features;
        bool is_crossword = features.is_support(Feature.feature_crossword_stories);
        // Takes the material that matches the edition, since crossword cells use the two-colour
        // one and others the chess pattern.
        var cell = background._background_tile_prefab()._inside_sprite_renderer;
        cell.Material = is_crossword
            ? background._sprite_two_colors_material
            : background._tiles_chess_pattern_first_material;
        yield return cell;

        var colors = look._tile_materials!;
        yield return solid(colors._border!);
        if (features.is_support(Feature.tiles_with_wedges))
            yield return solid(immovable(colors._regular));
        if (is_crossword)
            yield return solid(immovable(colors._combine_two));
        if (features.is_support(Feature.build_for_dice))
        {
            yield return solid(look._dice_color!._material);
            yield return solid(look._dice_dots_color!._material);
        }

        var frame = FrameTemplate.inner(0);
        frame.Color = Color.White;
        yield return frame;
        yield return new Label("0", TileLettering.style) { Font = look._text_font ?? TileLettering.style.Font };
        // An edition that supports both gets only the match-3 face, as the line piece is tried
        // second.
        if (features.is_support(Feature.build_for_match_3))
            yield return new SpriteView { Sprite = look._face_image };
        else if (features.is_support(Feature.build_for_lines))
            yield return new SpriteView { Sprite = LinePieces._sprite_line_horizontal };

        MeshView solid(Material material) => new() { Mesh = look._tile_meshes!._tile_full, Materials = [material] };

        // Goes through the generator with the same look, so what is drawn is the immovable variant
        // and not the plain material.
        Material immovable(Material plain) =>
            TileMaterials.generate_material_with_surface_and_immovable(plain, is_immovable: true, look);
    }
}
