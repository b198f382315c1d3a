namespace Tilewright.Tests;

// The player's hand in the editions where tiles are carried.
public sealed partial class HeadlessGame
{
    public IReadOnlyList<TileControl> DrawerDice => Components._toss_drawer!.dice;

    public Vector2 PointOn(TileControl tile) => World.Camera.WorldToScreen(tile.Owner.Position);

    public void Carry(TileControl tile, Vector2Int cell)
    {
        var (from, to) = StrokeToCarry(tile, cell);
        Drag(from, to);
    }

    /// <summary>With the mouse, which the tile rides under.</summary>
    public Stroke StrokeToCarry(TileControl tile, Vector2Int cell) => new(PointOn(tile), PointOn(cell));

    /// <summary>Leads the die in the first cell along the others, and lets go at rest.</summary>
    public void Lead(params IReadOnlyList<Vector2Int> way)
    {
        World.Input.QueuePress(PointOn(way[0]));
        foreach (var cell in way)
        {
            World.Input.QueueMove(PointOn(cell));
            Wait(seconds: 0.15f);
        }
        World.Input.QueueRelease(PointOn(way[^1]));
        Frame();
    }

    /// <summary>Plays, in long frames, until nothing moves and no merge waits.</summary>
    public void WaitForRest()
    {
        for (int frame = 0; frame == 0 || !World.Tweens.IsAtRest || BoardControl._mutation_system.is_running; frame++)
        {
            Assert.True(frame < 1000, "The board never comes to rest.");
            Frame(TimeSpan.FromSeconds(1 / 15.0));
        }
    }

    /// <summary>Carries each tile home, first moving aside any other that lies there.</summary>
    private IEnumerable<Action> WinByCarrying()
    {
        foreach (var tile in BoardControl._tiles_list.ToArray())
        {
            var state = tile._tile_state;
            if (!TileState.can_be_moved(state) || state._tile_position == state._position_in_solution)
                continue;

            // With no cell free it goes onto the rim's corner, and so off the board.
            if (TileAt(state._position_in_solution) is { } intruder)
                yield return CarryWhileRunning(intruder, Board.find_all_tiles_by_characteristic(null).FirstOrDefault());
            yield return CarryWhileRunning(tile, state._position_in_solution);
        }

        Action CarryWhileRunning(TileControl tile, Vector2Int cell)
        {
            if (Levels.is_level_running)
                Carry(tile, cell);
            return () => Wait(seconds: 0.1f);
        }
    }

    /// <summary>Keeps bringing equal dice together, the highest first, until three sevens meet.</summary>
    private IEnumerable<Action> WinByMerging()
    {
        for (int move = 0; move < 300 && Levels.is_level_running; move++)
        {
            var free = Board.all_positions().Where(BoardControl.is_free_cell).ToList();
            if (DiceSolver.BestSlide(BoardControl) is { } way)
                Lead(way);
            else if (free.Count == 0)
                RemoveDie();
            else if (DrawerDice.MaxBy(die => die._tile_state._tile_int_value) is { } die)
                Carry(die, free.MaxBy(cell => DiceSolver.Worth(BoardControl, cell, die._tile_state)));
            else
                Press("Toss");
            yield return WaitForMerges;
        }

        void WaitForMerges()
        {
            for (int frame = 0; frame < 70 && Levels.is_level_running; frame++)
                Frame(TimeSpan.FromSeconds(1 / 15.0));
        }
    }

    /// <summary>Presses the button, and again to confirm.</summary>
    public void RemoveDie()
    {
        Press("Remove");
        Wait(seconds: 0.3f);
        Press("Remove");
    }
}
