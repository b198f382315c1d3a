/*
 * Answers questions about a tile's kind, face and line ends; nothing here changes a tile. The kind
 * checks compare _tile_type, and the line checks compare _line_start and _line_end, which
 * line_init fills for line tiles only. While it reads a cell text, deserialize itself asks
 * has_face_with_data and, through type_of, tile_value_is_operator, so a change to either also
 * changes what is parsed and stored.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tilewright.Game;

// The questions are static because a cell may hold no tile at all; an absent tile answers false.
public sealed partial class TileState
{
    public static bool is_valid_tile([NotNullWhen(true)] TileState? tile) => tile is not null;

    /// <summary>
    /// Once this has answered false, NotNullWhen(false) lets the compiler treat the tile as
    /// present.
    /// </summary>
    public static bool is_invalid_tile([NotNullWhen(false)] TileState? tile) => tile is null;

    /// <summary>
    /// For a null tile the left side is null, which equals no TileType, so no separate check is
    /// needed; the kind checks below work the same way.
    /// </summary>
    public static bool tile_value_is_vacant([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_vacant;

    public static bool tile_value_is_blank([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_blank;

    public static bool tile_value_is_border([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_border;

    public static bool tile_value_is_impossible([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_impossible;

    public static bool tile_value_is_invisible([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_invisible;

    public static bool tile_value_is_number([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_number;

    public static bool tile_value_is_letter([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_letter;

    public static bool tile_value_is_line([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_line;

    public static bool tile_value_is_operator([NotNullWhen(true)] TileState? tile) =>
        tile?._tile_type == TileType.tile_operator;

    /// <summary>
    /// type_of makes an operator tile of exactly these texts, so a sign added here also becomes a
    /// known cell text.
    /// </summary>
    public static bool tile_value_is_operator(string text) =>
        text is tile_value_plus or tile_value_minus or tile_value_multiply or tile_value_divide or tile_value_equal;

    public static bool tile_value_is_logical_operator(string text) =>
        text is tile_value_equal or tile_value_less_than or tile_value_more_than;

    /// <summary>
    /// Either end counts: "lr" and "ul" both answer true, "ud" false.
    /// </summary>
    public static bool tile_value_line_is_left(TileState? tile) => has_end(tile, tile_value_line_left);

    public static bool tile_value_line_is_right(TileState? tile) => has_end(tile, tile_value_line_right);

    public static bool tile_value_line_is_up(TileState? tile) => has_end(tile, tile_value_line_up);

    public static bool tile_value_line_is_down(TileState? tile) => has_end(tile, tile_value_line_down);

    public static bool tile_value_line_is_edge(TileState? tile) => has_end(tile, tile_value_line_edge);

    /// <summary>
    /// A blank has no face and yet can be moved, so it is asked for separately. A tile read from
    /// "immovable_5" cannot be moved although it has a face.
    /// </summary>
    public static bool can_be_moved([NotNullWhen(true)] TileState? tile) =>
        tile is { _is_immovable: false } && (has_face_with_data(tile) || tile_value_is_blank(tile));

    /// <summary>
    /// For these kinds deserialize keeps the text in _tile_value and serialize writes it back; a
    /// new kind with a face must be added here.
    /// </summary>
    public static bool has_face_with_data([NotNullWhen(true)] TileState? tile) => tile?._tile_type
        is TileType.tile_operator or TileType.tile_number or TileType.tile_letter or TileType.tile_line;

    /// <summary>Whether two tiles look and behave alike. Two absent tiles do.</summary>
    public static bool is_equal(TileState? a, TileState? b) =>
        (a?._tile_type, a?._is_immovable, a?._tile_value) == (b?._tile_type, b?._is_immovable, b?._tile_value);

    /// <summary>
    /// Both ends must be l or r: "lr" is horizontal, the bend "lu" and the edge "le" are not.
    /// </summary>
    public bool tile_value_line_is_horizontal() => has_only_ends(tile_value_line_left, tile_value_line_right);

    public bool tile_value_line_is_vertical() => has_only_ends(tile_value_line_up, tile_value_line_down);

    private static bool has_end(TileState? tile, string end) => tile?._line_start == end || tile?._line_end == end;

    private bool has_only_ends(string one, string other) =>
        (_line_start == one || _line_start == other) && (_line_end == one || _line_end == other);
}
