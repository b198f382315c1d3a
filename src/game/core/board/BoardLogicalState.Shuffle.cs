namespace Tilewright.Game;

public enum ShuffleType { sliding, swapping }

// A shuffle makes only moves that the player can undo, provided a sliding board has a single vacant cell.
public sealed partial class BoardLogicalState
{
    public static ShuffleType shuffle_type_by_features(Features features) =>
        features.is_support_any(Feature.build_for_swapping, Feature.tiles_with_wedges)
        && !features.is_support(Feature.build_for_auto_merge_3)
            ? ShuffleType.swapping
            : ShuffleType.sliding;

    /// <summary>Reseeds <paramref name="random"/>, so one seed gives one board.</summary>
    public void shuffle(SeededRandom random, int steps, int seed, ShuffleType shuffle_type)
    {
        if (shuffle_type == ShuffleType.swapping)
            shuffle_with_swaps(random, steps, seed);
        else if (shuffle_type == ShuffleType.sliding)
            shuffle_with_slides(random, steps, seed);
    }

    public void shuffle_with_slides(SeededRandom random, int steps, int seed)
    {
        var vacant_cells = find_all_vacant_tiles();
        MoveDirection[] directions = [.. _move_directions_without_stay_list];
        random.Seed(seed);
        for (int step = 0; step < steps && vacant_cells.Count > 0; step++)
        {
            var vacant = random.Pick(vacant_cells);
            vacant_cells.Remove(vacant);
            ToolsOrder.shuffle(random, directions);
            if (first_slide_into(vacant, directions, out var neighbor))
            {
                swap_tiles(vacant, neighbor);
                vacant_cells.Add(neighbor);
            }
        }
    }

    /// <summary>
    /// The cell of the first of the directions from which a tile can slide into the vacant cell. A vacant cell that is
    /// boxed in is not put back, and takes no further turns. A hard board takes tens of thousands of steps, in the frame
    /// in which its level is chosen, so this is a loop that allocates nothing.
    /// </summary>
    private bool first_slide_into(Vector2Int vacant, MoveDirection[] directions, out Vector2Int neighbor)
    {
        foreach (var direction in directions)
        {
            if (board_get_neighboring_tile_position_if_on_board(vacant, direction) is (true, var cell)
                && TileState.can_be_moved(board_get_tile(cell)))
            {
                neighbor = cell;
                return true;
            }
        }

        neighbor = default;
        return false;
    }

    public void shuffle_with_swaps(SeededRandom random, int steps, int seed)
    {
        var movable = find_all_movable_tiles();
        random.Seed(seed);
        for (int step = 0; step < steps && movable.Count > 0; step++)
        {
            int first = random.Range(0, movable.Count);
            int second = random.Range(0, movable.Count);
            swap_tiles(movable[first], movable[second == first ? (first + 1) % movable.Count : second]);
        }
    }
}
