/*
 * Fits the recycling list to a single row or column by stretching one spacer, the content's first
 * child, over the length of the culled records.
 */
namespace Tilewright.Game;

/// <summary>A recycling list of one row or column. One spacer stands in for all the records scrolled away.</summary>
public class PooledLayoutController<TData, TElement> : PooledScrollRectController<TData, TElement>
    where TElement : PooledElement<TData>
{
    private readonly SpaceElement _spaceElement = new();

    protected override void Awake()
    {
        base.Awake();
        if (ScrollRect.Content is LineLayout line)
            AdoptLayout(line, line.Spacing);
        else
            Log.Warn("The scroll view's content has no layout group, so the list will not work as expected.");
        ScrollRect.Content.Children.Insert(0, _spaceElement);
    }

    protected override void AdjustSpaceElement(int elementsCulledAbove)
    {
        // The layout puts its own gap after the spacer, so one spacing is left out. Elements of
        // 100 with a gap of 10 give an ElementSize of 110, and three culled make 320. Max keeps a
        // count of zero from going negative.
        float size = Math.Max(ElementSize * elementsCulledAbove - LayoutSpacing, 0);
        _spaceElement.Active = elementsCulledAbove > 0;
        _spaceElement.SizeDelta = _spaceElement.SizeDelta.WithElement(Axis, size);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _spaceElement.Destroy();
    }
}
