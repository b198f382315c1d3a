namespace Tilewright.Engine;

/// <summary>A width for each side of a rectangle: a border, a padding, a margin.</summary>
public readonly record struct Edges(float Left, float Right, float Top, float Bottom)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical) { }

    public Vector2 Sum => new(Left + Right, Top + Bottom);
}
