using static Tilewright.Game.ShuffleSteps;

namespace Tilewright.Game;

/// <summary>Takes a solved board apart: some tiles are wedged in place, some misplaced, the rest taken off.</summary>
public static class WedgeGenerator
{
    /// <summary>Reseeds <paramref name="random"/>, so a level is the same whenever its difficulty is.</summary>
    /// <returns>The tiles taken off the board, which leave as many empty cells.</returns>
    public static List<TileState> wedge_board_generate_with_outside_list(
        BoardLogicalState board, Features features, SeededRandom random, int seed, float difficulty, GameMode game_mode)
    {
        random.Seed(seed);
        var faces = shuffled_tiles(TileState.has_face_with_data);
        var blanks = shuffled_tiles(TileState.tile_value_is_blank);
        List<TileState> moved = [], outside = [];
        List<Vector2Int> free_cells = [];

        int at_least = (int)game_mode + 1;
        int fixed_faces = nearest((1 - difficulty) * (faces.Count - 2 * at_least)) + at_least;
        float moved_faces_share = features.is_support(Feature.feature_crossword_stories) ? 0 : 0.5f * difficulty;
        deal(faces, limit_in_range(fixed_faces, 1, faces.Count - 1), moved_faces_share);

        int fixed_blanks = nearest(0.8f * difficulty * (blanks.Count - 1)) + 1;
        deal(blanks, limit_in_range(fixed_blanks, 0, blanks.Count), 0.8f * difficulty);

        free_cells.ForEach(cell => board.board_set_tile(cell, null));
        ToolsOrder.shuffle(random, free_cells);
        foreach (var (tile, cell) in moved.Zip(free_cells))
            board.board_set_tile(cell, tile);

        ToolsOrder.shuffle(random, outside);
        return outside;

        List<TileState> shuffled_tiles(Func<TileState, bool> characteristic)
        {
            var cells = board.find_all_tiles_by_characteristic(characteristic);
            ToolsOrder.shuffle(random, cells);
            return cells.ConvertAll(cell => board.board_get_tile(cell)!);
        }

        void deal(List<TileState> tiles, int fixed_count, float moved_share)
        {
            foreach (var tile in tiles.Take(fixed_count))
                tile._is_immovable = true;

            List<TileState> loose = [.. tiles.Skip(fixed_count)];
            int moved_count = limit_in_range(nearest(moved_share * loose.Count), 0, loose.Count);
            moved.AddRange(loose[..moved_count]);
            outside.AddRange(loose[moved_count..]);
            free_cells.AddRange(loose.Select(tile => tile._tile_position));
        }
    }

    /// <summary>Unlike a clamp it takes a range that is empty, and then gives the minimum.</summary>
    private static int limit_in_range(int value, int min, int max) => Math.Max(Math.Min(value, max), min);
}
