namespace Tilewright.Engine;

public sealed record DropdownOption(string Text, Sprite? Picture = null);

/// <summary>
/// One of several options, chosen from a scrolling list that opens above everything. A click outside the list or
/// the back key closes it. A subclass gives the parts their look.
/// </summary>
public abstract class Dropdown(IReadOnlyList<DropdownOption> options) : Control, IPointerClick, IKeyFocus
{
    private const float Gap = 8;
    private const float MostRows = 6.5f;

    private Button? _cover;

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>Told of every change, whether the player or the game made it.</summary>
    public Action<int>? Changed { get; set; }

    public bool IsOpen => _cover is not null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            value = Math.Max(0, Math.Min(value, options.Count - 1));
            if (field == value)
                return;

            field = value;
            ShowState(instantly: true);
            Changed?.Invoke(value);
        }
    }

    public void OnPointerClick()
    {
        if (!Interactable || IsOpen || options.Count == 0)
            return;

        _cover = World.Canvas.Children.Add(new Button
        {
            Name = "Outside the list",
            Place = Place.Fill(),
            Clicked = Close,
        });
        OpenList(_cover);
        World.Input.Focus = this;
        IsSelected = true;
    }

    public void OnKey(char key)
    {
        if (key == IKeyFocus.Back)
            Close();
    }

    /// <summary>One row of the list, with its height set.</summary>
    protected abstract Button MakeRow(DropdownOption option);

    /// <summary>Puts the rows into a view that scrolls them, and that into a frame the size of the view.</summary>
    protected abstract Widget MakeList(Column rows, out ScrollView view);

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        Close();
    }

    private void OpenList(Widget cover)
    {
        var rows = new Column { FitsContent = true, Children = { options.Select(RowFor) } };
        float rowHeight = ((Widget)rows.Children[0]).Height;
        var list = cover.Children.Add(MakeList(rows, out var view));
        float height = rowHeight * Math.Min(options.Count, MostRows) - view.SizeDelta.Y;

        var bounds = Bounds;
        float below = bounds.Min.Y - Gap - height;
        float bottom = below >= Gap ? below : Math.Min(bounds.Max.Y + Gap, cover.Height - Gap - height);
        list.Place = Place.At(0, 0, bounds.Size.X, height).Shifted(bounds.Min.X, bottom);

        World.Layout.Settle();
        view.ScrollTo((Value + 0.5f) * rowHeight - view.Height / 2);
    }

    private Button RowFor(DropdownOption option, int index)
    {
        var row = MakeRow(option);
        row.IsSelected = index == Value;
        row.Clicked = () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    private void Close()
    {
        if (_cover is null)
            return;

        _cover.Destroy();
        _cover = null;
        IsSelected = false;
        if (World.Input.Focus == this)
            World.Input.Focus = null;
    }
}
