using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>Winding lines that share a floor: one in the first mode, five in the last.</summary>
internal sealed class LinePuzzle(SeededRandom random) : Puzzle(random)
{
    private static readonly (int First, int Last)[] Pieces = [(4, 16), (8, 22), (12, 28), (16, 34), (20, 40)];

    /// <summary>The names of the ends, in the order of <see cref="Board.Steps"/>.</summary>
    private static readonly string[] Ends =
        [tile_value_line_left, tile_value_line_right, tile_value_line_up, tile_value_line_down];

    protected override Board? Draft(Rung rung, int slack)
    {
        int pieces = rung.Ramp(Pieces[rung.Mode].First, Pieces[rung.Mode].Last) + slack;
        if (FloorFor(pieces, rung) is not { } board)
            return null;

        pieces = FacesOn(board, pieces, rung);
        var free = board.Blanks.ToHashSet();
        var lines = Random.Shuffled(board.Blanks).Take(rung.Mode + 1)
            .Select(cell => new List<Vector2Int> { cell }).ToList();
        free.ExceptWith(lines.Select(line => line[0]));

        // The lines take turns to grow, so that they wrap round one another.
        for (int laid = lines.Count; laid < pieces; laid++)
        {
            if (!Random.Shuffled(lines).OrderBy(line => Math.Min(line.Count, 4)).Any(line => Extend(line, free)))
                return null;
        }

        foreach (var line in lines)
            Lay(board, line);
        return lines.All(Winds) ? board : null;
    }

    private static bool Winds(List<Vector2Int> line)
    {
        int bends = line.Zip(line.Skip(2))
            .Count(pair => pair.First.X != pair.Second.X && pair.First.Y != pair.Second.Y);
        return bends > 0 && bends * 3 >= line.Count - 2;
    }

    private static void Lay(Board board, List<Vector2Int> line)
    {
        for (int i = 0; i < line.Count; i++)
        {
            var joined = new[] { i - 1, i + 1 }.Where(j => j >= 0 && j < line.Count).Select(j => line[j] - line[i]);
            string ends = string.Concat(Ends.Where((_, end) => joined.Contains(Board.Steps[end])));
            board[line[i]] = ends.Length == 2 ? ends : tile_value_line_edge + ends;
        }
    }

    /// <summary>Adds a cell at either end. It prefers tight corners, which would otherwise be walled in.</summary>
    private bool Extend(List<Vector2Int> line, HashSet<Vector2Int> free)
    {
        if (Random.OneIn(2) || !Board.Around(line[^1]).Any(free.Contains))
            line.Reverse();
        var ways = Board.Around(line[^1]).Where(free.Contains).ToList();
        if (ways.Count == 0)
            return false;

        line.Add(ways.MinBy(cell => Board.Around(cell).Count(free.Contains) + Random.Range(0f, 2f)));
        return free.Remove(line[^1]);
    }
}
