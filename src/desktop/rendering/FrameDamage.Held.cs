using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// Held changes: a quad of the backdrop that drifts by less than a pixel, as scenery that bobs slowly does, is held
/// where it was drawn until it has gone a whole pixel or stopped; one that changes colour alone, as a blinking frame or
/// a twinkling firefly does, is drawn again every other frame. Either looks the same, and costs a fraction. In a frame
/// where nothing else that changed can be seen, what is held is drawn where it stands, so that the picture moves in
/// every frame where something does.
/// </summary>
internal sealed partial class FrameDamage
{
    /// <summary>Two quads at one place in the walk that differ: held where they drifted or faded, or changed.</summary>
    /// <param name="run">The run's place in this frame.</param>
    /// <param name="before">The quad's place in the last frame, and <paramref name="now"/> in this one.</param>
    private void CompareQuads(int run, int before, int now, ReadOnlySpan<QuadVertex> corners)
    {
        var drawn = _lastDrawn.AsSpan(before * 4, 4);
        if (Opacity(_runs[run], drawn) == 0 && Opacity(_runs[run], corners) == 0)
            return;

        var drawnAt = _lastPixels.AsSpan(before * 4, 4);
        var nowAt = _pixels.AsSpan(now * 4, 4);
        var truth = _held.TruthOf(before, drawn, out bool truthful);

        // Drifting less than a pixel covers staying put and fading as well, so the backdrop asks only that.
        if (_runs[run].Key.Pass == 0 ? Drifts(drawn, corners, truth, truthful, drawnAt, nowAt) : truthful && StaysPut(drawn, corners))
        {
            // Where the run reaches is where it is drawn.
            _held.Hold(run, now, corners, nowAt);
            drawn.CopyTo(_drawn.AsSpan(now * 4, 4));
            drawnAt.CopyTo(nowAt);
            var (low, high) = BoxOf(drawnAt);
            ref var record = ref CollectionsMarshal.AsSpan(_runs)[run];
            record = record with { Low = Vector2.Min(record.Low, low), High = Vector2.Max(record.High, high) };
            return;
        }

        bool isFaint = IsFaint(_runs[run], drawn, corners, drawnAt, nowAt);
        IncludeQuad(drawnAt, run, isFaint);
        IncludeQuad(nowAt, run, isFaint);
    }

    /// <summary>
    /// Where nothing changed that can be seen but what is held, the frame would show the last picture again while
    /// something on the screen moves. Those quads are drawn where they stand instead, which costs only their boxes.
    /// </summary>
    private void DrawHeldWhereTheyStand(ReadOnlySpan<QuadVertex> vertices)
    {
        for (int index = 0; index < _held.Count; index++)
            DrawHeldWhereItStands(index, vertices);
        _held.Release();
    }

    /// <summary>
    /// Where all else that can be seen is faint, or covers only a few pixels, draws where it stands the one held quad, of
    /// those that can be seen, whose change alters a pixel the most: all of them would cost as much as not holding them.
    /// </summary>
    private void DrawLikeliestHeldWhereItStands(ReadOnlySpan<QuadVertex> vertices)
    {
        var (likeliest, most) = (-1, -1f);
        for (int index = 0; index < _held.Count; index++)
        {
            var (run, quad) = _held[index];
            var drawnAt = _pixels.AsSpan(quad * 4, 4);
            var trueAt = _held.TruePixels(index);
            float change = ChangeOf(_drawn.AsSpan(quad * 4, 4), vertices.Slice(quad * 4, 4), drawnAt, trueAt);
            if (change > most && (CanBeSeen(drawnAt, run) || CanBeSeen(trueAt, run)))
                (likeliest, most) = (index, change);
        }

        if (likeliest < 0)
            return;

        DrawHeldWhereItStands(likeliest, vertices);
        _held.Release(likeliest);
    }

    /// <summary>Whether a quad drawn with a run lies in the viewport, and not all under the occluders drawn after it.</summary>
    private bool CanBeSeen(ReadOnlySpan<Vector2> corners, int run)
    {
        var (low, high) = BoxOf(corners);
        var box = _region.InViewport(low, high);
        return !box.IsEmpty && _occluders.Uncover(box, run, int.MaxValue, asSeen: true).Count > 0;
    }

    private void DrawHeldWhereItStands(int index, ReadOnlySpan<QuadVertex> vertices)
    {
        var (run, quad) = _held[index];
        var drawnAt = _pixels.AsSpan(quad * 4, 4);
        var trueAt = _held.TruePixels(index);
        IncludeQuad(drawnAt, run);
        IncludeQuad(trueAt, run);
        vertices.Slice(quad * 4, 4).CopyTo(_drawn.AsSpan(quad * 4, 4));
        trueAt.CopyTo(drawnAt);
    }
}
