namespace Tilewright.Engine;

/// <summary>
/// How a material's shader moves its picture sideways with the time: at the speed that one property holds, in the
/// picture's own units a second, in a picture as wide in those units as another holds, after which it repeats. A
/// renderer that draws only what changed draws it again only once it has moved a whole pixel.
/// </summary>
/// <param name="Speed">The property that holds its speed.</param>
/// <param name="Width">The property that holds how wide its picture is before it repeats.</param>
/// <param name="Hang">
/// Where the picture hangs from the top of its quad at its own shape, and its last row goes on down: the property that
/// holds the quad's height over its width. None where the picture fills the quad.
/// </param>
public sealed record Scroll(string Speed, string Width, string? Hang = null);
