using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>Interlocking groups of three or more, each with a look of its own: two at first, six at last.</summary>
internal sealed class GroupPuzzle(SeededRandom random) : Puzzle(random)
{
    private const int Looks = 8, SmallestGroup = 3;

    protected override Board? Draft(Rung rung, int slack)
    {
        int count = rung.Mode + 2;
        int tiles = rung.Ramp(count * SmallestGroup, count * 5 + 4) + slack;
        if (FloorFor(tiles, rung) is not { } board)
            return null;

        tiles = FacesOn(board, tiles, rung);
        var groups = Random.Shuffled(Enumerable.Range(0, Looks)).Zip(Random.Shuffled(board.Blanks)).Take(count)
            .Select(seed => (Look: $"{seed.First}", Cells: new List<Vector2Int> { seed.Second })).ToList();
        foreach (var (look, cells) in groups)
            board[cells[0]] = look;

        // Small groups go first, with enough luck in it that the sizes differ.
        for (int laid = count; laid < tiles; laid++)
        {
            var turns = groups.OrderBy(group =>
                group.Cells.Count + (group.Cells.Count < SmallestGroup ? 0 : Random.Range(0, 4)));
            if (!turns.Any(group => Spread(board, group.Look, group.Cells)))
                return null;
        }

        return groups.All(group => group.Cells.Count >= SmallestGroup) ? board : null;
    }

    /// <summary>The same pattern in other looks is the same level, so looks are named by first appearance.</summary>
    protected override string Essence(Board board)
    {
        var looks = board.Faces.Select(cell => board[cell][^1]).Distinct().ToList();
        return string.Concat(base.Essence(board).Replace(tile_value_immovable, "")
            .Select(character => char.IsDigit(character) ? (char)('0' + looks.IndexOf(character)) : character));
    }

    private bool Spread(Board board, string look, List<Vector2Int> group)
    {
        var shore = group.SelectMany(Board.Around).Where(board.IsBlank).ToList();
        if (shore.Count == 0)
            return false;

        group.Add(Random.Pick(shore));
        board[group[^1]] = look;
        return true;
    }
}
