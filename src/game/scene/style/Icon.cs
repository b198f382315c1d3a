/*
 * Loads a sprite by its name under icons and makes a square image of it, in paper unless an object
 * initializer, which runs after the constructor, sets another colour.
 */
namespace Tilewright.Game;

/// <summary>One of the white icons, tinted.</summary>
public sealed class Icon : Image
{
    public Icon(string name, float size = 56) : base(named(name)) =>
        (SizeDelta, Color, KeepsAspect) = (new(size), Palette.paper, true);

    public static Sprite named(string name) => new($"icons/{name}");
}
