namespace Tilewright.Engine;

/// <summary>Lines its children up from left to right.</summary>
public class Row() : LineLayout(axis: 0);

/// <summary>Lines its children up from top to bottom.</summary>
public class Column() : LineLayout(axis: 1);

/// <summary>
/// Each child keeps its length unless it has a <see cref="Widget.Flex"/>. A child with a breadth is centred across
/// the line, and one without fills it.
/// </summary>
public abstract class LineLayout(int axis) : LayoutGroup
{
    public float Spacing { get; init; }

    /// <summary>The share of any length left over that goes before the children: 0.5 centres them.</summary>
    public float Justify { get; init; }

    protected internal override void Arrange()
    {
        float taken = -Spacing, shares = 0;
        foreach (var child in Children)
        {
            if (Member(child) is not { } member)
                continue;

            taken += Spacing + (member.Flex > 0 ? 0 : member.SizeDelta[axis]);
            shares += member.Flex;
        }

        FitLength(axis, Math.Max(taken, 0));
        float spare = Size[axis] - Padding.Sum[axis] - taken;
        float pen = (axis == 0 ? Padding.Left : Padding.Top) + (shares > 0 ? 0 : spare * Justify);
        foreach (var child in Children)
        {
            if (Member(child) is not { } member)
                continue;

            float length = member.Flex > 0 ? Math.Max(spare, 0) * member.Flex / shares : member.SizeDelta[axis];
            Put(member, pen, length);
            pen += length + Spacing;
        }
    }

    private void Put(Widget member, float start, float length)
    {
        int across = 1 - axis;
        bool fills = member.SizeDelta[across] == 0 || member.AnchorMin[across] != member.AnchorMax[across];
        var place = axis == 0
            ? Place.Left(length, Padding with { Left = start })
            : Place.Top(length, Padding with { Top = start });
        if (!fills)
        {
            place = place with
            {
                AnchorMin = place.AnchorMin.WithElement(across, 0.5f),
                AnchorMax = place.AnchorMax.WithElement(across, 0.5f),
                SizeDelta = place.SizeDelta.WithElement(across, member.SizeDelta[across]),
            };
        }

        // About its middle, so that it swells and shrinks in place.
        var half = new Vector2(axis == 0 ? length : 0, axis == 0 ? 0 : -length) / 2;
        member.Place = place with { Pivot = new(0.5f), Position = place.Position + half };
    }
}
