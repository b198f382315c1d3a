namespace Tilewright.Game;

/// <summary>What lies under one cell of the board.</summary>
public sealed record TileBackgroundControl(SpriteView _inside_sprite_renderer, IndicationFrames _indication_frames);
