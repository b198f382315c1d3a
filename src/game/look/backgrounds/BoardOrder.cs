namespace Tilewright.Game;

/// <summary>The drawing order of the flat things on the board. The landscape lies below all of them.</summary>
public static class BoardOrder
{
    public const int floor = -5;

    // Each colour of the chequer has an order of its own, so that all its cells are drawn in one go.
    public const int first_cells = -4;
    public const int second_cells = -3;

    public const int shadows = -2;
    public const int cell_frames = -1;
    public const int among_tiles = 0;
}
