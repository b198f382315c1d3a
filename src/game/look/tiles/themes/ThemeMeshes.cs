namespace Tilewright.Game;

public enum TileMeshType { None, Full, Half, Quarter }

public enum DiceMeshType { None, Blank, Regular, Sevens }

/// <summary>The material slots of a die. Side n is the one that shows the value n.</summary>
public static class DiceMaterialsIndexes
{
    public const int regular_sides_last = 5;
    public const int corners = 6;
    public const int dots = 7;
    public const int amount_without_dots = 7;
    public const int amount_all = 8;
}

/// <summary>A tile, a length of rim and a corner of it, in one style. Each is built when first shown.</summary>
public sealed class ThemeTileMeshes(TileShape shape)
{
    public Mesh _tile_full => field ??= TileMeshes.tile(shape);

    public Mesh _tile_half => field ??= TileMeshes.rim(shape);

    public Mesh _tile_quarter => field ??= TileMeshes.rim_corner(shape);
}

/// <summary>The three dice of one style. Each is built when first shown.</summary>
public sealed class ThemeDiceMeshes(DieShape shape)
{
    public Mesh _dice_blank => field ??= DieMeshes.blank(shape);

    public Mesh _dice_regular => field ??= DieMeshes.regular(shape);

    public Mesh _dice_sevens => field ??= DieMeshes.sevens(shape);
}
