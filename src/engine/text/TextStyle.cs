namespace Tilewright.Engine;

public enum HorizontalAlign { Left, Center, Right }

/// <summary>
/// <see cref="Middle"/> centres the capitals' height, so neighbouring labels share a baseline.
/// <see cref="Ink"/> centres what is actually drawn, which suits a lone sign.
/// </summary>
public enum VerticalAlign { Top, Middle, Bottom, Ink }

/// <summary>How a label sets its text.</summary>
/// <param name="Size">The height of an em in the label's own units: screen points, or world units.</param>
public sealed record TextStyle(Font Font, float Size)
{
    /// <summary>The colour that a label starts with.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>The material that a label starts with; see <see cref="TextMaterial"/>.</summary>
    public Material? Material { get; init; }

    public HorizontalAlign Align { get; init; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    public bool Wraps { get; init; }

    /// <summary>A text too large for its box shrinks to fit, but not below this size.</summary>
    public float? MinSize { get; init; }

    /// <summary>From baseline to baseline, in ems.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>The fonts that tags may name.</summary>
    public IReadOnlyDictionary<string, Font>? Fonts { get; init; }

    /// <summary>The materials that tags may name.</summary>
    public IReadOnlyDictionary<string, Material>? Materials { get; init; }
}
