/*
 * Joins each row's letter tiles and looks the text up in the vocabulary; the base class skips rows
 * without letters.
 */
namespace Tilewright.Game;

/// <summary>The letters of every row spell a word.</summary>
public sealed class SolutionVerifierWords(Vocabulary vocabulary) : SolutionVerifierByRows
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierWords(vocabulary);

    protected override bool is_read(BoardLogicalState board, int row) => letters_in(board, row).Any();

    /// <summary>
    /// Concat calls ToString on each tile, so the lookup depends on the text which that returns.
    /// </summary>
    protected override bool is_right_row(BoardLogicalState board, int row) =>
        vocabulary.is_in_vocubulary(string.Concat(letters_in(board, row)));

    private static IEnumerable<TileState?> letters_in(BoardLogicalState board, int row) =>
        board.row_positions(row).Select(board.board_get_tile).Where(TileState.tile_value_is_letter);
}
