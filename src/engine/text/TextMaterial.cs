namespace Tilewright.Engine;

/// <summary>Makes materials of the text shader. Their widths and offsets are in tenths of an em.</summary>
public static class TextMaterial
{
    internal const float EmsPerUnit = 0.1f;

    public static Material Plain() => new("text");

    /// <summary>Adds a line around the letters. It and the underlay together reach at most 2.</summary>
    public static Material Outlined(this Material material, Color color, float width) =>
        new(material) { ["_OutlineColor"] = color, ["_OutlineWidth"] = width };

    /// <summary>Adds a copy of the letters beneath them: a shadow, or a glow.</summary>
    public static Material Underlaid(
        this Material material, Color color, Vector2 offset, float softness = 0, float dilate = 0) =>
        new(material)
        {
            ["_UnderlayColor"] = color,
            ["_UnderlayOffsetX"] = offset.X,
            ["_UnderlayOffsetY"] = offset.Y,
            ["_UnderlaySoftness"] = softness,
            ["_UnderlayDilate"] = dilate,
        };
}
