namespace Tilewright.Desktop;

/// <summary>
/// The runs of two frames as <see cref="PairedWalk"/> walks them, this frame's beside the last's, with what becomes of
/// a pair, of one that came and of one that went.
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

        public void Came(int now)
        {
            var run = damage._runs[now];
            float opacity = Opacity(run, _vertices.Slice(run.First * 4, run.Count * 4));
            if (opacity > 0)
                damage.IncludeRun(run, now, now, opacity <= Faintest);
        }

        // A run that went was drawn before the run that now comes next, whose occluders hide it as well.
        public void Went(int before, int now)
        {
            var run = damage._lastRuns[before];
            float opacity = Opacity(run, damage._lastDrawn.AsSpan(run.First * 4, run.Count * 4));
            if (opacity > 0)
                damage.IncludeRun(run, now - 1, now - 0.5f, opacity <= Faintest);
        }
    }
}
