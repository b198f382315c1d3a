namespace Tilewright.Engine;

/// <summary>Puts its children into equal cells, line after line, centred across its breadth.</summary>
/// <param name="constraintCount">The columns, or the rows of a horizontal grid.</param>
public class GridLayout(int constraintCount, Vector2 cellSize) : LayoutGroup
{
    public int ConstraintCount => constraintCount;

    public Vector2 Spacing { get; init; }

    /// <summary>It grows to the right instead of downward.</summary>
    public bool IsHorizontal { get; init; }

    protected internal override void Arrange()
    {
        var (axis, across) = IsHorizontal ? (0, 1) : (1, 0);
        var pitch = cellSize + Spacing;
        var first = new Vector2(Padding.Left, Padding.Top) + cellSize / 2;
        first[across] += (Size[across] - Padding.Sum[across] - pitch[across] * constraintCount + Spacing[across]) / 2;

        int count = 0;
        foreach (var child in Children)
        {
            if (Member(child) is not { } member)
                continue;

            var (line, slot) = Math.DivRem(count++, constraintCount);
            var middle = first + pitch * (IsHorizontal ? new Vector2(line, slot) : new Vector2(slot, line));
            member.Place = new(Vector2.UnitY, Vector2.UnitY, new(0.5f), cellSize, new(middle.X, -middle.Y));
        }

        int lines = (count + constraintCount - 1) / constraintCount;
        FitLength(axis, Math.Max(0, lines * pitch[axis] - Spacing[axis]));
    }
}
