namespace Tilewright.Content;

/// <summary>A puzzle that is read row by row: one text in the first mode, five in the last.</summary>
internal abstract class RowPuzzle(SeededRandom random) : Puzzle(random)
{
    protected abstract int Shortest { get; }

    /// <summary>The length that the longest text of a level aims at.</summary>
    protected abstract int Longest(Rung rung);

    /// <summary>A new text of the given length or a little less, a tile to a character, if there is one.</summary>
    protected abstract string? Text(Rung rung, int length, HashSet<string> taken);

    /// <summary>Whether a wall may stand between these two tiles without making the row hard to read.</summary>
    protected virtual bool MayPart(char left, char right) => false;

    protected override Board? Draft(Rung rung, int slack)
    {
        int count = rung.Mode + 1, longest = Math.Min(Longest(rung) + Random.Range(0, slack + 1), Board.MaxSide);
        int shortest = Math.Max(Shortest, longest - 1);
        if (Shape(Rectangle(rung, count, longest), rung) is not { } board)
            return null;

        // The top row shows a newcomer where the answer goes.
        var rows = Enumerable.Range(0, board.Height);
        HashSet<string> texts = [];
        foreach (int y in rung.HasSpareRoom ? Random.Shuffled(rows) : rows)
        {
            var cells = board.Blanks.FindAll(cell => cell.Y == y);
            int length = Math.Min(cells.Count, texts.Count == 0 ? longest : Random.Range(shortest, longest + 1));
            if (Text(rung, length, texts) is { } text && Write(board, text, cells))
                texts.Add(text);
            if (texts.Count == count)
                return board;
        }

        return null;
    }

    protected override string Essence(Board board) => string.Join(' ', board.Faces.GroupBy(cell => cell.Y)
        .Select(row => string.Concat(row.Select(cell => board[cell][^1]))).Order(StringComparer.Ordinal));

    private Board Rectangle(Rung rung, int count, int longest)
    {
        int width = longest + Random.Range(0, (rung.HasSpareRoom ? 2 : 1) + (rung.Slides || count > 1 ? 1 : 0));
        int height = count + (rung.HasSpareRoom && count < 4 && Random.OneIn(3) ? 1 : 0);
        int leastHeight = rung.HasWalls ? 3 : rung.Slides || rung.HasOutline ? 2 : 1;
        if (rung.Slides && (rung.HasOutline || rung.FixedTiles > 0) && count <= 2)
            leastHeight = Math.Max(leastHeight, Random.Range(2, 4));
        if (rung.HasWalls && (rung.HasOutline || count > 3))
            height += Random.Range(0, 2);
        return new Board(Math.Min(width, Board.MaxSide), Math.Max(height, leastHeight));
    }

    private bool Write(Board board, string text, List<Vector2Int> row)
    {
        var cells = Random.Shuffled(Enumerable.Range(0, row.Count - text.Length + 1))
            .Select(start => row.GetRange(start, text.Length))
            .FirstOrDefault(run => Enumerable.Range(1, text.Length - 1)
                .All(i => run[i].X == run[i - 1].X + 1 || MayPart(text[i - 1], text[i])));
        if (cells is null)
            return false;

        foreach (var (cell, face) in cells.Zip(text))
            board[cell] = face.ToString();
        return true;
    }
}
