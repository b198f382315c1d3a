namespace Tilewright.Engine;

/// <summary>A widget that places its active children itself.</summary>
public abstract class LayoutGroup : Widget
{
    public Edges Padding { get; init; }

    /// <summary>The group makes itself as long as what it holds.</summary>
    public bool FitsContent { get; init; }

    private protected static Widget? Member(SceneObject child) =>
        child is Widget { Active: true, IgnoresLayout: false } member ? member : null;

    private protected void FitLength(int axis, float length)
    {
        if (FitsContent)
            SizeDelta = SizeDelta.WithElement(axis, length + Padding.Sum[axis]);
    }
}
