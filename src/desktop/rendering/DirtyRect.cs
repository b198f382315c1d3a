namespace Tilewright.Desktop;

/// <summary>A dirty rectangle: a part of the viewport, in pixels from its bottom left, that is drawn again.</summary>
internal readonly record struct DirtyRect(Vector2 Low, Vector2 High)
{
    /// <summary>What is drawn may spill over a pixel beyond its corners: filtering, rounding and a solid's faded outline.</summary>
    public const int Margin = 2;

    /// <summary>The first run that can be seen in it: an occluder of that run hides all before.</summary>
    public int Floor { get; init; }

    /// <summary>Where in the drawing order the lowest change in it lies.</summary>
    public float Lowest { get; init; }

    /// <summary>Whether the floor is an occluder drawn over the solids, which are then left out.</summary>
    public bool HidesSolids { get; init; }

    public float Area => (High.X - Low.X) * (High.Y - Low.Y);

    public bool IsEmpty => High.X <= Low.X || High.Y <= Low.Y;

    /// <summary>The part that both share; of no area where they do not meet.</summary>
    public DirtyRect Intersect(DirtyRect other)
    {
        var (low, high) = (Vector2.Max(Low, other.Low), Vector2.Min(High, other.High));
        return new(low, Vector2.Max(low, high));
    }

    public DirtyRect Union(DirtyRect other) =>
        new(Vector2.Min(Low, other.Low), Vector2.Max(High, other.High)) { Lowest = Math.Min(Lowest, other.Lowest) };

    /// <summary>Whether a box, in pixels, reaches into it as far as what is drawn of it spills.</summary>
    public bool Overlaps(Vector2 low, Vector2 high) =>
        low.X <= High.X + Margin && high.X >= Low.X - Margin && low.Y <= High.Y + Margin && high.Y >= Low.Y - Margin;

    /// <summary>Adds the pieces of it around a hole, which take its floor.</summary>
    public void AddAround(DirtyRect hole, List<DirtyRect> pieces)
    {
        Add(new(Low, new(High.X, hole.Low.Y)), pieces);
        Add(new(new(Low.X, hole.High.Y), High), pieces);
        Add(new(new(Low.X, hole.Low.Y), new(hole.Low.X, hole.High.Y)), pieces);
        Add(new(new(hole.High.X, hole.Low.Y), new(High.X, hole.High.Y)), pieces);
    }

    private void Add(DirtyRect piece, List<DirtyRect> pieces)
    {
        if (!piece.IsEmpty)
            pieces.Add(piece with { Floor = Floor, Lowest = Lowest, HidesSolids = HidesSolids });
    }
}
