namespace Tilewright.Desktop;

/// <summary>
/// A scrolling picture that hangs from the top of its quad at its own shape, as a strip of land does: where it changes
/// as it scrolls, and how far up its quad it reaches.
/// </summary>
internal static partial class ScrollingStrips
{
    // A hanging picture is read no nearer its top and foot than this, in its own height.
    private const float Nearest = 0.012f;

    /// <summary>
    /// Which rows of the screen a hanging picture changes in as it scrolls, from the pixels of its quad's corners. Its
    /// last row goes on down; above its picture it is clear, and its foot is of one colour all along, so neither
    /// changes. Elsewhere, or where the quad is not a plain upright one, all of its rows.
    /// </summary>
    public static (float Low, float High) ChangingRows(
        QuadRun run, ReadOnlySpan<QuadVertex> corners, ReadOnlySpan<Vector2> pixels, TextureCache textures, float low,
        float high)
    {
        if (Hanging(run, textures) is not (var rows, var aspect))
            return (low, high);

        // From the foot of the quad, where v is 0, to its top, where v is 1.
        for (int corner = 0; corner < corners.Length; corner++)
        {
            float y = pixels[corner].Y, v = corners[corner].Uv.Y;
            if (!(v == 0 && Math.Abs(y - low) < 0.5f || v == 1 && Math.Abs(y - high) < 0.5f))
                return (low, high);
        }

        float across = aspect * rows.Aspect;
        float from = rows.Low <= Nearest ? 0 : Math.Clamp(1 - (1 - rows.Low) / across, 0, 1);
        float to = Top(rows, aspect);
        return (low + (high - low) * from, low + (high - low) * to);
    }

    /// <summary>How far up its quad, from 0 at its foot to 1 at its top, a run's hanging picture reaches; null for all.</summary>
    public static float? TopOf(QuadRun run, TextureCache textures) =>
        Hanging(run, textures) is (var rows, var aspect) && Top(rows, aspect) is var top && top < 1 ? top : null;

    /// <summary>
    /// Lowers the top of an upright quad to so far up it, where its picture ends: above that it is clear, so the picture
    /// is the same, and a software renderer does not pay for the clear pixels.
    /// </summary>
    /// <returns>Whether the quad was upright, and so cut.</returns>
    public static bool CutTop(Span<QuadVertex> corners, float top)
    {
        // Only a quad whose two top corners stand straight over its two foot corners, as a strip's does.
        Span<int> over = stackalloc int[4];
        int tops = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            over[corner] = -1;
            for (int foot = 0; foot < 4 && corners[corner].Uv.Y == 1; foot++)
            {
                if (corners[foot].Uv.Y == 0 && corners[foot].Uv.X == corners[corner].Uv.X)
                    over[corner] = foot;
            }

            tops += over[corner] >= 0 ? 1 : 0;
        }

        if (tops != 2)
            return false;

        for (int corner = 0; corner < 4; corner++)
        {
            if (over[corner] < 0)
                continue;

            var (foot, head) = (corners[over[corner]], corners[corner]);
            corners[corner] = head with
            {
                Position = Vector3.Lerp(foot.Position, head.Position, top),
                Uv = head.Uv with { Y = top },
            };
        }

        return true;
    }

    /// <summary>Where a run's picture hangs from the top of its quad, the rows it changes in and how it is stretched.</summary>
    private static (ChangingRows Rows, float Aspect)? Hanging(QuadRun run, TextureCache textures) =>
        run.Material.Scrolls is { Hang: { } hang } && textures.ChangingRowsOf(run.Texture) is { } rows
            && run.Material[hang].Number is var aspect && aspect > 0
            ? (rows, aspect)
            : null;

    private static float Top(ChangingRows rows, float aspect)
    {
        // At a height v up the quad the picture shows the row 1 − (1 − v) × aspect × its own width over height.
        return rows.High >= 1 - Nearest ? 1 : Math.Clamp(1 - (1 - rows.High) / (aspect * rows.Aspect), 0, 1);
    }
}
