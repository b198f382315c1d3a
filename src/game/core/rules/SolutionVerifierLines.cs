/*
 * Judges a board of line pieces by taking each cell and each direction in which its piece has an
 * end, and asking whether the neighbour points back. Met pairs go into a ConnectivityGraph, which
 * then supplies the approved cells and the check on the number of line ends. The graph outlives
 * the test, so get_all_proper_lines reports on the latest board tested, or on an empty graph
 * before that.
 */
namespace Tilewright.Game;

/// <summary>Every end of every piece meets one that points back, and every line has two free ends.</summary>
public sealed class SolutionVerifierLines : SolutionVerifierCommon
{
    private static readonly (MoveDirection outward, MoveDirection back)[] joints =
    [
        (MoveDirection.up, MoveDirection.down),
        (MoveDirection.right, MoveDirection.left),
        (MoveDirection.down, MoveDirection.up),
        (MoveDirection.left, MoveDirection.right),
    ];

    private ConnectivityGraph _last_connectivity_graph = new();

    /// <summary>Whether the cell holds a piece with an end that way; staying asks for a free end.</summary>
    public static bool is_pointing(BoardLogicalState board, Vector2Int position, MoveDirection direction)
    {
        // A neighbour of a border cell may lie off the board; it is read as no tile instead of
        // being looked up.
        var tile = board.is_position_on_board(position) ? board.board_get_tile(position) : null;
        return direction switch
        {
            MoveDirection.left => TileState.tile_value_line_is_left(tile),
            MoveDirection.right => TileState.tile_value_line_is_right(tile),
            MoveDirection.up => TileState.tile_value_line_is_up(tile),
            MoveDirection.down => TileState.tile_value_line_is_down(tile),
            _ => TileState.tile_value_line_is_edge(tile),
        };
    }

    /// <summary>The lines that the last test found finished.</summary>
    public List<List<Vector2Int>> get_all_proper_lines() => _last_connectivity_graph.get_all_proper_lines();

    public override SolutionVerifierInterface factory() => new SolutionVerifierLines();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        var graph = _last_connectivity_graph = new ConnectivityGraph();
        // An unmet end clears this flag without leaving the loops, so finished lines elsewhere are
        // still approved.
        bool is_every_end_met = true;
        foreach (var cell in board.all_positions())
        {
            foreach (var (outward, back) in joints)
            {
                if (!is_pointing(board, cell, outward))
                    continue;

                // A joint is reported twice, once from each of its cells, and each report carries
                // the free-end state of the cell being visited.
                var neighbor = cell + BoardLogicalState.direction_to_directional_vector(outward);
                bool is_free_end = is_pointing(board, cell, MoveDirection.stay);
                if (is_pointing(board, neighbor, back))
                    graph.report_connected(cell, neighbor, is_free_end);
                else
                    is_every_end_met = false;
            }
        }

        indication.approved_add(graph.get_all_proper_lines_members());
        return is_every_end_met && graph.is_all_lines_have_proper_amount_of_edges();
    }
}
