namespace Tilewright.Game;

/// <summary>The object of a tile, a die or a piece of the tray's rim.</summary>
public static class TileTemplate
{
    // Faces and frames stand a hair apart, so that like ones are drawn together and none fights the tile for depth.
    private const float layer = 0.015f;

    /// <summary>Add its object to the board, place it, and then call <see cref="TileControl.init"/>.</summary>
    public static TileControl create(Components components, TileMeshType mesh_type = TileMeshType.Full)
    {
        bool has_dice = components._features.is_support(Feature.build_for_dice);
        float face = has_dice ? -DieMeshes.half_width - layer : TileMeshes.face_z;
        var (inner, outer) = (FrameTemplate.inner(face - layer), FrameTemplate.outer(face - 3 * layer));
        var tile = new TileControl(components)
        {
            _tile_mesh_game_object = new(),
            _face_picture_sprite_renderer = new() { Size = Vector2.One, LocalPosition = new(0, 0, face - 2 * layer) },
            _text_renderer = has_dice ? null : label(face - 2 * layer),
            _indication_frames = new(inner, outer),
        };

        var root = new SceneObject
        {
            Components = { tile },
            Children = { tile._tile_mesh_game_object, tile._face_picture_sprite_renderer, inner, outer },
        };
        if (tile._text_renderer is { } text)
            root.Children.Add(text);
        if (mesh_type == TileMeshType.Full)
        {
            root.Components.Add(new BoxCollider());
            root.Children.Add(new TileShadow());
        }

        return tile;
    }

    private static Label label(float depth) =>
        new("", TileLettering.style) { SizeDelta = new(0.66f, 1.5f), LocalPosition = new(0, 0, depth) };
}
