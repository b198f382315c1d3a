using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>The cell texts inside a level's border ring, while the level is being drawn up.</summary>
internal sealed class Board(int width, int height, string fill = tile_value_blank)
{
    public const int MaxSide = 8;

    public static readonly IReadOnlyList<Vector2Int> Steps = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    private readonly string[] _texts = [.. Enumerable.Repeat(fill, width * height)];

    public int Width => width;

    public int Height => height;

    public IEnumerable<Vector2Int> Cells =>
        Enumerable.Range(0, _texts.Length).Select(index => new Vector2Int(index % width, index / width));

    public List<Vector2Int> Blanks => [.. Cells.Where(IsBlank)];

    /// <summary>The cells whose tiles show something.</summary>
    public List<Vector2Int> Faces =>
        [.. Cells.Where(cell => IsFloor(cell) && this[cell] is not (tile_value_blank or tile_value_vacant))];

    /// <summary>The rows as a level file has them, ring included.</summary>
    public IEnumerable<string> Rows => Enumerable.Range(-1, height + 2)
        .Select(y => string.Join('|', Enumerable.Range(-1, width + 2).Select(x => this[new(x, y)])));

    /// <summary>Everything off the board reads as border.</summary>
    public string this[Vector2Int cell]
    {
        get => (uint)cell.X < width && (uint)cell.Y < height ? _texts[cell.X + cell.Y * width] : tile_value_border;
        set => _texts[cell.X + cell.Y * width] = value;
    }

    public static IEnumerable<Vector2Int> Around(Vector2Int cell) => Steps.Select(step => cell + step);

    public bool IsBlank(Vector2Int cell) => this[cell] == tile_value_blank;

    public bool IsFloor(Vector2Int cell) => this[cell] is not (tile_value_border or tile_value_invisible);

    /// <summary>
    /// Whether sliding tiles can pass round each other everywhere: the free floor has no dead end or bottleneck,
    /// and is more than a single loop, on which tiles could never change their order.
    /// </summary>
    public bool IsRoomy()
    {
        var free = Cells
            .Where(cell => IsFloor(cell) && !this[cell].StartsWith(tile_value_immovable, StringComparison.Ordinal))
            .ToHashSet();
        return free.Any(cell => Around(cell).Count(free.Contains) > 2)
            && free.All(blocked => IsOnePiece([.. free.Where(cell => cell != blocked)]));
    }

    public static bool IsOnePiece(HashSet<Vector2Int> cells)
    {
        void Flood(Vector2Int cell)
        {
            if (!cells.Remove(cell))
                return;
            foreach (var next in Around(cell))
                Flood(next);
        }

        Flood(cells.First());
        return cells.Count == 0;
    }

    public override string ToString() => string.Join('\n', Rows);
}
