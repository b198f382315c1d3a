namespace Tilewright.Game;

/// <summary>One entry of a level's info: its chapter title, its story, a crossword word.</summary>
public sealed record BoardInfoEntry(string _key, string _value);

/// <summary>A level's board as it is stored: the cell texts of its solution, and what else its edition needs.</summary>
public sealed class BoardDataForLevel
{
    public const char cell_separator = '|';

    /// <summary>Rows or columns, ring included: the screen shows eight cells inside it at most.</summary>
    public const int largest_side = 10;

    // A cell text is a few characters; a complaint quotes no more of one than this.
    private const int quoted_length = 12;

    public readonly int _vertical_size;
    public readonly int _horizontal_size;
    public readonly IReadOnlyList<BoardInfoEntry> _board_info;
    private readonly string[] _board_data;

    /// <summary>A row is its cell texts joined by <see cref="cell_separator"/>, border ring included.</summary>
    /// <exception cref="FormatException">The rows do not make a rectangle of known cell texts.</exception>
    public BoardDataForLevel(IEnumerable<string> rows, IEnumerable<BoardInfoEntry>? info = null)
    {
        string[][] cells = [.. rows.Select(row => row.Split(cell_separator))];

        // An edition has tens of thousands of cells, and only dozens of different ones.
        _board_data = [.. cells.SelectMany(row => row).Select(string.Intern)];
        _board_info = [.. info ?? []];
        _vertical_size = cells.Length;
        _horizontal_size = _vertical_size > 0 ? cells[0].Length : throw new FormatException("it has no rows");
        if (_vertical_size > largest_side || _horizontal_size > largest_side)
            throw new FormatException($"it is {_horizontal_size} cells wide and {_vertical_size} high, "
                + $"and a board is at most {largest_side} × {largest_side}, its ring included");
        for (int row = 0; row < _vertical_size; row++)
        {
            if (cells[row].Length != _horizontal_size)
                throw new FormatException($"row {row} has {cells[row].Length} cells, not {_horizontal_size}");
            if (Array.Find(cells[row], text => !TileState.is_known_text(text)) is { } unknown)
                throw new FormatException($"row {row} holds the unknown cell \"{quoted(unknown)}\"");
        }
    }

    private static string quoted(string text) =>
        text.Length <= quoted_length ? text : string.Concat(text.AsSpan(0, quoted_length), "…");

    public int two_dimension_indexes_to_single_dimension(int vertical_index, int horizontal_index) =>
        horizontal_index + vertical_index * _horizontal_size;

    public string get_cell(int vertical_index, int horizontal_index) =>
        _board_data[two_dimension_indexes_to_single_dimension(vertical_index, horizontal_index)];

    /// <summary>The texts of the cells within the border ring, row by row.</summary>
    public IEnumerable<string> inner_cells() =>
        from row in Enumerable.Range(1, Math.Max(_vertical_size - 2, 0))
        from column in Enumerable.Range(1, Math.Max(_horizontal_size - 2, 0))
        select get_cell(row, column);

    public int info_get_size() => _board_info.Count;

    public BoardInfoEntry? info_get_at_index(int index) => _board_info.ElementAtOrDefault(index);

    public BoardInfoEntry? info_get_first_by_key(string find_key) =>
        _board_info.FirstOrDefault(entry => entry._key == find_key);

    public List<BoardInfoEntry> info_get_all_by_key(string find_key) =>
        [.. _board_info.Where(entry => entry._key == find_key)];

    public List<string> info_get_all_values_by_key(string find_key) =>
        info_get_all_by_key(find_key).ConvertAll(entry => entry._value);

    public bool info_is_key_exist(string find_key) => info_get_first_by_key(find_key) is not null;
}
