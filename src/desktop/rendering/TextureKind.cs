namespace Tilewright.Desktop;

/// <summary>What a software driver tells apart of a texture when it builds a shader to sample it.</summary>
[Flags]
internal enum TextureKind : byte
{
    None = 0,
    Known = 1,
    Grey = 2,
    Repeats = 4,
    OneLevel = 8,

    /// <summary>Its width is a power of two.</summary>
    WholeWidth = 16,

    /// <summary>Its height is a power of two.</summary>
    WholeHeight = 32,
}

internal static class TextureKinds
{
    public static TextureKind Of(int width, int height, bool isGrey, int levels, bool repeats) =>
        TextureKind.Known
        | (isGrey ? TextureKind.Grey : 0)
        | (repeats ? TextureKind.Repeats : 0)
        | (levels == 1 ? TextureKind.OneLevel : 0)
        | (int.IsPow2(width) ? TextureKind.WholeWidth : 0)
        | (int.IsPow2(height) ? TextureKind.WholeHeight : 0);
}

/// <summary>How a draw tests and writes depth and colour, which a shader built for it must know.</summary>
internal enum DrawPass
{
    /// <summary>Quads under and over the world's solids, which neither test depth nor leave any.</summary>
    Flat,

    /// <summary>Quads among the solids, hidden behind them but leaving no depth.</summary>
    AmongSolids,
    Solid,

    /// <summary>Solids whose colours are there already, drawn for their depth alone.</summary>
    SolidDepth,
}
