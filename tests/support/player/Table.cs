namespace Tilewright.Tests;

/// <summary>The real scene with a board of the test's own put straight on it, past the windows and the flow.</summary>
public sealed class Table : IDisposable
{
    /// <summary>So late a level that it is given no sevens.</summary>
    private const int LateLevel = 20;

    /// <param name="features">In place of the edition's own, which still chooses the rule.</param>
    public Table(string edition, params Feature[] features)
    {
        Game = new(edition);
        if (features.Length > 0)
            Game.Components._features = new(features);
    }

    public HeadlessGame Game { get; }

    public BoardObjectsControl Board => Game.Components._board_objects_control;

    public string Picture => Boards.Inside(Board.board);

    /// <summary>By its cell, counted with the border ring: the first inside it is (1, 1).</summary>
    public TileControl this[int x, int y] => Board.board_data_tile_control_get(new(x, y))!;

    public Table Lay(string picture) => Lay(Boards.Level(picture));

    public Table Lay(BoardDataForLevel level, int mode = 0, int number = LateLevel, bool preview = false)
    {
        Board.board_clean();
        Board.board_create(level, (GameMode)mode, number, preview);
        return this;
    }

    /// <summary>Plays, in long frames, until the board has been still for longer than a merged die rolls.</summary>
    public void WaitForMerges(Action? eachFrame = null)
    {
        for (int quiet = 0; quiet < 33; quiet = Board._mutation_system.is_running ? 0 : quiet + 1)
        {
            Game.Frame(TimeSpan.FromSeconds(1 / 15.0));
            eachFrame?.Invoke();
        }
    }

    /// <summary>Plays until nothing more can happen, and checks that every tile rests on its logical cell.</summary>
    public string Settle(bool isHolding = false)
    {
        WaitForMerges();
        Game.AssertBoardInOrder(isHolding);
        return Picture;
    }

    public void Dispose() => Game.Dispose();
}
