namespace Tilewright.Game;

/// <summary>The letters of every row spell a word.</summary>
public sealed class SolutionVerifierWords(Vocabulary vocabulary) : SolutionVerifierByRows
{
    public override SolutionVerifierInterface factory() => new SolutionVerifierWords(vocabulary);

    protected override bool is_read(TileState tile) => TileState.tile_value_is_letter(tile);

    protected override bool is_right_row(TileState[] tiles) =>
        vocabulary.is_in_vocubulary(string.Concat(tiles.Where(is_read)));
}
