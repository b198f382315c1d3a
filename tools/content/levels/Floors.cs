using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>Gives a rectangle of blanks its character. Cuts and walls come in symmetric sets, to look meant.</summary>
internal static class Floors
{
    /// <summary>What can be bitten out of the top left corner; the other corners mirror it.</summary>
    private static readonly Vector2Int[][] Bites =
    [
        [new(0, 0)],
        [new(0, 0)],
        [new(0, 0), new(1, 0)],
        [new(0, 0), new(0, 1)],
        [new(0, 0), new(1, 0), new(0, 1)],
        [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
    ];

    private static readonly (bool Right, bool Bottom)[][] Corners =
    [
        [(false, false), (true, false), (false, true), (true, true)],
        [(false, false), (true, false)],
        [(false, true), (true, true)],
        [(false, false), (true, true)],
        [(true, false), (false, true)],
    ];

    /// <summary>A rectangle of about the given area that is never far from square.</summary>
    public static Board OfArea(SeededRandom random, int area, bool mayBeTall)
    {
        var sides = Enumerable.Range(2, Board.MaxSide - 1).ToList();
        var sizes = sides.SelectMany(_ => sides, (width, height) => (width, height))
            .Where(size => size.width >= 3 && size.width - size.height <= 3)
            .Where(size => size.height - size.width <= (mayBeTall ? 2 : 0) && size.width * size.height >= area)
            .OrderBy(size => size.width * size.height).DefaultIfEmpty((width: Board.MaxSide, height: Board.MaxSide));
        var (width, height) = random.Pick([.. sizes.Take(3).Where(size => IsNear(size, sizes.First()))]);
        return new Board(width, height);

        static bool IsNear((int Width, int Height) size, (int Width, int Height) smallest) =>
            size.Width * size.Height * 4 <= smallest.Width * smallest.Height * 5;
    }

    /// <summary>Cuts corners, notches or both. False when that leaves too little of the board.</summary>
    public static bool CutOutline(this Board board, SeededRandom random)
    {
        bool notched = random.OneIn(3);
        if (notched)
            board.CutNotches(random);
        if (!notched || random.OneIn(2))
            board.CutCorners(random.Pick(Bites), random.Pick(Corners));

        var floor = board.Blanks;
        return floor.Count * 10 >= board.Width * board.Height * 7
            && floor.DistinctBy(cell => cell.X).Count() == board.Width
            && floor.DistinctBy(cell => cell.Y).Count() == board.Height
            && Board.IsOnePiece([.. floor]);
    }

    /// <summary>
    /// Stands a pillar or a short wall on the floor, often with a twin. Each is an island, since the frame pieces
    /// of a wall that touched the ring or turned a corner would not meet. False when there is no room for that.
    /// </summary>
    public static bool RaiseWalls(this Board board, SeededRandom random)
    {
        var start = random.Pick(board.Blanks);
        Vector2Int[] wall = random.OneIn(3) ? [start, start + random.Pick(Board.Steps)] : [start];
        bool halfTurn = random.OneIn(2);
        Vector2Int[] twin = [.. wall.Select(cell => board.Mirror(cell, right: true, bottom: halfTurn))];

        if (!board.RaiseIsland(wall))
            return false;
        bool mayStandAlone = wall.Length == 1 && board.Blanks.Count < 24;
        return twin.All(wall.Contains) || (mayStandAlone && random.OneIn(2)) || board.RaiseIsland(twin);
    }

    private static bool RaiseIsland(this Board board, Vector2Int[] wall)
    {
        if (!wall.SelectMany(Board.Around).Concat(wall).All(board.IsBlank))
            return false;
        foreach (var cell in wall)
            board[cell] = tile_value_border;
        return true;
    }

    private static void CutCorners(this Board board, Vector2Int[] bite, (bool Right, bool Bottom)[] corners)
    {
        foreach (var (right, bottom) in corners)
        {
            foreach (var cell in bite.Select(cell => board.Mirror(cell, right, bottom)).Where(board.IsBlank))
                board[cell] = tile_value_invisible;
        }
    }

    private static void CutNotches(this Board board, SeededRandom random)
    {
        Vector2Int top = new((board.Width - 1) / 2, 0), side = new(0, (board.Height - 1) / 2);
        var (middle, corners) = random.Pick([(top, 0), (top, 1), (top, 2), (side, 0)]);
        board.CutCorners([middle], Corners[corners]);
    }

    private static Vector2Int Mirror(this Board board, Vector2Int cell, bool right, bool bottom) =>
        new(right ? board.Width - 1 - cell.X : cell.X, bottom ? board.Height - 1 - cell.Y : cell.Y);
}
