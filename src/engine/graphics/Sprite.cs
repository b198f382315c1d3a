namespace Tilewright.Engine;

/// <summary>Names a PNG of the content. It holds no pixels, so it may sit in a static style.</summary>
/// <param name="Path">Within the content folder, ending included.</param>
/// <param name="Repeats">It wraps around instead of ending at its edges.</param>
/// <param name="IsScenery">It is large and has a pixel to each screen point, so a small window needs only half.</param>
public sealed record Texture(string Path, bool Repeats = false, bool IsScenery = false);

/// <summary>A picture: all or part of a texture, and how it stretches.</summary>
public sealed record Sprite(Texture Texture)
{
    /// <summary>The picture sprites/<paramref name="name"/>.png.</summary>
    public Sprite(string name, bool repeats = false) : this(new Texture($"sprites/{name}.png", repeats)) { }

    /// <inheritdoc cref="Texture.IsScenery"/>
    public static Sprite Scenery(string name, bool repeats = false) =>
        new(new Sprite(name, repeats).Texture with { IsScenery = true });

    /// <summary>The part of the texture, in fractions from its bottom left.</summary>
    public Rect Region { get; init; } = Rect.Unit;

    /// <summary>The pixels along each side that keep their size when the picture is drawn sliced.</summary>
    public Edges Border { get; init; }
}
