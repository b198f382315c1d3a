namespace Tilewright.Desktop;

/// <summary>Pairing runs that a lifted tile splits or a tile set down joins, by how near they come in size.</summary>
internal sealed partial class FrameDamage
{
    /// <summary>
    /// A tile lifted out of a run leaves it in two, and one set down joins two again. Where a like run a few places on
    /// is nearer in size, the runs passed over to reach it are the small ones that came or went. Of several such, the
    /// one reached past the fewest quads is taken: a row of tiles set down before the board's runs must not take the
    /// board's runs for those that went.
    /// </summary>
    private (int Came, int Went) NearerInSize(int now, int before)
    {
        var (came, went) = (0, 0);
        if (!_runs[now].Key.IsLike(_lastRuns[before].Key))
            return (came, went);

        int apart = Math.Abs(_runs[now].Count - _lastRuns[before].Count);
        if (apart == 0)
            return (came, went);

        // The quads passed over only grow, so once both sides have passed as many as the best so far, none is better.
        var (least, cameQuads, wentQuads) = (int.MaxValue, 0, 0);
        for (int passed = 1; passed <= RunsAhead && Math.Min(cameQuads, wentQuads) < least; passed++)
        {
            if (now + passed < _runs.Count)
            {
                cameQuads += _runs[now + passed - 1].Count;
                if (_runs[now + passed].Key.IsLike(_lastRuns[before].Key)
                    && Math.Abs(_runs[now + passed].Count - _lastRuns[before].Count) is var more && more < apart
                    && cameQuads + more < least)
                    (came, went, least) = (passed, 0, cameQuads + more);
            }

            if (before + passed < _lastRuns.Count)
            {
                wentQuads += _lastRuns[before + passed - 1].Count;
                if (_runs[now].Key.IsLike(_lastRuns[before + passed].Key)
                    && Math.Abs(_runs[now].Count - _lastRuns[before + passed].Count) is var fewer && fewer < apart
                    && wentQuads + fewer < least)
                    (came, went, least) = (0, passed, wentQuads + fewer);
            }
        }

        return (came, went);
    }
}
