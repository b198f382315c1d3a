namespace Tilewright.Game;

/// <summary>
/// Shows any number of records in the scroll view it is on, with only a screenful of elements and one line more.
/// </summary>
public abstract class PooledScrollRectController<TData, TElement> : Component where TElement : PooledElement<TData>
{
    private readonly List<TElement> _activeElements = [];
    private Pool<TElement>? _elementsPool;

    protected enum ReorientMethod { TopToBottom, BottomToTop }

    /// <summary>Makes an element, with its length along the list set.</summary>
    public required Func<TElement> Template { get; init; }

    public int ElementsPoolCapacity { get; init; }

    /// <summary>Measured in place of the scroll view, where the two differ.</summary>
    public Widget? ExternalViewPort { get; init; }

    /// <summary>Call <see cref="UpdateView"/> after editing it.</summary>
    public List<TData> Data { get; set; } = [];

    public int TotalElementsCount => Data.Count;

    /// <summary>In display order.</summary>
    public IReadOnlyList<TElement> ActiveElements => _activeElements;

    /// <summary>The index of the record that the first element shows.</summary>
    public int LastElementsCulledAbove { get; private set; } = -1;

    protected ScrollView ScrollRect => (ScrollView)Owner;

    protected int Axis => ScrollRect.IsHorizontal ? 0 : 1;

    /// <summary>From one line of elements to the next.</summary>
    protected float ElementSize { get; private set; }

    protected float LayoutSpacing { get; private set; }

    protected Edges Padding { get; private set; }

    protected virtual int ElementsInLine => 1;

    public void Initialize(List<TData> data)
    {
        Data = data;
        Initialize();
    }

    public void Initialize()
    {
        LastElementsCulledAbove = -1;
        ResetPosition();
        UpdateView();
    }

    public void UpdateView()
    {
        if (_elementsPool is null)
            return;
        UpdateContent();
        UpdateActiveElements();
    }

    public void Add(TData record) => Insert(Data.Count, record);

    public void Insert(int index, TData record) => Edit(() => Data.Insert(index, record));

    public void Remove(TData record) => Edit(() => Data.Remove(record));

    public void RemoveAt(int index) => Edit(() => Data.RemoveAt(index));

    public void Clear() => Edit(Data.Clear);

    public void ResetPosition() => ScrollRect.Progress = 0;

    protected override void Awake()
    {
        _elementsPool = new(Template, Owner, ElementsPoolCapacity);
        ElementSize = Template().SizeDelta[Axis];
        ScrollRect.Scrolled += UpdateView;
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        ScrollRect.Scrolled -= UpdateView;
        ReturnElements();
        _elementsPool!.Dispose();
        _elementsPool = null;
    }

    /// <summary>Takes up, ahead of the elements, the room of this many records.</summary>
    protected abstract void AdjustSpaceElement(int elementsCulledAbove);

    protected void AdoptLayout(LayoutGroup layout, float spacing)
    {
        (LayoutSpacing, Padding) = (spacing, layout.Padding);
        ElementSize += spacing;
    }

    private void Edit(Action change)
    {
        change();
        UpdateView();
    }

    private void UpdateContent()
    {
        int lines = (TotalElementsCount + ElementsInLine - 1) / ElementsInLine;
        AdjustContentSize(ElementSize * lines);

        int visibleLines = (int)MathF.Ceiling((ExternalViewPort ?? ScrollRect).Size[Axis] / ElementSize);
        int required = Math.Min((visibleLines + 1) * ElementsInLine, TotalElementsCount);
        // Counted in whole lines from what has actually scrolled by, padding included, or a short last line or the
        // padding would leave holes in view.
        float start = Axis == 0 ? Padding.Left : Padding.Top;
        int linesAbove = (int)Math.Max(MathF.Floor((ScrollRect.Offset - start) / ElementSize), 0);
        int culled = Math.Clamp(linesAbove * ElementsInLine, 0, TotalElementsCount - required);
        AdjustSpaceElement(culled);

        if (required != _activeElements.Count)
            RecreateElements(culled, required);
        else if (culled > LastElementsCulledAbove)
            ReorientElement(ReorientMethod.TopToBottom, culled);
        else
            ReorientElement(ReorientMethod.BottomToTop, culled);
        LastElementsCulledAbove = culled;
    }

    private void AdjustContentSize(float size)
    {
        var content = ScrollRect.Content;
        content.SizeDelta = content.SizeDelta.WithElement(Axis, Math.Max(size - LayoutSpacing, 0) + Padding.Sum[Axis]);
    }

    private void RecreateElements(int first, int amount)
    {
        ReturnElements();
        for (int index = first; index < first + amount; index++)
            _activeElements.Add(CreateElement(index));
    }

    private TElement CreateElement(int index)
    {
        var element = ScrollRect.Content.Children.Add(_elementsPool!.GetNext());
        element.Data = Data[index];
        return element;
    }

    private void ReturnElements()
    {
        foreach (var element in _activeElements)
            _elementsPool!.Return(element);
        _activeElements.Clear();
    }

    /// <summary>Moves the elements that left by one end to the other. They take their records afterwards.</summary>
    private void ReorientElement(ReorientMethod reorientMethod, int elementsCulledAbove)
    {
        var siblings = ScrollRect.Content.Children;
        int last = _activeElements.Count - 1;
        var (from, to) = reorientMethod == ReorientMethod.TopToBottom ? (0, last) : (last, 0);
        for (int moves = Math.Min(Math.Abs(elementsCulledAbove - LastElementsCulledAbove), last); moves > 0; moves--)
        {
            var element = _activeElements[from];
            siblings.Insert(siblings.IndexOf(_activeElements[to]), element);
            _activeElements.RemoveAt(from);
            _activeElements.Insert(to, element);
        }
    }

    private void UpdateActiveElements()
    {
        for (int i = 0; i < _activeElements.Count; i++)
        {
            var record = Data[LastElementsCulledAbove + i];
            if (!EqualityComparer<TData>.Default.Equals(_activeElements[i].Data, record))
                _activeElements[i].Data = record;
        }
    }
}
