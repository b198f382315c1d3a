/*
 * Answers questions about neighbours, slides and matching cells without changing the board. The
 * slide searches try left, right, up, then down, and stop at the first direction that works. The
 * cell finders filter all_positions, so a search for a single tile gives the topmost match, and
 * the leftmost within that row.
 */
namespace Tilewright.Game;

// Neighbours, slides and searches. Every list of cells is in reading order.
public sealed partial class BoardLogicalState
{
    public static bool are_neighbors(Vector2Int a, Vector2Int b) => manhattan_distance(a, b) == 1;

    public static int manhattan_distance(Vector2Int a, Vector2Int b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    /// <summary>
    /// Y is tested first, so a diagonal vector counts as vertical: (3, -1) gives up.
    /// </summary>
    public static MoveDirection directional_vector_to_direction(Vector2Int vector) => vector switch
    {
        { Y: > 0 } => MoveDirection.down,
        { Y: < 0 } => MoveDirection.up,
        { X: > 0 } => MoveDirection.right,
        { X: < 0 } => MoveDirection.left,
        _ => MoveDirection.stay,
    };

    public static Vector2Int direction_to_directional_vector(MoveDirection direction) => direction switch
    {
        MoveDirection.left => new(-1, 0),
        MoveDirection.right => new(1, 0),
        MoveDirection.up => new(0, -1),
        MoveDirection.down => new(0, 1),
        _ => default,
    };

    public (bool is_on_board, Vector2Int position) board_get_neighboring_tile_position_if_on_board(
        Vector2Int position, MoveDirection direction)
    {
        var neighbor = position + direction_to_directional_vector(direction);
        // Stay has a zero vector and would otherwise name the cell as its own neighbour. A miss
        // carries the position (0, 0), which looks like a real cell, so test the flag first.
        return direction != MoveDirection.stay && is_position_on_board(neighbor) ? (true, neighbor) : default;
    }

    /// <summary>
    /// Null means either that there is no neighbour on the board or that its cell is empty.
    /// </summary>
    public TileState? board_get_neighboring_tile_state(Vector2Int position, MoveDirection direction) =>
        board_get_neighboring_tile_position_if_on_board(position, direction) is (true, var neighbor)
            ? board_get_tile(neighbor)
            : null;

    /// <summary>
    /// Stay is the answer both for a tile that cannot move and for one with no vacant neighbour.
    /// </summary>
    public MoveDirection tile_check_can_move_into_vacant(Vector2Int position) =>
        TileState.can_be_moved(board_get_tile(position))
            ? _move_directions_without_stay_list.FirstOrDefault(
                direction => TileState.tile_value_is_vacant(board_get_neighboring_tile_state(position, direction)))
            : MoveDirection.stay;

    /// <summary>The tiles that a push on one of them slides toward a vacant cell, the one next to it first.</summary>
    public (bool is_found, MoveDirection direction, List<Vector2Int> positions)
        tile_check_can_move_multiple_horizontally_or_vertically_and_get_movable_tiles(Vector2Int initial_position)
    {
        List<Vector2Int> group = [];
        if (!TileState.can_be_moved(board_get_tile(initial_position)))
            return (false, MoveDirection.stay, group);

        foreach (var direction in _move_directions_without_stay_list)
        {
            if (walk_to_vacant(initial_position, direction_to_directional_vector(direction), out group))
                return (true, direction, group);
        }
        // Only the flag tells of failure here: the direction is down, and the group is whatever
        // the last walk collected.
        return (false, _move_directions_without_stay_list[^1], group);
    }

    public List<Vector2Int> find_all_vacant_tiles() => find_all_tiles_by_characteristic(TileState.tile_value_is_vacant);

    public List<Vector2Int> find_all_movable_tiles() => find_all_tiles_by_characteristic(TileState.can_be_moved);

    /// <summary>The cells whose tile passes the test; without a test, the empty cells.</summary>
    public List<Vector2Int> find_all_tiles_by_characteristic(Func<TileState, bool>? characteristic) =>
    [
        .. all_positions().Where(position =>
            board_get_tile(position) is { } tile ? characteristic?.Invoke(tile) == true : characteristic is null),
    ];

    public (bool is_found, Vector2Int position) find_tile_with_value(string value) =>
        find_first(tile => tile._tile_value == value);

    public (bool is_found, Vector2Int position) find_tile_in_board(TileState tile) =>
        find_first(other => other == tile);

    private (bool, Vector2Int) find_first(Func<TileState, bool> characteristic) =>
        find_all_tiles_by_characteristic(characteristic) is [var first, ..] ? (true, first) : default;

    /// <summary>
    /// Walks from start to the first tile that cannot move, and succeeds if that one is vacant.
    /// Empty cells are passed over. Inserting at the front puts the tile nearest the vacancy first:
    /// pushing A right in A, B, vacant gives [B, A], so B can move before A takes its cell.
    /// </summary>
    private bool walk_to_vacant(Vector2Int start, Vector2Int step, out List<Vector2Int> group)
    {
        group = [];
        for (var position = start; is_position_on_board(position); position += step)
        {
            var tile = board_get_tile(position);
            if (TileState.can_be_moved(tile))
                group.Insert(0, position);
            else if (tile is not null)
                return TileState.tile_value_is_vacant(tile);
        }
        // The walk left the board without meeting a vacant tile.
        return false;
    }
}
