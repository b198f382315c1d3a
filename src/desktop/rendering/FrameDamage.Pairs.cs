using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// What <see cref="PairedWalk"/> walks: the runs, the solids and the quads of a run, this frame's beside the last's,
/// with what becomes of a pair, of one that came and of one that went.
/// </summary>
internal sealed partial class FrameDamage
{
    /// <summary>Like runs are compared quad by quad; the rest changed whole.</summary>
    private readonly ref struct RunPairs(FrameDamage damage, ReadOnlySpan<QuadVertex> vertices) : IPairs
    {
        private readonly ReadOnlySpan<QuadVertex> _vertices = vertices;

        public int NowCount => damage._runs.Count;

        public int BeforeCount => damage._lastRuns.Count;

        public bool Match(int now, int before) => damage._runs[now].Key.IsLike(damage._lastRuns[before].Key);

        public (int Came, int Went) Nearer(int now, int before) => damage.NearerInSize(now, before);

        public void Paired(int now, int before)
        {
            // Until the walk ends, Beneath is still the place of the last frame's.
            if (before == damage.Beneath)
                damage._paired = now;
            damage.CompareRun(now, damage._lastRuns[before], _vertices);
        }

        public void Differ(int now, int before)
        {
            Came(now);
            Went(before, now);
        }

        public void Came(int now) => damage.IncludeRun(damage._runs[now], now, now);

        public void Went(int before, int now) => damage.IncludeRun(damage._lastRuns[before], now, now - 0.5f);
    }

    private readonly struct SolidPairs(FrameDamage damage) : IPairs
    {
        public int NowCount => damage._solids.Count;

        public int BeforeCount => damage._lastSolids.Count;

        public bool Match(int now, int before)
        {
            var (solid, was) = (damage._solids[now], damage._lastSolids[before]);
            return solid.Mesh == was.Mesh && solid.Transform == was.Transform
                && CollectionsMarshal.AsSpan(damage._slots).Slice(solid.FirstSlot, solid.Slots)
                    .SequenceEqual(CollectionsMarshal.AsSpan(damage._lastSlots).Slice(was.FirstSlot, was.Slots));
        }

        public (int Came, int Went) Nearer(int now, int before) => default;

        public void Paired(int now, int before)
        {
        }

        public void Differ(int now, int before)
        {
            Came(now);
            Went(before, now);
        }

        public void Came(int now) => damage._region.Include(
            damage._solids[now].Low, damage._solids[now].High, int.MaxValue, damage.SolidsOrder);

        public void Went(int before, int now) => damage._region.Include(
            damage._lastSolids[before].Low, damage._lastSolids[before].High, int.MaxValue, damage.SolidsOrder);
    }

    /// <summary>
    /// The quads of a run, four corners each, as drawn in the last frame and as they are now; two match where they
    /// have the same corners.
    /// </summary>
    /// <param name="index">The run's place in this frame.</param>
    /// <param name="last">The run as it was in the last frame.</param>
    private readonly ref struct QuadPairs(
        FrameDamage damage, int index, RunRecord last, ReadOnlySpan<QuadVertex> vertices) : IPairs
    {
        private readonly int _first = damage._runs[index].First;
        private readonly int _lastFirst = last.First;
        private readonly ReadOnlySpan<QuadVertex> _before = damage._lastDrawn.AsSpan(last.First * 4, last.Count * 4);
        private readonly ReadOnlySpan<QuadVertex> _now =
            vertices.Slice(damage._runs[index].First * 4, damage._runs[index].Count * 4);

        public int NowCount => _now.Length / 4;

        public int BeforeCount => _before.Length / 4;

        public bool Match(int now, int before) =>
            MemoryMarshal.AsBytes(_now.Slice(now * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(_before.Slice(before * 4, 4)));

        public (int Came, int Went) Nearer(int now, int before) => default;

        public void Paired(int now, int before)
        {
        }

        public void Differ(int now, int before) =>
            damage.CompareQuads(index, _lastFirst + before, _first + now, _now.Slice(now * 4, 4));

        public void Came(int now) => damage.IncludeQuad(damage._pixels.AsSpan((_first + now) * 4, 4), index);

        public void Went(int before, int now) =>
            damage.IncludeQuad(damage._lastPixels.AsSpan((_lastFirst + before) * 4, 4), index);
    }
}
