using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tilewright.Game;

/// <summary>
/// The board without its picture: a grid of tiles, x from the left and y from the top. A cell may be empty, which is
/// not the same as holding a vacant tile.
/// </summary>
public sealed partial class BoardLogicalState(int vertical_size = 0, int horizontal_size = 0)
{
    public static readonly Vector2Int _invalid_position_in_board = new(-1, -1);

    /// <summary>The order in which every search tries a cell's neighbours.</summary>
    public static readonly IReadOnlyList<MoveDirection> _move_directions_without_stay_list =
        [MoveDirection.left, MoveDirection.right, MoveDirection.up, MoveDirection.down];

    private readonly TileState?[,] _board_data_state = new TileState?[vertical_size, horizontal_size];

    /// <summary>A grid of its own that holds the same tile objects, so that the rules can tell tiles apart.</summary>
    public BoardLogicalState(BoardLogicalState reference) : this() =>
        _board_data_state = (TileState?[,])reference._board_data_state.Clone();

    /// <summary>A level's board as it is stored: solved.</summary>
    public BoardLogicalState(BoardDataForLevel level) : this(level._vertical_size, level._horizontal_size)
    {
        foreach (var position in all_positions())
            board_set_tile(position, new TileState(level.get_cell(position.Y, position.X), position));
    }

    public int board_size_horizontal() => _board_data_state.GetLength(1);

    public int board_size_vertical() => _board_data_state.GetLength(0);

    public int board_horizontal_max_index() => board_size_horizontal() - 1;

    public int board_vertical_max_index() => board_size_vertical() - 1;

    public bool has_size_of(BoardLogicalState other) =>
        board_size_horizontal() == other.board_size_horizontal()
        && board_size_vertical() == other.board_size_vertical();

    public TileState? board_get_tile(int horizontal, int vertical) => _board_data_state[vertical, horizontal];

    public TileState? board_get_tile(Vector2Int position) => board_get_tile(position.X, position.Y);

    public void board_set_tile(Vector2Int position, TileState? tile)
    {
        _board_data_state[position.Y, position.X] = tile;
        tile?._tile_position = position;
    }

    public void swap_tiles(Vector2Int first, Vector2Int second)
    {
        var first_tile = board_get_tile(first);
        board_set_tile(first, board_get_tile(second));
        board_set_tile(second, first_tile);
    }

    public bool is_position_on_board(int horizontal, int vertical) =>
        horizontal >= 0 && horizontal < board_size_horizontal() && vertical >= 0 && vertical < board_size_vertical();

    public bool is_position_on_board(Vector2Int position) => is_position_on_board(position.X, position.Y);

    public bool is_inside_board(Vector2Int position) => is_position_on_board(position);

    public bool is_inside_board([NotNullWhen(true)] TileState? tile) =>
        tile is not null && is_inside_board(tile._tile_position);

    public bool is_out_of_board_or_border(Vector2Int position) =>
        !is_inside_board(position) || TileState.tile_value_is_border(board_get_tile(position));

    /// <summary>Every cell, row by row from the top and each row from the left.</summary>
    public IEnumerable<Vector2Int> all_positions() =>
        Enumerable.Range(0, board_size_vertical()).SelectMany(row_positions);

    public IEnumerable<Vector2Int> row_positions(int row) =>
        Enumerable.Range(0, board_size_horizontal()).Select(column => new Vector2Int(column, row));

    public int convert_indexes_2d_to_1d(int vertical, int horizontal) =>
        horizontal + vertical * board_size_horizontal();

    public int convert_indexes_2d_to_1d(Vector2Int position) => convert_indexes_2d_to_1d(position.Y, position.X);

    public Vector2Int convert_indexes_1d_to_2d(int index) =>
        new(index % board_size_horizontal(), index / board_size_horizontal());

    public int encode_position_to_unique_number(Vector2Int position) => convert_indexes_2d_to_1d(position);

    public Vector2Int decode_unique_number_to_position(int number) => convert_indexes_1d_to_2d(number);

    /// <summary>The number of a cell among those inside the border ring; (1, 1) is 0.</summary>
    public int convert_internal_indexes_2d_to_1d(int vertical, int horizontal) =>
        horizontal - 1 + (vertical - 1) * (board_size_horizontal() - 2);

    public int convert_internal_indexes_2d_to_1d(Vector2Int position) =>
        convert_internal_indexes_2d_to_1d(position.Y, position.X);

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int row = 0; row < board_size_vertical(); row++)
        {
            foreach (var position in row_positions(row))
                text.Append($"[{row}][{position.X}]: {board_get_tile(position)}; ");
            text.Append('\n');
        }
        return text.ToString();
    }
}
