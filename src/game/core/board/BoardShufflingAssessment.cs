namespace Tilewright.Game;

/// <summary>A measure of how far a shuffled board is from its solved form.</summary>
public interface BoardShufflingAssessment
{
    int score_get(BoardLogicalState initial, BoardLogicalState current);
}

/// <summary>Sums each face's distance from the first cell that held its value.</summary>
public sealed class BoardShufflingAssessmentManhattanDistance : BoardShufflingAssessment
{
    public int score_get(BoardLogicalState initial, BoardLogicalState current) => initial.all_positions().Sum(cell =>
        current.board_get_tile(cell) is { _tile_value: not "" and var value }
        && initial.find_tile_with_value(value) is (true, var home)
            ? BoardLogicalState.manhattan_distance(home, cell)
            : 0);
}

/// <summary>Counts the cells that no longer show the face they began with.</summary>
public sealed class BoardShufflingAssessmentNotInPlace : BoardShufflingAssessment
{
    public int score_get(BoardLogicalState initial, BoardLogicalState current) => initial.all_positions().Count(cell =>
        initial.board_get_tile(cell) is { _tile_value: not "" and var value }
        && value != current.board_get_tile(cell)?._tile_value);
}
