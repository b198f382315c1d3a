namespace Tilewright.Game;

/// <summary>One hold of the pointer on a tile, from the press until its routine has ended.</summary>
public sealed class DraggingState(TileControl tile_control)
{
    public readonly TileControl _tile_control = tile_control;

    /// <summary>The tile follows the pointer. A die whose cell is busy does not yet.</summary>
    public bool _is_dragging;
    public bool _is_need_to_release;

    /// <summary>The hold ends without a move.</summary>
    public bool _is_game_over;

    /// <summary>Nothing may be done with the tile any more.</summary>
    public bool is_void => _is_game_over || TileControl.is_destroyed(_tile_control);

    public void release(bool is_game_over)
    {
        _is_need_to_release = true;
        _is_game_over |= is_game_over;
    }
}
