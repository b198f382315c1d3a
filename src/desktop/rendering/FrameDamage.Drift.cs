using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>Whether a quad may be held as it was drawn: drifted by less than a pixel, or changed in colour alone.</summary>
internal sealed partial class FrameDamage
{
    /// <summary>
    /// Whether a quad, still moving, has only been carried less than a pixel from where it was drawn. One that also
    /// changes colour is held only where the last frame drew it as it truly stood, as a fade is.
    /// </summary>
    /// <param name="truth">Where it truly stood in the last frame; <paramref name="truthful"/> where it was drawn so.</param>
    private static bool Drifts(
        ReadOnlySpan<QuadVertex> drawn, ReadOnlySpan<QuadVertex> now, ReadOnlySpan<QuadVertex> truth, bool truthful,
        ReadOnlySpan<Vector2> drawnAt, ReadOnlySpan<Vector2> nowAt)
    {
        const float Slack = 0.01f;
        if (MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(truth)))
            return false;

        var shift = Vector2.Zero;
        for (int corner = 0; corner < 4; corner++)
        {
            if (drawn[corner].Uv != now[corner].Uv || drawn[corner].Color != now[corner].Color && !truthful)
                return false;

            var moved = nowAt[corner] - drawnAt[corner];
            if (corner == 0)
                shift = moved;
            else if (Vector2.Distance(moved, shift) > Slack)
                return false;
        }

        return Math.Abs(shift.X) < 1 && Math.Abs(shift.Y) < 1;
    }

    /// <summary>
    /// Whether a quad stays where it is, changing colour alone. A fade shown thirty times a second looks the same, and
    /// costs half as much; a tile's endless blink is most of what a level at rest draws.
    /// </summary>
    private static bool StaysPut(ReadOnlySpan<QuadVertex> drawn, ReadOnlySpan<QuadVertex> now)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            if (drawn[corner].Position != now[corner].Position || drawn[corner].Uv != now[corner].Uv)
                return false;
        }

        return true;
    }
}
