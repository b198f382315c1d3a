namespace Tilewright.Game;

/// <summary>Every tile with a face stands in a group of three or more touching equal numbers.</summary>
public sealed class SolutionVerifierMatch3Group : SolutionVerifierCommon
{
    public const int group_min_size = 3;

    public override SolutionVerifierInterface factory() => new SolutionVerifierMatch3Group();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        var graph = new ConnectivityGraph();
        graph.create_groups_by_number_values(board);
        indication.approved_add(graph.get_all_groups_by_size(group_min_size).SelectMany(group => group));
        return board.find_all_tiles_by_characteristic(TileState.has_face_with_data).TrueForAll(indication.is_contains);
    }
}
