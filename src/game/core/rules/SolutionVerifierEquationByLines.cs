using System.Globalization;

namespace Tilewright.Game;

/// <summary>Every row is a true statement with at most one operator a side; adjacent digits form a number.</summary>
public sealed class SolutionVerifierEquationByLines : SolutionVerifierByRows
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierEquationByLines();

    protected override bool is_read(BoardLogicalState board, int row) =>
        is_there_are_tiles_with_values_in_line(values_in(board, row));

    protected override bool is_right_row(BoardLogicalState board, int row)
    {
        string[] values = values_in(board, row);
        int relation = find_logical_operator_in_line(values);
        if (relation < 0
            || evaluate_math_expression(values[..relation]) is not { } left
            || evaluate_math_expression(values[(relation + 1)..]) is not { } right)
            return false;

        return values[relation] switch
        {
            TileState.tile_value_less_than => left < right,
            TileState.tile_value_more_than => left > right,
            _ => left == right,
        };
    }

    /// <summary>One text for each column; it is empty where there is no face.</summary>
    private static string[] values_in(BoardLogicalState board, int row) =>
        [.. board.row_positions(row).Select(cell => board.board_get_tile(cell)?._tile_value ?? "")];

    private static bool is_there_are_tiles_with_values_in_line(string[] values) => values.Any(value => value != "");

    private static int find_logical_operator_in_line(string[] values) =>
        Array.FindIndex(values, TileState.tile_value_is_logical_operator);

    /// <summary>The value of one side, or nothing when it is malformed or divides by zero.</summary>
    private static int? evaluate_math_expression(string[] values)
    {
        int sign = Array.FindIndex(values, TileState.tile_value_is_operator);
        if (sign < 0)
            return read_operand(values);

        // A second operator or relation ends up inside an operand, which then fails to read.
        int? a = read_operand(values[..sign]), b = read_operand(values[(sign + 1)..]);
        return values[sign] switch
        {
            TileState.tile_value_plus => a + b,
            TileState.tile_value_minus => a - b,
            TileState.tile_value_multiply => a * b,
            TileState.tile_value_divide when b != 0 => a / b,
            _ => null,
        };
    }

    private static int? read_operand(string[] digits) =>
        int.TryParse(string.Concat(digits), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : null;
}
