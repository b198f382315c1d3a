namespace Tilewright.Desktop;

/// <summary>The frame's dirty rectangles; of each, its pixels and the runs and solids that reach into it.</summary>
internal sealed partial class FrameDamage
{
    /// <summary>The dirty rectangles to draw again, after <see cref="Find"/>: the whole viewport, or none.</summary>
    public IReadOnlyList<DirtyRect> Parts => _region.Parts;

    /// <summary>Whether the last <see cref="Find"/> asked for the whole viewport.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>Whether the whole viewport is drawn as one part, with every run.</summary>
    public bool IsOnePart => IsWhole && !_isSplit;

    /// <summary>The dirty rectangle in the viewport's pixels, for a scissor.</summary>
    public Viewport Pixels(DirtyRect part) => _region.Pixels(part);

    /// <summary>
    /// Whether a run, counted through the frame's lists in drawing order, reaches into the part, and is not hidden
    /// there by an occluder drawn after it.
    /// </summary>
    public bool Reaches(int run, DirtyRect part) =>
        run >= part.Floor && (IsOnePart || part.Overlaps(_runs[run].Low, _runs[run].High));

    public bool ReachesSolid(int solid, DirtyRect part) =>
        !part.HidesSolids && (IsOnePart || part.Overlaps(_solids[solid].Low, _solids[solid].High));
}
