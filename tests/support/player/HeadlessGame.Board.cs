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
        foreach (var waitForIt in WinningMoves())
            waitForIt();
        Assert.False(Levels.is_level_running, $"Not won:\n{Boards.Inside(Board)}");
    }

    /// <summary>Makes one move towards the win at each step, and yields the wait that lets that move finish.</summary>
    public IEnumerable<Action> WinningMoves() =>
        Components._features.is_support(Feature.input_dragging) ? WinByCarrying()
        : Components._features.is_support(Feature.build_for_dice) ? WinByMerging()
        : Components._features.is_support(Feature.input_single_touch_assisted) ? TapEach(LooseLetters)
        : WinByTapping();

    /// <summary>Fails unless the tile objects and the logical board agree, as they must at rest.</summary>
    public void AssertBoardInOrder(bool isHolding = false)
    {
        var control = BoardControl;
        Assert.All(Board.all_positions(), cell =>
        {
            var state = Board.board_get_tile(cell);
            var tile = TileAt(cell);
            Assert.Same(state is not null && BoardGeometry.is_visible(state) ? state : null, tile?._tile_state);
            Assert.False(control._board_locker_owned_by_mutation_system.is_locked(cell));
            Assert.False(control._board_locker_owned_by_user.is_locked(cell) && !isHolding);
            if (tile is not null && !TileState.tile_value_is_border(state))
                Assert.Equal(BoardGeometry.position_in_board_to_local_position(cell), tile.Owner.LocalPosition);
        });
        int visible = Board.find_all_tiles_by_characteristic(BoardGeometry.is_visible).Count;
        Assert.Equal(visible + control._outside_tiles_list.Count, control._tiles_list.Count);
        Assert.All(
            control._outside_tiles_list, entry => Assert.Same(entry._tile_state, entry._tile_control._tile_state));
        if (Components._toss_drawer is { } drawer)
            Assert.Equal(drawer.dice, control._outside_tiles_list.Select(entry => entry._tile_control));
    }

    private IEnumerable<Action> WinByTapping()
    {
        var solved = new BoardLogicalState(BoardControl._board_data_initial!);
        bool slides = Components._features.is_support(Feature.build_for_sliding);
        foreach (var cell in slides ? Solver.Slides(Board, solved) : Solver.Swaps(Board, solved))
        {
            // Many rules hold before every tile is home.
            if (!Levels.is_level_running)
                break;
            Tap(cell);
            yield return () => Wait(seconds: 0.4f);
        }
    }
}
