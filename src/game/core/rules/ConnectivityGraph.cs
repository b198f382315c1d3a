/*
 * Builds groups of cells from connections reported two cells at a time, and answers questions
 * about group size and counted connections. Every report goes through groups_add_couple, which
 * creates, extends or joins groups so that no two share a cell. Groups can come from the caller's
 * own reports or from equal numbers on a board. All connections have to be in before the queries
 * are asked, as a later one may still join two groups.
 */
namespace Tilewright.Game;

/// <summary>Disjoint groups of connected cells, each counting its connections that met some criterion.</summary>
public sealed class ConnectivityGraph
{
    public const int proper_amount_of_edges_for_line = 2;

    private readonly List<Group> _lines_groups = [];

    /// <summary>
    /// The count is raised after any joining, so it lands on the group that remains. Reporting the
    /// same connection twice counts it twice.
    /// </summary>
    public void report_connected(Vector2Int first, Vector2Int second, bool is_criterion_satisfied) =>
        groups_add_couple(first, second)._criterion_counter += is_criterion_satisfied ? 1 : 0;

    /// <summary>Groups touching equal numbers. A number without an equal neighbour is in no group.</summary>
    public void create_groups_by_number_values(BoardLogicalState board, bool is_filter = false, int filter_value = 0)
    {
        foreach (var cell in board.find_all_tiles_by_characteristic(TileState.tile_value_is_number))
        {
            int number = board.board_get_tile(cell)!._tile_int_value;
            if (is_filter && number != filter_value)
                continue;

            // Two directions suffice: the pairs above and to the left are met from the other cell.
            foreach (var direction in (ReadOnlySpan<MoveDirection>)[MoveDirection.down, MoveDirection.right])
            {
                var neighbor = board.board_get_neighboring_tile_state(cell, direction);
                // These connections add nothing to the counter, so groups made here are found by
                // size and not as proper lines.
                if (TileState.tile_value_is_number(neighbor) && neighbor._tile_int_value == number)
                    report_connected(cell, neighbor._tile_position, is_criterion_satisfied: false);
            }
        }
    }

    public int get_all_groups_amount() => _lines_groups.Count;

    /// <summary>
    /// Also true when there are no groups at all.
    /// </summary>
    public bool is_all_lines_have_proper_amount_of_edges() => _lines_groups.TrueForAll(is_proper_line);

    public List<List<Vector2Int>> get_all_proper_lines() => get_groups(is_proper_line);

    public List<Vector2Int> get_all_proper_lines_members() => [.. get_all_proper_lines().SelectMany(line => line)];

    public List<List<Vector2Int>> get_all_groups_by_size(int group_min_size) =>
        get_groups(group => group._group.Count >= group_min_size);

    /// <returns>The group that now holds both cells.</returns>
    private Group groups_add_couple(Vector2Int first, Vector2Int second)
    {
        // Finding at most one group per cell relies on the groups being disjoint.
        var of_first = _lines_groups.Find(group => group._group.Contains(first));
        var of_second = _lines_groups.Find(group => group._group.Contains(second));
        var home = of_first ?? of_second;
        if (home is null)
            _lines_groups.Add(home = new Group());

        if (of_first is null)
            home._group.Add(first);

        if (of_second is null)
        {
            home._group.Add(second);
        }
        else if (of_second != home)
        {
            // Cells and count move together. If two groups with a count of 1 each are joined by a
            // connection that meets the criterion, the sum is 2 and the caller makes it 3.
            home._group.AddRange(of_second._group);
            home._criterion_counter += of_second._criterion_counter;
            _lines_groups.Remove(of_second);
        }
        return home;
    }

    /// <summary>
    /// The count must match exactly, so 1 and 3 both fail.
    /// </summary>
    private static bool is_proper_line(Group group) => group._criterion_counter == proper_amount_of_edges_for_line;

    /// <summary>
    /// Hands out copies of the lists, so a caller may remove cells, as the triple merge does,
    /// without disturbing the graph.
    /// </summary>
    private List<List<Vector2Int>> get_groups(Predicate<Group> is_wanted) =>
        _lines_groups.FindAll(is_wanted).ConvertAll(group => group._group.ToList());

    private sealed class Group
    {
        /// <summary>In the order in which they joined.</summary>
        public readonly List<Vector2Int> _group = [];
        public int _criterion_counter;
    }
}
