namespace Tilewright.Desktop;

/// <summary>Two lists compared place by place, this frame's and the last, and what is done with each.</summary>
internal interface IPairs
{
    int NowCount { get; }

    int BeforeCount { get; }

    bool Match(int now, int before);

    /// <summary>Where the two match already or nothing near does, how many to pass over to a likelier.</summary>
    (int Came, int Went) Nearer(int now, int before);

    void Paired(int now, int before);

    void Differ(int now, int before);

    void Came(int now);

    /// <param name="now">Where the walk stands in this frame's list.</param>
    void Went(int before, int now);
}

/// <summary>
/// Pairs a frame's runs, or quads, or solids, with the last frame's, so that what came or went (a tile lifted out of
/// its runs into runs of its own, a particle born) is all that counts as changed, and not everything after it.
/// </summary>
internal static class PairedWalk
{
    /// <summary>
    /// Walks two lists in step. Each item is paired with the nearest match a few places on, and those passed over to
    /// reach it came or went alone; two that match nothing near are paired as they stand. The match reached is weighed
    /// again in its turn, for a likelier one may lie past it.
    /// </summary>
    public static void Walk<T>(in T pairs, int ahead)
        where T : IPairs, allows ref struct
    {
        int now = 0, before = 0;
        while (now < pairs.NowCount && before < pairs.BeforeCount)
        {
            var (came, went) = Skip(pairs, now, before, ahead);
            if (came == 0 && went == 0)
                (came, went) = pairs.Nearer(now, before);
            for (int end = now + came; now < end; now++)
                pairs.Came(now);
            for (int end = before + went; before < end; before++)
                pairs.Went(before, now);
            if (came > 0 || went > 0)
                continue;

            if (pairs.Match(now, before))
                pairs.Paired(now, before);
            else
                pairs.Differ(now, before);
            (now, before) = (now + 1, before + 1);
        }

        for (; now < pairs.NowCount; now++)
            pairs.Came(now);
        for (; before < pairs.BeforeCount; before++)
            pairs.Went(before, now);
    }

    /// <summary>
    /// Where two lists part, how many came in this one, or went from the last, before they match again, the nearest
    /// first; none where they match already, or not within so many places. Two that differ are otherwise paired.
    /// </summary>
    private static (int Came, int Went) Skip<T>(in T pairs, int now, int before, int ahead)
        where T : IPairs, allows ref struct
    {
        if (pairs.Match(now, before))
            return (0, 0);

        for (int passed = 1; passed <= ahead; passed++)
        {
            if (now + passed < pairs.NowCount && pairs.Match(now + passed, before))
                return (passed, 0);
            if (before + passed < pairs.BeforeCount && pairs.Match(now, before + passed))
                return (0, passed);
        }

        return (0, 0);
    }
}
