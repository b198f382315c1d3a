namespace Tilewright.Tests;

/// <summary>Finds the cells to tap that bring a shuffled board back to its solved picture.</summary>
public static class Solver
{
    public static List<Vector2Int> Swaps(BoardLogicalState board, BoardLogicalState solved)
    {
        var cells = Cells(solved);
        var (now, goal) = (Faces(board, cells), Faces(solved, cells));
        List<Vector2Int> taps = [];
        for (int i = 0; i < cells.Length; i++)
        {
            if (now[i] == goal[i])
                continue;
            int source = Enumerable.Range(i, cells.Length - i).First(j => now[j] == goal[i] && now[j] != goal[j]);
            (now[i], now[source]) = (now[source], now[i]);
            taps.AddRange(cells[source], cells[i]);
        }
        return taps;
    }

    /// <summary>Tries every tap in every position, so it suits only a small board or one that is nearly home.</summary>
    public static List<Vector2Int> Slides(BoardLogicalState board, BoardLogicalState solved)
    {
        // Tiles of its own, since moving one on a copy of the board would tell it a new position.
        var start = new BoardLogicalState(board);
        foreach (var cell in board.all_positions())
            start.board_set_tile(cell, new TileState(board.board_get_tile(cell)!));

        var cells = Cells(solved);
        string goal = Key(solved);
        HashSet<string> seen = [Key(start)];
        Queue<(BoardLogicalState Board, List<Vector2Int> Taps)> open = new([(start, [])]);
        while (open.TryDequeue(out var next) && seen.Count < 200_000)
        {
            if (Key(next.Board) == goal)
                return next.Taps;
            foreach (var cell in cells)
            {
                if (Slide(next.Board, cell) is { } after && seen.Add(Key(after)))
                    open.Enqueue((after, [.. next.Taps, cell]));
            }
        }
        throw new InvalidOperationException($"No way home in {seen.Count} positions from\n{Boards.Inside(board)}");

        string Key(BoardLogicalState state) => string.Join('|', Faces(state, cells));
    }

    private static BoardLogicalState? Slide(BoardLogicalState board, Vector2Int tapped)
    {
        if (board.tile_check_can_move_multiple_horizontally_or_vertically_and_get_movable_tiles(tapped)
            is not (true, var direction, var group))
            return null;
        var after = new BoardLogicalState(board);
        foreach (var cell in group)
            after.swap_tiles(cell, cell + BoardLogicalState.direction_to_directional_vector(direction));
        return after;
    }

    private static Vector2Int[] Cells(BoardLogicalState board) =>
        [.. board.find_all_movable_tiles(), .. board.find_all_vacant_tiles()];

    private static string[] Faces(BoardLogicalState board, Vector2Int[] cells) =>
        [.. cells.Select(cell => board.board_get_tile(cell)!.serialize())];
}
