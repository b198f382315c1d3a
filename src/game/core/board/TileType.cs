namespace Tilewright.Game;

/// <summary>The kinds of tile. Dice are numbers.</summary>
public enum TileType
{
    tile_operator,
    tile_number,

    /// <summary>A movable tile without a face.</summary>
    tile_blank,

    /// <summary>Room to slide into.</summary>
    tile_vacant,
    tile_border,

    /// <summary>A cell that is not shown and takes no tile.</summary>
    tile_invisible,
    tile_letter,
    tile_line,

    /// <summary>A cell text of no known kind.</summary>
    tile_impossible,
}
