/*
 * Turns a cell text into a tile and back. The text constructor runs deserialize, which strips the
 * immovable prefix, lets type_of choose the kind, and then fills the face, number or line ends
 * which that kind has; serialize rebuilds the text from the kind, the face and the immovable flag.
 * The number and the line ends are derived once, while reading, so code that later changes
 * _tile_value or _tile_type must keep them in step.
 */
using System.Globalization;

namespace Tilewright.Game;

/// <summary>The logical side of one tile, read from and written to a level's cell text.</summary>
public sealed partial class TileState
{
    public const string tile_value_plus = "+";
    public const string tile_value_minus = "-";
    /// <summary>
    /// This is the multiplication sign, not the letter x: type_of reads "x" as a letter tile.
    /// </summary>
    public const string tile_value_multiply = "×";
    public const string tile_value_divide = "/";
    public const string tile_value_equal = "=";
    public const string tile_value_less_than = "<";
    public const string tile_value_more_than = ">";
    public const string tile_value_blank = "blank";
    public const string tile_value_vacant = "";
    public const string tile_value_border = "border";
    public const string tile_value_invisible = "_";
    public const string tile_value_immovable = "immovable_";
    public const string tile_value_impossible = "impossible";
    /// <summary>
    /// Line ends are one character each, because line_init cuts a two-character face into its two
    /// ends.
    /// </summary>
    public const string tile_value_line_edge = "e";
    public const string tile_value_line_left = "l";
    public const string tile_value_line_right = "r";
    public const string tile_value_line_up = "u";
    public const string tile_value_line_down = "d";

    public TileType _tile_type;
    public bool _is_immovable;

    /// <summary>The face of an operator, number, letter or line; empty for every other kind.</summary>
    public string _tile_value = "";

    /// <summary>The number of a number tile, else -1.</summary>
    public int _tile_int_value = -1;
    public Vector2Int _tile_position;
    public Vector2Int _position_in_solution;
    public string? _line_start;
    public string? _line_end;

    /// <summary>
    /// Sets the kind alone, so it suits kinds without a face; no number or line end is derived
    /// here.
    /// </summary>
    public TileState(TileType tile_type = TileType.tile_impossible) => _tile_type = tile_type;

    public TileState(string serialized_value, Vector2Int position_in_solution)
    {
        deserialize(serialized_value);
        _position_in_solution = position_in_solution;
    }

    /// <summary>
    /// Copies field by field, so a field added to the class must be added here too, or copies lose
    /// it.
    /// </summary>
    public TileState(TileState other)
    {
        (_tile_type, _is_immovable) = (other._tile_type, other._is_immovable);
        (_tile_value, _tile_int_value) = (other._tile_value, other._tile_int_value);
        (_tile_position, _position_in_solution) = (other._tile_position, other._position_in_solution);
        (_line_start, _line_end) = (other._line_start, other._line_end);
    }

    /// <summary>Whether a level may hold this cell text.</summary>
    public static bool is_known_text(string text) =>
        type_of(without_prefix(text)) != TileType.tile_impossible || without_prefix(text) == tile_value_impossible;

    /// <summary>
    /// The switch binds tighter than the plus, so the prefix goes before whichever text is chosen.
    /// A text of unknown kind is not kept, so it comes back as "impossible".
    /// </summary>
    public string serialize() => (_is_immovable ? tile_value_immovable : "") + _tile_type switch
    {
        TileType.tile_impossible => tile_value_impossible,
        TileType.tile_blank => tile_value_blank,
        TileType.tile_vacant => tile_value_vacant,
        TileType.tile_border => tile_value_border,
        TileType.tile_invisible => tile_value_invisible,
        _ => _tile_value,
    };

    public override string ToString() => _tile_value;

    private void deserialize(string serialized_value)
    {
        string text = without_prefix(serialized_value);
        // Asked of the full text, since the prefix is already gone from the other: "immovable_5"
        // gives true here and "5" there.
        _is_immovable = serialized_value.StartsWith(tile_value_immovable, StringComparison.Ordinal);
        _tile_type = type_of(text);
        // Reads _tile_type, so the kind must be set first; line_init below in turn needs the face
        // stored here.
        if (has_face_with_data(this))
            _tile_value = text;

        if (_tile_type == TileType.tile_line)
            line_init();
        else if (_tile_type == TileType.tile_number)
            _tile_int_value = read_number(text);
    }

    /// <summary>
    /// type_of calls only two-character texts lines, so each end gets one character: "lr" starts at
    /// "l" and ends at "r".
    /// </summary>
    private void line_init() => (_line_start, _line_end) = (_tile_value[..1], _tile_value[1..]);

    /// <summary>
    /// Only a text longer than the prefix is cut. The bare prefix stays whole, and type_of finds no
    /// known kind for it.
    /// </summary>
    private static string without_prefix(string text) =>
        text.Length > tile_value_immovable.Length && text.StartsWith(tile_value_immovable, StringComparison.Ordinal)
            ? text[tile_value_immovable.Length..]
            : text;

    // The order matters: two digits are a number, and any other two characters a line.
    private static TileType type_of(string text) => text switch
    {
        tile_value_blank => TileType.tile_blank,
        tile_value_border => TileType.tile_border,
        tile_value_invisible => TileType.tile_invisible,
        tile_value_vacant => TileType.tile_vacant,
        _ when !text.AsSpan().ContainsAnyExceptInRange('0', '9') => TileType.tile_number,
        [_, _] => TileType.tile_line,
        _ when tile_value_is_operator(text) => TileType.tile_operator,
        [>= 'a' and <= 'z'] => TileType.tile_letter,
        _ => TileType.tile_impossible,
    };

    private static int read_number(string digits)
    {
        // type_of has let only digits through, so what fails here is a number above 2147483647.
        // That tile stays a number tile with its face, but with the value -1. "007" gives 7 and
        // keeps "007" as its face.
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return number;

        Log.Error($"TileState, deserialize, parsing number error, can't convert \"{digits}\" to number.");
        return -1;
    }
}
