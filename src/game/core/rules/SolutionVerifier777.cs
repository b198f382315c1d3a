namespace Tilewright.Game;

/// <summary>Three dice that show the seven touch, whatever the others do.</summary>
public sealed class SolutionVerifier777 : SolutionVerifierCommon
{
    /// <summary>A die shows one pip more than its number.</summary>
    public const int _tile_int_value_for_seven = 6;

    private const int group_min_size = 3;

    protected override bool needs_every_face_on_board => false;

    public override SolutionVerifierInterface factory() => new SolutionVerifier777();

    protected override bool is_solved(BoardLogicalState board, SolutionIndication indication)
    {
        var graph = new ConnectivityGraph();
        graph.create_groups_by_number_values(board, is_filter: true, _tile_int_value_for_seven);
        return graph.get_all_groups_by_size(group_min_size).Count > 0;
    }
}
