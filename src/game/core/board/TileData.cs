namespace Tilewright.Game;

/// <summary>A tile that is kept off the board.</summary>
public sealed record TileData(TileState _tile_state, TileControl _tile_control);
