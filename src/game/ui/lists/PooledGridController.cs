/*
 * Fits the recycling list to a grid: it tells the base how many elements share a line and keeps
 * one empty cell ahead of them for each culled record. The base calls AdjustSpaceElement with the
 * count on each view update, and the stack's size is the count now in place.
 */
namespace Tilewright.Game;

/// <summary>A recycling list whose content is a grid. An empty cell stands in for each record scrolled away.</summary>
public class PooledGridController<TData, TElement> : PooledScrollRectController<TData, TElement>
    where TElement : PooledElement<TData>
{
    private readonly Stack<SpaceElement> _activeSpaceElements = [];
    private Pool<SpaceElement> _spaceElementsPool = null!;
    private int _constraintCount = 1;

    public int SpaceElementsPoolCapacity { get; init; }

    protected override int ElementsInLine => _constraintCount;

    protected override void Awake()
    {
        // Goes first because it sets the bare element size, to which AdoptLayout adds the spacing.
        base.Awake();
        _spaceElementsPool = new(() => new(), Owner, SpaceElementsPoolCapacity);
        if (ScrollRect.Content is not GridLayout grid)
        {
            Log.Warn("The scroll view's content has no grid layout, so the grid will not work as expected.");
            return;
        }

        _constraintCount = grid.ConstraintCount;
        AdoptLayout(grid, grid.Spacing[Axis]);
    }

    protected override void AdjustSpaceElement(int elementsCulledAbove)
    {
        // With three columns, a count going from 6 to 9 adds three cells at the front.
        while (_activeSpaceElements.Count < elementsCulledAbove)
        {
            _activeSpaceElements.Push(_spaceElementsPool.GetNext());
            ScrollRect.Content.Children.Insert(0, _activeSpaceElements.Peek());
        }

        while (_activeSpaceElements.Count > elementsCulledAbove)
            _spaceElementsPool.Return(_activeSpaceElements.Pop());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Returns the cells while the pool still exists to take them.
        AdjustSpaceElement(0);
        _spaceElementsPool.Dispose();
    }
}
