namespace Tilewright.Content;

/// <summary>How the tiles of an edition move.</summary>
internal enum Movement { Sliding, Swapping, Wedge }

/// <summary>
/// A level's place on the ladder of difficulty. Every mode brings in one idea a chapter: the plain puzzle,
/// spare room, cut outlines, walls, and last fixed tiles among all of those.
/// </summary>
internal readonly record struct Rung(Movement Movement, int Mode, int Level)
{
    public const int Levels = 100;
    public const int ChapterLength = 20;

    public int Chapter => Level / ChapterLength;

    public bool Slides => Movement == Movement.Sliding;

    public bool HasSpareRoom => Chapter >= 1;

    // Every fourth level leaves the new idea out, as a breather.
    public bool HasOutline => Chapter == 2 ? Level % 4 != 3 : Chapter > 2 && Level % 2 == 1;

    public bool HasWalls => Chapter == 3 ? Level % 4 != 3 : Chapter > 3 && Level % 3 == 0 && !IsCramped;

    /// <summary>The wedge editions fix tiles of their own choosing as a level opens.</summary>
    public int FixedTiles => Chapter < 4 || Movement == Movement.Wedge ? 0 : 1 + Level % (1 + (Mode + 1) / 2);

    /// <summary>The gap, and blanks that make room to pass; the first chapters have one more.</summary>
    public int FacelessCells => !Slides ? 0 : (Chapter < 2 ? 2 : 1) + Mode / 3;

    /// <summary>The first mode's boards are too small to slide round both a wall and a fixed tile.</summary>
    private bool IsCramped => Slides && Mode == 0;

    /// <summary>A number that climbs evenly over the mode.</summary>
    public int Ramp(int first, int last) => first + (last - first + 1) * Level / Levels;
}
