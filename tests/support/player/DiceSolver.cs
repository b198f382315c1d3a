namespace Tilewright.Tests;

/// <summary>A player of dice who looks one move ahead.</summary>
public static class DiceSolver
{
    /// <summary>The way along which the highest die that can join a larger group of its value gets there.</summary>
    public static List<Vector2Int>? BestSlide(BoardObjectsControl control) => (
        from cell in control.board.find_all_tiles_by_characteristic(TileState.tile_value_is_number)
        let die = control.board.board_get_tile(cell)!
        from way in WaysFrom(cell, control.is_free_cell)
        where GroupSize(control, way[^1], die) > GroupSize(control, cell, die)
        orderby die._tile_int_value descending
        select way).FirstOrDefault();

    /// <summary>Company of its own value counts most; failing that, a die is best out of the way.</summary>
    public static int Worth(BoardObjectsControl control, Vector2Int cell, TileState die) =>
        10 * GroupSize(control, cell, die) - Neighbours(cell).Count(control.is_free_cell);

    private static int GroupSize(BoardObjectsControl control, Vector2Int cell, TileState die) => WaysFrom(cell, next =>
        control.board.board_get_tile(next) is { } other && other != die && TileState.is_equal(other, die)).Count;

    private static List<List<Vector2Int>> WaysFrom(Vector2Int start, Func<Vector2Int, bool> isOpen)
    {
        List<List<Vector2Int>> ways = [[start]];
        HashSet<Vector2Int> seen = [start];
        for (int i = 0; i < ways.Count; i++)
        {
            foreach (var next in Neighbours(ways[i][^1]).Where(next => isOpen(next) && seen.Add(next)))
                ways.Add([.. ways[i], next]);
        }
        return ways;
    }

    private static IEnumerable<Vector2Int> Neighbours(Vector2Int cell) =>
        BoardLogicalState._move_directions_without_stay_list
        .Select(direction => cell + BoardLogicalState.direction_to_directional_vector(direction));
}
