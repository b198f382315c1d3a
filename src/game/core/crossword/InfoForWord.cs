using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilewright.Game;

/// <summary>One word of a crossword story: its number in the text, and where it lies on the board.</summary>
public sealed partial record InfoForWord(
    string _word, string _index_as_string, Vector2Int _start_position, bool _is_horizontal)
{
    public Color _color { get; init; } = Color.Black with { A = 0 };

    public string link_id => $"word_{_index_as_string}";

    public IEnumerable<Vector2Int> cells =>
        Enumerable.Range(0, _word.Length).Select(index => _start_position + step * index);

    private Vector2Int step => _is_horizontal ? new(1, 0) : new(0, 1);

    /// <summary>The words of a level's info, in the order of their numbers.</summary>
    /// <exception cref="FormatException">Thrown on reaching a word that is missing or malformed.</exception>
    public static IEnumerable<InfoForWord> read_all(BoardDataForLevel level, string words_amount)
    {
        return Enumerable.Range(0, Math.Max(0, integer(words_amount))).Select(read);

        InfoForWord read(int index)
        {
            string number = index.ToString("00", CultureInfo.InvariantCulture);
            string word = entry("word_", "info");
            if (position_pattern().Match(entry("word_position_", "position info")) is not { Success: true } position)
                throw new FormatException($"Word {index} couldn't extract position properly.");

            var start = new Vector2Int(integer(position.Groups[1].Value), integer(position.Groups[2].Value));
            return new(word, number, start, entry("word_direction_", "direction info") == "h");

            string entry(string key, string what) => level.info_get_first_by_key(key + number)?._value
                ?? throw new FormatException($"Word {index} {what} not found.");
        }

        static int integer(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>What lies along the word now, up to the board's rim. A cell without a letter reads "_".</summary>
    public string letters_on(BoardLogicalState board)
    {
        string letters = "";
        for (var cell = _start_position; !board.is_out_of_board_or_border(cell); cell += step)
        {
            var tile = board.board_get_tile(cell);
            if (TileState.tile_value_is_invisible(tile))
                break;
            letters += TileState.tile_value_is_letter(tile) ? tile!._tile_value : "_";
        }
        return letters;
    }

    [GeneratedRegex("([^,]+),([^,]+)")]
    private static partial Regex position_pattern();
}
