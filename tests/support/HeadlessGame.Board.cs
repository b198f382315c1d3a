namespace Tilewright.Tests;

// The player's hand on the board of a sliding or swapping edition.
public sealed partial class HeadlessGame
{
    public BoardObjectsControl BoardControl => Components._board_objects_control;

    public BoardLogicalState Board => BoardControl.board;

    public TileControl? TileAt(Vector2Int cell) => BoardControl._board_data._tile_control[cell.Y, cell.X];

    /// <summary>The middle of a cell, in screen points.</summary>
    public Vector2 PointOn(Vector2Int cell) => World.Camera.WorldToScreen(
        BoardControl.Owner.ToWorld(BoardGeometry.position_in_board_to_local_position(cell)));

    public void Tap(Vector2Int cell) => Tap(PointOn(cell));

    /// <summary>Solves the level by pointer and returns once the win is seen. A sliding level must be easy.</summary>
    public void Win()
    {
        if (Components._features.is_support(Feature.input_dragging))
            WinByCarrying();
        else if (Components._features.is_support(Feature.build_for_dice))
            WinByMerging();
        else if (Components._features.is_support(Feature.input_single_touch_assisted))
            TapLetters(LooseLetters);
        else
            WinByTapping();
        Assert.False(Levels.is_level_running, $"Not won:\n{Boards.Inside(Board)}");
    }

    private void WinByTapping()
    {
        var solved = new BoardLogicalState(BoardControl._board_data_initial!);
        bool slides = Components._features.is_support(Feature.build_for_sliding);
        foreach (var cell in slides ? Solver.Slides(Board, solved) : Solver.Swaps(Board, solved))
        {
            // Many rules hold before every tile is home.
            if (!Levels.is_level_running)
                break;
            Tap(cell);
            Wait(seconds: 0.4f);
        }
    }
}
