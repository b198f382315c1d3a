namespace Tilewright.Game;

/// <summary>A tile and the cell it stood in when the reference was made, or a cell alone.</summary>
public sealed class TileReference(TileControl? tile_control, Vector2Int position_in_board)
{
    public readonly TileControl? _tile_control = tile_control;
    public readonly Vector2Int _position_in_board = position_in_board;

    public TileReference(TileControl tile_control) : this(tile_control, tile_control._tile_state._tile_position) { }

    public TileReference(TileReference other) : this(other._tile_control, other._position_in_board) { }

    /// <summary>Where the tile stands by now; the stored cell if there is no tile, or no longer.</summary>
    public Vector2Int position =>
        TileControl.is_destroyed(_tile_control) ? _position_in_board : _tile_control._tile_state._tile_position;

    public bool Equals(TileReference other) => _tile_control is not null && other._tile_control is not null
        ? _tile_control == other._tile_control
        : _position_in_board == other._position_in_board;

    public bool IsInList(IEnumerable<TileReference>? list) => list?.Any(Equals) == true;
}
