namespace Tilewright.Game;

/// <summary>Picks a tile's colour. A tile on which two words cross has a second identifier.</summary>
public sealed record TileLookIdentifier(
    int _look_identifier = TilesAppearance._identifier_invalid,
    int _second_identifier = TilesAppearance._identifier_invalid)
{
    public bool is_invalid => _look_identifier == TilesAppearance._identifier_invalid;

    public bool is_second_invalid => _second_identifier == TilesAppearance._identifier_invalid;
}
