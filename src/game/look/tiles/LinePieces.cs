namespace Tilewright.Game;

/// <summary>The three pictures that make up every line. Each spans a whole cell, so that neighbours meet.</summary>
public static class LinePieces
{
    public static readonly Sprite _sprite_line_edge_down = FaceSheet.lines[0];
    public static readonly Sprite _sprite_line_horizontal = FaceSheet.lines[1];
    public static readonly Sprite _sprite_line_corner_right_down = FaceSheet.lines[2];

    /// <summary>The picture of a line tile, and the degrees it turns counter-clockwise.</summary>
    public static (Sprite sprite, float angle) for_tile(TileState tile)
    {
        bool up = TileState.tile_value_line_is_up(tile), right = TileState.tile_value_line_is_right(tile);
        bool down = TileState.tile_value_line_is_down(tile), left = TileState.tile_value_line_is_left(tile);
        if (TileState.tile_value_line_is_edge(tile))
            return (_sprite_line_edge_down, up ? 180 : right ? 90 : left && !down ? 270 : 0);
        if (left && right || up && down)
            return (_sprite_line_horizontal, left && right ? 0 : 90);
        return (_sprite_line_corner_right_down, up && right ? 90 : left && down ? 270 : left && up ? 180 : 0);
    }
}
