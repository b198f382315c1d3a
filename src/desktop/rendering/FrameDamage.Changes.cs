using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>Change detection: the frame's runs, quads and solids compared with the last frame's.</summary>
internal sealed partial class FrameDamage
{
    // How far on a comparison looks for the run, or the quad or solid, that the other frame has, past those that came
    // or went. A tile set down takes its place in the runs again with all its quads at once, and a number of two
    // glyphs with their outlines and shadows has about six. Past what the look reaches, every quad after the place is
    // paired with another tile's, and drawn again where both stand.
    private const int RunsAhead = 12;
    private const int QuadsAhead = 12;

    // Found as the walk goes: the run paired with the last frame's Beneath.
    private int _paired;

    /// <summary>Where solids stand in the drawing order: after the backdrop's runs, before all others.</summary>
    private float SolidsOrder => _backdropRuns - 0.5f;

    /// <returns>The run paired with the last frame's <see cref="Beneath"/>.</returns>
    private int CompareWith(ReadOnlySpan<QuadVertex> vertices)
    {
        _paired = -1;

        // Runs come and go as things appear, and a lifted tile's quads leave theirs for runs of their own. A run that
        // is gone is counted where the walk stands, before the run of this frame that comes next.
        PairedWalk.Walk(new RunPairs(this, vertices), RunsAhead);

        // Solids are drawn after every occluder, so nothing hides what they change.
        PairedWalk.Walk(new SolidPairs(this), QuadsAhead);
        return _paired;
    }

    /// <param name="index">The run's place in this frame.</param>
    private void CompareRun(int index, RunRecord before, ReadOnlySpan<QuadVertex> vertices)
    {
        var now = _runs[index];
        if (now.Key != before.Key with { Count = now.Count })
        {
            // A hanging picture that has only scrolled on changes in some of its rows.
            if (now.Key with { Time = 0 } == before.Key with { Time = 0 } && now.Count == 1
                && MemoryMarshal.AsBytes(_lastDrawn.AsSpan(before.First * 4, 4))
                    .SequenceEqual(MemoryMarshal.AsBytes(vertices.Slice(now.First * 4, 4))))
            {
                _region.Include(new(now.Low.X, now.ScrollLow), new(now.High.X, now.ScrollHigh), index, index);
                return;
            }

            IncludeRun(now, index, index);
            IncludeRun(before, index, index);
            return;
        }

        // A run of particles may span the screen while each moves only a little. A quad that came or went is passed
        // over, as a lifted tile's is, so that those after it are still paired with themselves.
        PairedWalk.Walk(new QuadPairs(this, index, before, vertices), QuadsAhead);
    }

    /// <param name="after">The place in this frame's runs that the change lies at; occluders after it hide it.</param>
    /// <param name="order">Where in the drawing order the change is drawn.</param>
    private void IncludeRun(RunRecord run, int after, float order, bool isFaint = false) =>
        _region.Include(run.Low, run.High, after, order, isFaint);

    private void IncludeQuad(ReadOnlySpan<Vector2> corners, int after, bool isFaint = false)
    {
        var (low, high) = BoxOf(corners);
        _region.Include(low, high, after, after, isFaint);
    }
}
