namespace Tilewright.Engine;

/// <summary>Where a widget lies in its parent, said in a word.</summary>
public readonly record struct Place(
    Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position)
{
    /// <summary>All of the parent but a margin.</summary>
    public static Place Fill(Edges margin = default) => Spanning(Vector2.Zero, Vector2.One, Vector2.Zero, margin);

    public static Place Fill(float margin) => Fill(new Edges(margin));

    /// <summary>A strip along the parent's top.</summary>
    public static Place Top(float height, Edges margin = default) =>
        Spanning(new(0, 1), new(1, 1), new(0, height), margin);

    public static Place Bottom(float height, Edges margin = default) =>
        Spanning(new(0, 0), new(1, 0), new(0, height), margin);

    public static Place Left(float width, Edges margin = default) =>
        Spanning(new(0, 0), new(0, 1), new(width, 0), margin);

    public static Place Right(float width, Edges margin = default) =>
        Spanning(new(1, 0), new(1, 1), new(width, 0), margin);

    public static Place Center(float width, float height) => At(0.5f, 0.5f, width, height);

    /// <summary>A box that shares with its parent the point these fractions across and up.</summary>
    public static Place At(float across, float up, float width, float height) =>
        Spanning(new(across, up), new(across, up), new(width, height), default);

    public Place Shifted(float right, float up) => this with { Position = Position + new Vector2(right, up) };

    private static Place Spanning(Vector2 min, Vector2 max, Vector2 size, Edges margin)
    {
        var pivot = (min + max) / 2;
        var position = new Vector2(margin.Left, margin.Bottom) - margin.Sum * pivot;
        return new(min, max, pivot, size - margin.Sum * (max - min), position);
    }
}
