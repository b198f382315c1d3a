namespace Tilewright.Desktop;

/// <summary>
/// Finding the occluders: of each plain quad that stands upright and is opaque as it is drawn, the part of it that
/// shows the opaque core of its picture.
/// </summary>
internal sealed partial class Occluders
{
    private static readonly DirtyRect Everywhere = new(new(float.MinValue), new(float.MaxValue));

    /// <summary>
    /// Finds the occluders among a pass's runs: plain quads, upright, of a colour with no transparency as they are
    /// drawn, over the part that shows the opaque core of their picture.
    /// </summary>
    /// <param name="first">The first run's place in the frame.</param>
    /// <param name="isInterface">Whether they are the interface's, which hide the solids too; else the backdrop's.</param>
    /// <param name="vertices">The frame's quads as they are drawn, and <paramref name="pixels"/> their corners' pixels.</param>
    public void Find(
        ReadOnlySpan<QuadRun> runs, int first, bool isInterface, ReadOnlySpan<QuadVertex> vertices,
        ReadOnlySpan<Vector2> pixels, Viewport viewport)
    {
        var into = isInterface ? _over : _under;
        for (int index = 0; index < runs.Length; index++)
        {
            var run = runs[index];
            if (!run.Material.IsPlain)
                continue;

            // A clipped run, as a list's buttons are, covers only what the scissor it is drawn with lets it.
            var within = run.Clip is { } clip ? ClipIn(viewport, clip) : Everywhere;

            // A picture the frame brings and has not yet loaded is known only once it is. Loading one that fills the
            // window now, which drawing it would do anyway, can spare the frame all beneath it.
            var quads = vertices.Slice(run.First * 4, run.Count * 4);
            var corners = pixels.Slice(run.First * 4, run.Count * 4);
            if (!isInterface && run.Texture is not { IsScenery: true } && textures.OpaqueCoreOf(run.Texture) is { } core)
                FindIn(quads, corners, core, within, viewport, into, first + index);
            else if (isInterface && textures.OpaqueCoreOf(run.Texture, load: Fills(corners, viewport)) is { } over)
                FindIn(quads, corners, over, within, viewport, into, first + index);
        }
    }

    /// <summary>The pixels of the viewport that a clip lets a run draw in, as the scissor is set for it.</summary>
    private static DirtyRect ClipIn(Viewport viewport, Rect clip)
    {
        var part = viewport.PartFor(clip);
        var low = new Vector2(part.X - viewport.X, part.Y - viewport.Y);
        return new(low, low + new Vector2(part.Width, part.Height));
    }

    /// <summary>Whether quads fill the viewport but for a pixel.</summary>
    private static bool Fills(ReadOnlySpan<Vector2> pixels, Viewport viewport)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var pixel in pixels)
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        return low.X <= 1 && low.Y <= 1 && high.X >= viewport.Width - 1 && high.Y >= viewport.Height - 1;
    }
}
