/*
 * Works out taps on paper, without touching the board it is given. Both searches start from Read,
 * which turns the two boards into face arrays that share one cell index, and then rearrange only
 * the array of current faces.
 */
namespace Tilewright.Tests;

/// <summary>Finds the cells to tap that bring a shuffled board back to its solved picture.</summary>
public static class Solver
{
    public static List<Vector2Int> Swaps(BoardLogicalState board, BoardLogicalState solved)
    {
        var (cells, now, goal) = Read(board, solved);
        List<Vector2Int> taps = [];
        for (int i = 0; i < cells.Length; i++)
        {
            if (now[i] == goal[i])
                continue;
            // A tile that is already home is passed over, or a later step would have to fix it
            // again. With goal A B A and now B A A, cell 0 takes its A from cell 1, not from cell
            // 2, and one swap solves it.
            int source = Enumerable.Range(i, cells.Length - i).First(j => now[j] == goal[i] && now[j] != goal[j]);
            (now[i], now[source]) = (now[source], now[i]);
            taps.AddRange(cells[source], cells[i]);
        }
        return taps;
    }

    /// <summary>Searches ever deeper, so it suits only a board that is a few slides from home.</summary>
    public static List<Vector2Int> Slides(BoardLogicalState board, BoardLogicalState solved)
    {
        var (cells, now, goal) = Read(board, solved);
        var slides = (
            from gap in cells.Index()
            from tile in cells.Index()
            where BoardLogicalState.are_neighbors(gap.Item, tile.Item)
            select (gap: gap.Index, tile: tile.Index)).ToArray();
        Stack<Vector2Int> taps = [];
        // The pair (-1, -1) matches no slide, so the first move is unrestricted.
        Assert.True(Enumerable.Range(0, 25).Any(depth => Search(depth, undoing: (-1, -1))), $"Too hard:\n{board}");
        return [.. taps];

        bool Search(int depth, (int, int) undoing)
        {
            int astray = now.Where((face, i) => face != "" && face != goal[i]).Count();
            // One slide brings at most one tile home, so three astray tiles with two moves left
            // cannot be solved.
            if (astray == 0 || astray > depth)
                return astray == 0;
            foreach (var (gap, tile) in slides)
            {
                if (now[gap] != "" || now[tile] == "" || (gap, tile) == undoing)
                    continue;
                (now[gap], now[tile]) = (now[tile], now[gap]);
                if (Search(depth - 1, undoing: (tile, gap)))
                {
                    // Pushed while the recursion unwinds, last move first, so the stack lists the
                    // first move first.
                    taps.Push(cells[tile]);
                    return true;
                }
                (now[gap], now[tile]) = (now[tile], now[gap]);
            }
            return false;
        }
    }

    private static (Vector2Int[] Cells, string[] Now, string[] Goal) Read(BoardLogicalState board, BoardLogicalState solved)
    {
        Vector2Int[] cells = [.. solved.find_all_movable_tiles().Union(solved.find_all_vacant_tiles())];
        return (cells, Faces(board), Faces(solved));

        string[] Faces(BoardLogicalState state) => [.. cells.Select(cell => state.board_get_tile(cell)?.serialize() ?? "")];
    }
}
