namespace Tilewright.Desktop;

/// <summary>
/// The run beneath, under which the cached layer is kept, and what the renderer asks of it for each dirty rectangle.
/// </summary>
internal sealed partial class FrameDamage
{
    /// <summary>The run, by its place in this frame, under which the cached layer is kept; −1 for none.</summary>
    public int Beneath => _cached.Run;

    /// <summary>Whether <see cref="Beneath"/> is another run than in the last frame, so no layer kept under it holds.</summary>
    public bool BeneathMoved => _cached.Moved;

    /// <summary>What changed under <see cref="Beneath"/> in this frame, less what occluders under it hide.</summary>
    public IReadOnlyList<DirtyRect> ChangedBeneath => _cached.ChangedBeneath;

    /// <summary>Whether the part could be drawn over the cached layer, with only the runs from its run on.</summary>
    public bool CanDrawFromBeneath(DirtyRect part) => Beneath > part.Floor && !IsOnePart;

    /// <summary>
    /// Whether the cached layer is worth taking in the part: where the run's quads are, where the part is drawn from
    /// below it, and where nothing below it changed. Taking one waits for all that was drawn before, which costs a
    /// software renderer its drawing side by side, so where the layer holds over the part, none is taken.
    /// </summary>
    public bool IsWorthTaking(DirtyRect part) =>
        Beneath > part.Floor && part.Lowest >= Beneath && part.Overlaps(_runs[Beneath].Low, _runs[Beneath].High);

    /// <summary>As <see cref="IsWorthTaking"/>, where the whole viewport is drawn as one part.</summary>
    public bool IsWorthTakingWhole => Beneath >= 0 && ChangedBeneath.Count == 0;

    /// <summary>
    /// Whether the solids are drawn before <see cref="Beneath"/>, and so are in its layer. The quads among them are
    /// still tested against their depth, which the layer does not keep.
    /// </summary>
    public bool BeneathIsPastSolids => Beneath >= _backdropRuns;
}
