using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>Draws up solved boards for one rule, and readies them for the way an edition's tiles move.</summary>
internal abstract class Puzzle(SeededRandom random)
{
    private const int SmallestWedgeTile = 96;

    private readonly HashSet<string> _seen = [];

    protected SeededRandom Random => random;

    public Board Make(Rung rung, Referee referee)
    {
        var made = Chance.Persist($"{GetType().Name} at {rung}", failures =>
            Draft(rung, slack: failures / 300) is { } board && Ready(board, rung) && !_seen.Contains(Essence(board))
                && (!rung.Slides || referee.ShufflesReadily(board)) ? board : null);
        _seen.Add(Essence(made));
        Keep(made);
        return made;
    }

    /// <summary>Tells the puzzle which of its drafts became a level.</summary>
    protected virtual void Keep(Board board)
    {
    }

    /// <summary>A solved board of faces and blanks, or nothing when this try came to a dead end.</summary>
    /// <param name="slack">Grows while tries keep failing, and allows a board that much larger.</param>
    protected abstract Board? Draft(Rung rung, int slack);

    /// <summary>What two boards share when a player would call them the same level.</summary>
    protected virtual string Essence(Board board) => string.Concat(board.Cells.Select(cell =>
        (cell.X == 0 ? "\n" : "|") + (board[cell] == tile_value_vacant ? tile_value_blank : board[cell])));

    protected Board? Shape(Board board, Rung rung) =>
        (!rung.HasOutline || board.CutOutline(random)) && (!rung.HasWalls || board.RaiseWalls(random)) ? board : null;

    /// <summary>A floor for about so many faces, with the gaps, blanks and shape that the rung calls for.</summary>
    protected Board? FloorFor(int faces, Rung rung)
    {
        int floor = faces + rung.FacelessCells + (rung.HasSpareRoom ? faces / 8 + 1 : 0);
        int lost = (rung.HasOutline ? floor / 6 : 0) + (rung.HasWalls ? 1 : 0);
        return Shape(Floors.OfArea(random, floor + lost, mayBeTall: rung.Movement != Movement.Wedge), rung);
    }

    /// <summary>How many faces to lay on a floor: the first chapter fills it, later ones leave some blanks.</summary>
    protected int FacesOn(Board floor, int wanted, Rung rung) =>
        Math.Min(floor.Blanks.Count - rung.FacelessCells,
            rung.HasSpareRoom ? wanted + random.Range(0, 3) : int.MaxValue);

    private bool Ready(Board board, Rung rung)
    {
        // A gap lost among blanks would let the shuffle wander without disturbing anything.
        var faces = board.Faces;
        var gaps = random.Shuffled(board.Blanks.Where(cell => Board.Around(cell).Any(faces.Contains)));
        if (gaps.Count < rung.FacelessCells)
            return false;

        // Never a second gap: a tap cannot choose between two, so some of the shuffle's slides could not be undone.
        if (rung.Slides)
            board[gaps[0]] = tile_value_vacant;
        foreach (var cell in random.Shuffled(faces).Take(rung.FixedTiles))
            board[cell] = tile_value_immovable + board[cell];

        return rung.Movement switch
        {
            Movement.Sliding => board.IsRoomy(),
            Movement.Wedge => ScreenFit.WedgeTile(board, rung.Mode) >= SmallestWedgeTile,
            _ => true,
        };
    }
}
