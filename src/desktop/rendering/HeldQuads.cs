using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// The quads of a frame held as they were drawn in the one before, and of the last frame's: where each truly stands,
/// so that it is drawn there once it has gone a whole pixel, stopped, or is all that changed.
/// </summary>
internal sealed class HeldQuads
{
    // Of each quad held as it was drawn, where it truly stands, by the place of its first corner in _true; −1 for a
    // quad drawn as it stands. Every other quad was drawn where it stood.
    private int[] _at = [];
    private int[] _lastAt = [];
    private List<QuadVertex> _true = [];
    private List<QuadVertex> _lastTrue = [];

    // The quads held this frame, each by its run and its place among the frame's quads, with their corners' pixels
    // where they truly stand.
    private readonly List<(int Run, int Quad)> _held = [];
    private readonly List<Vector2> _truePixels = [];

    /// <summary>How many quads of the frame are held.</summary>
    public int Count => _held.Count;

    /// <summary>The run and the place among the frame's quads of a held quad.</summary>
    public (int Run, int Quad) this[int index] => _held[index];

    /// <summary>Begins a frame of so many quads, none held yet, the last frame's kept.</summary>
    public void Begin(int quads)
    {
        (_lastAt, _at) = (_at, _lastAt);
        (_lastTrue, _true) = (_true, _lastTrue);
        FrameDamage.Fit(ref _at, quads);
        _at.AsSpan(0, quads).Fill(-1);
        _true.Clear();
        Clear();
    }

    /// <summary>Where a quad of the last frame truly stood, and whether it was drawn there, as it was unless held.</summary>
    /// <param name="drawn">The quad's corners as the last frame drew it.</param>
    public ReadOnlySpan<QuadVertex> TruthOf(int before, ReadOnlySpan<QuadVertex> drawn, out bool truthful)
    {
        int held = _lastAt[before];
        truthful = held < 0;
        return truthful ? drawn : CollectionsMarshal.AsSpan(_lastTrue).Slice(held, 4);
    }

    /// <summary>Holds a quad of the frame where it was drawn, with its corners and their pixels where it truly stands.</summary>
    public void Hold(int run, int quad, ReadOnlySpan<QuadVertex> truth, ReadOnlySpan<Vector2> trueAt)
    {
        _at[quad] = _true.Count;
        _true.AddRange(truth);
        _held.Add((run, quad));
        _truePixels.AddRange(trueAt);
    }

    /// <summary>The pixels of a held quad's corners where it truly stands.</summary>
    public ReadOnlySpan<Vector2> TruePixels(int index) => CollectionsMarshal.AsSpan(_truePixels).Slice(index * 4, 4);

    /// <summary>Lets go of one held quad, to be drawn where it stands.</summary>
    public void Release(int index)
    {
        _at[_held[index].Quad] = -1;
        _held.RemoveAt(index);
        _truePixels.RemoveRange(index * 4, 4);
    }

    /// <summary>Lets go of every held quad, each to be drawn where it stands.</summary>
    public void Release()
    {
        foreach (var (_, quad) in _held)
            _at[quad] = -1;
        Clear();
    }

    private void Clear()
    {
        _held.Clear();
        _truePixels.Clear();
    }
}
