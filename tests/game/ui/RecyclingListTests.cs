/*
 * Checks that a scrolling list or grid which reuses its elements shows the right records while
 * keeping only one line of elements more than the view needs. Each test has Make put a controller
 * on a ScrollView in the test world, then scrolls or edits it. After each step
 * AssertShowsItsRecords runs a frame and works out from the scroll offset where each record
 * belongs. Records are plain ints, and a Number remembers the one it was last given, so the two
 * can be compared.
 */
namespace Tilewright.Tests;

public class RecyclingListTests : TestWorld
{
    private const float Cell = 100, Gap = 10, View = 520;
    /// <summary>
    /// A line takes 110 with its gap, so an unscrolled view of 520 meets the lines at 0, 110, 220,
    /// 330 and 440. Scrolled by 95, it shows the end of the first and the start of a sixth at 550,
    /// hence the extra line below.
    /// </summary>
    private const int LinesInView = 5;

    /// <summary>
    /// Counts the template's calls; xUnit makes a new instance for each case, so it starts at zero.
    /// </summary>
    private int _made;

    /// <summary>
    /// Elements across, 0 for the plain row or column; whether it scrolls sideways; and the padding before and after the
    /// records along the list, as the levels window has.
    /// </summary>
    public static TheoryData<int, bool, float, float> Shapes => new()
    {
        { 3, false, 0, 0 }, { 4, true, 0, 0 }, { 0, false, 0, 0 }, { 0, true, 0, 0 },
        { 4, false, 12, 48 }, { 3, true, 48, 12 }, { 0, false, 40, 15 }, { 0, true, 15, 40 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ten_thousand_records_need_a_screenful_and_a_line_of_elements(
        int across, bool horizontal, float before, float after)
    {
        var (list, view) = Make(across, horizontal, records: 10_000, (before, after));
        int elements = (LinesInView + 1) * Math.Max(across, 1), made = _made;

        // Short steps and long jumps, both ways. The last must be 1, as the culled count below is
        // that of the list's end: 10,000 - 18 = 9,982 for three across.
        foreach (float progress in (float[])[0, 0.0004f, 0.5f, 0.4991f, 0.9993f, 1, 0.01f, 1])
        {
            view.Progress = progress;
            AssertShowsItsRecords(list, view, across, (before, after));
            Assert.Equal(elements, list.ActiveElements.Count);
        }

        Assert.Equal((10_000 - elements, made), (list.LastElementsCulledAbove, _made));
        Assert.Equal(elements, view.FindAll<Number>().Count());
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void after_any_edit_or_scroll_every_record_in_view_is_in_its_place(
        int across, bool horizontal, float before, float after)
    {
        var (list, view) = Make(across, horizontal, records: 200, (before, after));
        var random = new Random(7);
        for (int step = 0; step < 600; step++)
        {
            switch (random.Next(8))
            {
                case 0:
                    // Data replaced as a whole is followed by UpdateView; RemoveAt and Insert have
                    // to refresh the view themselves.
                    list.Data = [.. Enumerable.Range(step * 1000, random.Next(70))];
                    list.UpdateView();
                    break;
                case 1 when list.Data.Count > 0:
                    list.RemoveAt(random.Next(list.Data.Count));
                    break;
                case 2:
                    list.Insert(random.Next(list.Data.Count + 1), -step);
                    break;
                default:
                    // Goes up to 1.2, past the end, to try the check on scrolling beyond the last
                    // record.
                    view.Progress = random.NextSingle() * 1.2f;
                    break;
            }

            AssertShowsItsRecords(list, view, across, (before, after));
        }

        list.Clear();
        Assert.DoesNotContain(view.Content.Children, child => child.Active);
        view.Destroy();
        Frame();
    }

    [Fact]
    public void the_levels_grid_of_a_hundred_shows_a_level_in_every_cell_in_view_all_the_way_down()
    {
        var (list, view) = Make(across: 4, horizontal: false, records: 100, (12, 48));
        // 25 lines take 25 * 110 - 10 = 2740, or 2800 with the padding, so the furthest offset is
        // 2280. The loop asks for 120 more.
        for (float offset = 0; offset <= 2400; offset += 5)
        {
            view.ScrollTo(offset);
            AssertShowsItsRecords(list, view, across: 4, (12, 48));
        }
    }

    private (PooledScrollRectController<int, Number>, ScrollView) Make(
        int across, bool horizontal, int records, (float Before, float After) padding)
    {
        Number Template()
        {
            _made++;
            return new() { SizeDelta = new(Cell) };
        }

        PooledScrollRectController<int, Number> list = across > 0
            ? new PooledGridController<int, Number> { Template = Template, ElementsPoolCapacity = 2 }
            : new PooledLayoutController<int, Number> { Template = Template };
        var edges = horizontal
            ? new Edges(padding.Before, padding.After, 0, 0)
            : new Edges(0, 0, padding.Before, padding.After);
        Widget content =
            across > 0
            ? new GridLayout(across, new(Cell)) { Spacing = new(Gap), IsHorizontal = horizontal, Padding = edges }
            : horizontal ? new Row { Spacing = Gap, Padding = edges }
            : new Column { Spacing = Gap, Padding = edges };
        list.Data.AddRange(Enumerable.Range(0, records));
        var view = World.Canvas.Children.Add(
            new ScrollView(content, horizontal) { SizeDelta = new(View), Components = { list } });
        Frame();
        return (list, view);
    }

    private void AssertShowsItsRecords(
        PooledScrollRectController<int, Number> list, ScrollView view, int across, (float Before, float After) padding)
    {
        Frame();
        float StartOf(int index) => padding.Before + index / Math.Max(across, 1) * (Cell + Gap) - view.Offset;
        int count = list.Data.Count, first = list.LastElementsCulledAbove, end = first + list.ActiveElements.Count;
        Assert.Equal(list.Data[first..end].Cast<int?>(), list.ActiveElements.Select(element => element.Shown));
        Assert.True(first == 0 || StartOf(first - 1) + Cell <= 0.5f, "A hole at the start of the view.");
        Assert.True(end == count || StartOf(end) >= View - 0.5f, "A hole at the end of the view.");
        // A list shorter than the view, an empty one included, passes only at offset 0.
        Assert.True(view.Offset == 0 || StartOf(count - 1) + Cell + padding.After >= View - 0.5f, "Scrolled beyond the last record.");
        // Y grows upwards, so a column is measured down from the view's top edge, a row from its
        // left edge.
        Assert.All(list.ActiveElements, (element, place) => Assert.Equal(
            StartOf(first + place),
            view.IsHorizontal ? element.Bounds.Min.X - view.Bounds.Min.X : view.Bounds.Max.Y - element.Bounds.Max.Y,
            tolerance: 0.5f));
    }

    private sealed class Number : PooledElement<int>
    {
        public int? Shown { get; private set; }

        protected override void show(int record) => Shown = record;
    }
}
