namespace Tilewright.Desktop;

/// <summary>
/// Changes that may leave every pixel as they were. A quad of a plain material is drawn as its picture times its tint,
/// so one clear at every corner changes nothing wherever it goes, and is no change at all. One all but clear that
/// drifts or fades a little, as a particle does as it is born or dies, changes a pixel by a few levels at most, or by
/// none: it is drawn, but where all else that can be seen is faint, or covers only a few pixels, one quad that is held
/// is drawn where it stands, or the picture might not move while something on the screen does.
/// </summary>
internal sealed partial class FrameDamage
{
    // The most that a faint change alters a pixel by, as a share of the way from black to white.
    private const float Faintest = 1 / 16f;

    /// <summary>
    /// As opaque as quads are at most, as a share, as far as it tells clear (none) and faint (<see cref="Faintest"/> or
    /// less) from the rest: past that it looks no further. A material other than plain may draw what its tint does not
    /// say, and counts as opaque.
    /// </summary>
    private static float Opacity(RunRecord run, ReadOnlySpan<QuadVertex> corners)
    {
        if (!run.Key.Material.IsPlain)
            return 1;

        float most = 0;
        foreach (var corner in corners)
        {
            most = Math.Max(most, (corner.Color >> 24) / 255f);
            if (most > Faintest)
                break;
        }

        return most;
    }

    /// <summary>Whether a quad's change is faint (<see cref="ChangeOf"/>).</summary>
    /// <param name="beforeAt">Its corners' pixels as it was drawn, and <paramref name="nowAt"/> as it is now.</param>
    private static bool IsFaint(
        RunRecord run, ReadOnlySpan<QuadVertex> before, ReadOnlySpan<QuadVertex> now, ReadOnlySpan<Vector2> beforeAt,
        ReadOnlySpan<Vector2> nowAt) =>
        run.Key.Material.IsPlain && ChangeOf(before, now, beforeAt, nowAt) <= Faintest;

    /// <summary>
    /// The most that a quad's change alters a pixel by, as a share of the way from black to white, as near as a plain
    /// quad's can be told: as opaque as it is at most, times how far it goes up to a pixel and how far any colour of its
    /// tint changes, and how far its tint's alpha changes; or as opaque as it is, where its picture changes. A colour
    /// changes a pixel only as far as the quad covers it.
    /// </summary>
    private static float ChangeOf(
        ReadOnlySpan<QuadVertex> before, ReadOnlySpan<QuadVertex> now, ReadOnlySpan<Vector2> beforeAt,
        ReadOnlySpan<Vector2> nowAt)
    {
        float opaque = Math.Max(MostAlpha(before), MostAlpha(now)), moved = 0, tinted = 0, faded = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            if (before[corner].Uv != now[corner].Uv)
                return opaque;

            moved = Math.Max(moved, Vector2.Distance(beforeAt[corner], nowAt[corner]));
            for (int shift = 0; shift < 24; shift += 8)
                tinted = Math.Max(tinted, ChannelChange(before[corner].Color, now[corner].Color, shift));
            faded = Math.Max(faded, ChannelChange(before[corner].Color, now[corner].Color, 24));
        }

        return opaque * (Math.Min(moved, 1) + tinted) + faded;
    }

    private static float ChannelChange(uint before, uint now, int shift) =>
        Math.Abs((int)(before >> shift & 0xFF) - (int)(now >> shift & 0xFF)) / 255f;

    private static float MostAlpha(ReadOnlySpan<QuadVertex> corners)
    {
        uint most = 0;
        foreach (var corner in corners)
            most = Math.Max(most, corner.Color >> 24);
        return most / 255f;
    }
}
