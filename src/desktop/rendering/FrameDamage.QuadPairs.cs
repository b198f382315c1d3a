using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>The quads of a run in two frames, as <see cref="PairedWalk"/> walks them.</summary>
internal sealed partial class FrameDamage
{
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

        public void Came(int now)
        {
            float opacity = Opacity(damage._runs[index], _now.Slice(now * 4, 4));
            if (opacity > 0)
                damage.IncludeQuad(damage._pixels.AsSpan((_first + now) * 4, 4), index, opacity <= Faintest);
        }

        public void Went(int before, int now)
        {
            float opacity = Opacity(damage._runs[index], _before.Slice(before * 4, 4));
            if (opacity > 0)
                damage.IncludeQuad(damage._lastPixels.AsSpan((_lastFirst + before) * 4, 4), index, opacity <= Faintest);
        }
    }
}
