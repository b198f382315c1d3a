namespace Tilewright.Game;

/// <summary>What the rules share: the solved board, and the refusal of a wrong size or of tiles left outside.</summary>
public abstract class SolutionVerifierCommon : SolutionVerifierInterface
{
    protected BoardLogicalState _proper_solution = new();

    protected virtual bool needs_solution_size => true;

    protected virtual bool needs_every_face_on_board => true;

    /// <summary>The edition's rule, if it has one. Of several, the one listed first here wins.</summary>
    public static SolutionVerifierInterface? for_features(Features features, Vocabulary vocabulary) =>
        features.is_support(Feature.feature_crossword_stories) ? new SolutionVerifierByValue()
        : features.is_support(Feature.build_for_auto_merge_3) ? new SolutionVerifier777()
        : features.is_support(Feature.build_for_match_3) ? new SolutionVerifierMatch3Group()
        : features.is_support(Feature.build_for_lines) ? new SolutionVerifierLines()
        : features.is_support(Feature.build_for_words) ? new SolutionVerifierWords(vocabulary)
        : features.is_support(Feature.build_for_math) ? new SolutionVerifierEquationByLines()
        : features.is_support(Feature.build_flavor_sliding_numbers) ? new SolutionVerifierExact()
        : null;

    public static bool is_outside_list_hold_tiles_with_data_on_face(IReadOnlyList<TileData>? outside_list) =>
        outside_list is not null && outside_list.Any(tile => TileState.has_face_with_data(tile._tile_state));

    public void set_proper_solution(BoardLogicalState proper_solution_reference) =>
        _proper_solution = new BoardLogicalState(proper_solution_reference);

    public bool is_valid_solution(
        BoardLogicalState board, IReadOnlyList<TileData>? outside_list, out SolutionIndication solution_indication)
    {
        solution_indication = new SolutionIndication();
        return is_solved(board, solution_indication)
            && (!needs_solution_size || board.has_size_of(_proper_solution))
            && !(needs_every_face_on_board && is_outside_list_hold_tiles_with_data_on_face(outside_list));
    }

    public abstract SolutionVerifierInterface factory();

    /// <summary>Judges the board alone, and approves every cell that is right even when others are not.</summary>
    protected abstract bool is_solved(BoardLogicalState board, SolutionIndication indication);
}
