/*
 * Applies looks and themes to a tile's body, face picture and label. change_appearance stores the
 * look, dresses the body as a die or a plain tile, then colours the face. Parts that a look leaves
 * null mostly keep what the tile already shows. Once a look has been applied, change_theme no
 * longer touches the body or the colours. show_face works from the tile's state instead, and sets
 * its text or line picture.
 */
namespace Tilewright.Game;

// The tile's mesh, material and face.
public sealed partial class TileControl
{
    private static readonly Color _line_color = new(1, 1, 1, 0.95f);
    private static readonly Sprite _wall_picture = new("tiles/wall");

    /// <summary>The look last applied. Its texture number is the tile's own for life.</summary>
    public ThemeAppearance _theme_appearance = new();

    private TileMeshType _tile_mesh_type;
    private bool _is_using_identifier_appearance;

    /// <summary>Dice have none.</summary>
    public Label? _text_renderer { get; init; }

    public void set_text(string text) => _text_renderer?.Text = text;

    public void change_appearance(ThemeAppearance theme_appearance)
    {
        var look = _theme_appearance = theme_appearance;
        _is_using_identifier_appearance = true;
        bool is_immovable = _tile_state is { _is_immovable: true };
        if (is_dice_edition && TileState.tile_value_is_number(_tile_state))
            dress_die(look, is_immovable);
        else
            dress_tile(look, is_immovable);

        // A border has only its body to dress.
        if (TileState.tile_value_is_border(_tile_state))
            return;

        // In these editions the group's look alone says what the face is; elsewhere the tile's value does.
        bool is_face_from_look = _components._features.is_support(Feature.build_for_match_3);
        var picture = _face_picture_sprite_renderer;
        // Where the look alone decides, a missing image must also clear the old picture. Elsewhere
        // null leaves the picture in place.
        if (look._face_image is not null || is_face_from_look)
            picture.Sprite = look._face_image;
        picture.Color = look._face_color ?? picture.Color;

        if (_text_renderer is not { } label)
            return;

        label.Color = look._text_color ?? label.Color;
        // Chosen by the label's colour, so it has to follow the line that sets it.
        label.Material = TileLettering.material_for(label.Color);
        label.Font = look._text_font ?? label.Font;
        if (look._text is not null || is_face_from_look)
            set_text(look._text ?? "");
    }

    /// <summary>Dresses a tile that the registry has never given a look.</summary>
    public void change_theme(TileTheme tile_theme)
    {
        if (!_is_using_identifier_appearance)
        {
            _tile_mesh_game_object.Materials = [tile_theme._material];
            _text_renderer?.Color = tile_theme._text_color;
        }

        // After a look, the label gets its own colour back and nothing changes. Without one, the
        // theme's text colour also reaches the face picture.
        update_default_color(_text_renderer?.Color ?? tile_theme._text_color);
    }

    public void update_default_color(Color default_color)
    {
        _text_renderer?.Color = default_color;
        if (!_is_using_identifier_appearance)
            _face_picture_sprite_renderer.Color = default_color;
    }

    private void dress_tile(ThemeAppearance look, bool is_immovable)
    {
        var body = _tile_mesh_game_object;
        body.Mesh = TilesAppearance.get_current_tile_mesh_by_type(look._tile_meshes, _tile_mesh_type) ?? body.Mesh;
        // The mesh is already updated here; only the material is skipped.
        if (look._tile_materials is not { } materials || _tile_mesh_type == TileMeshType.None)
            return;

        // Every mesh type other than Full takes the plain border material, without surface or
        // second colour.
        if (_tile_mesh_type != TileMeshType.Full)
        {
            body.Materials = [materials._border];
            return;
        }

        // A tile that belongs to two groups is drawn with the combining material and the base
        // colour of its second group. The registry must be set by then.
        Color? second = _tile_last_look_identifier.is_second_invalid
            ? null
            : _tiles_appearance!.get_base_color_for_identifier(_tile_last_look_identifier._second_identifier);
        var plain = second is null ? materials._regular : materials._combine_two;
        body.Materials =
            [TileMaterials.generate_material_with_surface_and_immovable(plain, is_immovable, look, second)];
    }

    private void show_face(TileState state)
    {
        // Letters and operators are shown in capitals, numbers as they are. Other types get an
        // empty text, which clears what stood there before.
        set_text(state._tile_type switch
        {
            TileType.tile_operator or TileType.tile_letter => state._tile_value.ToUpperInvariant(),
            TileType.tile_number => state._tile_value,
            _ => "",
        });
        // The style would bring its own font, so the label's present one is put back, as a look
        // may have chosen it.
        _text_renderer?.Style = TileLettering.style_for(state) with { Font = _text_renderer.Font };
        if (!TileState.tile_value_is_line(state))
            return;

        var picture = _face_picture_sprite_renderer;
        (picture.Sprite, float angle) = LinePieces.for_tile(state);
        picture.LocalRotation = new(0, 0, angle);
        picture.Color = _line_color;
    }

    /// <summary>The piece is made as the top left corner. Its shift within its cell says which one it is.</summary>
    private void turn_corner_towards_board(Vector2Int cell)
    {
        // The tile must already be at its final position. A shift with positive X and negative Y
        // needs no turn; both positive gives 90 degrees, only Y positive 180, neither 270. A shift
        // of 0 counts as not positive.
        var shift = Owner.LocalPosition - BoardGeometry.position_in_board_to_local_position(cell);
        float angle = shift.X > 0 ? shift.Y > 0 ? 90 : 0 : shift.Y > 0 ? 180 : 270;
        _tile_mesh_game_object.LocalRotation = new(0, 0, angle);
    }
}
