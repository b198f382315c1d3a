namespace Tilewright.Tests;

/// <summary>A press and its release, in screen points.</summary>
public readonly record struct Stroke(Vector2 From, Vector2 To)
{
    public Stroke(Vector2 point) : this(point, point) { }
}

// One move in any edition, as strokes that the real pointer can make as well.
public sealed partial class HeadlessGame
{
    /// <summary>Made in turn, they come to a move however this level was shuffled.</summary>
    public Stroke[] StrokesTowardsAMove()
    {
        var features = Components._features;
        if (features.is_support_any(Feature.build_for_sliding, Feature.build_for_swapping))
        {
            var cells = Board.find_all_movable_tiles().Union(Board.find_all_vacant_tiles());
            return [.. cells.Select(cell => new Stroke(PointOn(cell)))];
        }
        if (features.is_support(Feature.input_single_touch_assisted))
            return [new(PointOn(LooseLetters[0]))];

        List<Stroke> strokes = [];
        if (Components._toss_drawer is not null)
        {
            strokes.Add(new(PointOn(Find("Toss")!)));
            Tap(strokes[0].From);
        }
        var tile = BoardControl._outside_tiles_list[0]._tile_control;
        return [.. strokes, StrokeToCarry(tile, Board.all_positions().First(BoardControl.is_free_cell))];
    }

    public void MakeAMove()
    {
        foreach (var (from, to) in StrokesTowardsAMove())
        {
            Drag(from, to, steps: 1);
            if (Levels.get_current_level_data()._touches_amount > 0)
                return;
        }
        Assert.Fail($"No move was counted on\n{Boards.Inside(Board)}");
    }
}
