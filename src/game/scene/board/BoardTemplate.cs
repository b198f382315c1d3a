/*
 * Builds the background of the board and the cells that lie under its tiles. One cell sprite is
 * picked by the crossword stories feature, and the control receives a function that makes a fresh
 * cell with that sprite at each call, next to the floor sprite and the cell materials. Nothing
 * enters the world here: the caller gets the control and adds its owner.
 */
namespace Tilewright.Game;

/// <summary>What lies under the tiles.</summary>
public static class BoardTemplate
{
    private static readonly Sprite cell_sprite = new("tiles/cell");

    // Lighter, so that a cell's colour can be matched to its word's letters.
    private static readonly Sprite word_cell_sprite = new("tiles/word_cell");

    /// <summary>Add its owner to the board.</summary>
    public static BoardBackgroundControl background(Components components)
    {
        // Chosen once and captured by the lambda below, so a later change of the feature does not
        // reach this background.
        var socket =
            components._features.is_support(Feature.feature_crossword_stories) ? word_cell_sprite : cell_sprite;

        var background = new BoardBackgroundControl(components)
        {
            _background_tile_prefab = () => cell(socket),
            _background_whole_sprite_renderer = new() { Order = BoardOrder.floor },
            _tiles_chess_pattern_first_material = new("cell") { ["_Color"] = Color.Rgb(0x2F3666) },
            _tiles_chess_pattern_second_material = new("cell") { ["_Color"] = Color.Rgb(0x1C2148) },
            _sprite_two_colors_material = new("cell_two_colors")
            {
                ["SplitColorsTexture"] = TileMaterials._sprite_combined_colors.Texture,
            },
        };
        _ = new SceneObject("Background")
        {
            Components = { background },
            Children = { background._background_whole_sprite_renderer },
        };
        return background;
    }

    private static TileBackgroundControl cell(Sprite socket)
    {
        // The same two instances go into the cell's children and into the frames object, so
        // colouring them there shows on this cell.
        var inner = FrameTemplate.inner(0, BoardOrder.cell_frames);
        var outer = FrameTemplate.outer(0, BoardOrder.cell_frames);
        var inside = new SpriteView
        {
            Sprite = socket,
            Size = Vector2.One,
            Color = Color.Rgb(0x1C2148, 0.8f),
            Order = BoardOrder.first_cells,
            Children = { inner, outer },
        };
        return new(inside, new(inner, outer));
    }
}
