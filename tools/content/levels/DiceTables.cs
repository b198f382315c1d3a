using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>The empty floors of the dice editions, which the game strews with dice as a level opens.</summary>
internal sealed class DiceTables(SeededRandom random)
{
    public const int Levels = 40;
    public const int ChapterLength = 10;

    /// <summary>Sixteen cells hold a pair of every value from one to seven and still leave room to merge.</summary>
    private static readonly (int First, int Last)[] Cells = [(16, 27), (24, 37), (32, 50)];

    private readonly HashSet<string> _seen = [];

    public Board Make(int mode, int level) => Chance.Persist($"dice mode {mode}, level {level}", failures =>
    {
        int least = Cells[mode].First + (Cells[mode].Last - Cells[mode].First) * level / (Levels - 1);
        int slack = failures / 300, chapter = level / ChapterLength;
        bool outlined = level > 0 && (chapter != 2 || random.OneIn(2));
        bool walled = chapter == 2 || (chapter == 3 && level % 3 != 2);

        int toCut = outlined || walled ? random.Range(0, least / 3 + slack) : 0;
        var board = Floors.OfArea(random, least + toCut, mayBeTall: true);
        if ((outlined && !board.CutOutline(random)) || (walled && !board.RaiseWalls(random)))
            return null;

        var floor = board.Blanks;
        foreach (var cell in floor)
            board[cell] = tile_value_vacant;
        return floor.Count >= least && floor.Count <= least + 1 + slack && board.IsRoomy() && _seen.Add($"{board}")
            ? board
            : null;
    });
}
