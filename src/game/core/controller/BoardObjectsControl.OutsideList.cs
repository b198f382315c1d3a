/*
 * Keeps the cells and the outside list in agreement when a tile changes sides, writing the cells
 * through put_tile.
 */
namespace Tilewright.Game;

// Tiles change places between the board and the outside list. These updates are logical only: they move nothing.
public sealed partial class BoardObjectsControl
{
    public bool find_in_outside_list(TileControl tile) =>
        _outside_tiles_list.Exists(entry => entry._tile_control == tile);

    public void tile_logical_update_from_inside_to_outside(TileControl tile)
    {
        // The cell must be emptied before the next line overwrites the position that names it.
        put_tile(tile._tile_state._tile_position, null);
        tile._tile_state._tile_position = BoardLogicalState._invalid_position_in_board;
        _outside_tiles_list.Add(new TileData(tile._tile_state, tile));
    }

    public void tile_logical_update_from_outside_to_inside(TileControl tile, Vector2Int cell)
    {
        put_tile(cell, tile);
        _outside_tiles_list.RemoveAll(entry => entry._tile_control == tile);
        drawer?.remove(tile);
    }

    public void tile_logical_update_from_inside_to_inside(TileControl tile, Vector2Int cell)
    {
        // Emptying comes first, so that a move onto the tile's own cell still leaves the tile
        // there.
        put_tile(tile._tile_state._tile_position, null);
        put_tile(cell, tile);
    }
}
