namespace Tilewright.Game;

// What the two buttons under the drawer of dice do.
public sealed partial class BoardObjectsControl
{
    /// <summary>Absent in the editions that have none.</summary>
    private TossDrawer? drawer => _components._toss_drawer;

    public void toss_new_tile_selective() => drawer?.request_toss();

    /// <summary>Takes one die off the board, chosen at random. It counts as no move.</summary>
    public void remove_tile_selective()
    {
        var cells = board.find_all_tiles_by_characteristic(
            tile => TileState.has_face_with_data(tile) && TileState.can_be_moved(tile));
        if (drawer is null || _is_valid_solution || cells.Count == 0)
            return;

        ToolsOrder.shuffle(World.Random, cells);
        destroy_tiles(cells[0]);
        notify_mutation_system_about_board_update(tile_reference_at(cells[0]));
    }
}
