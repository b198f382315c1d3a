namespace Tilewright.Desktop;

/// <summary>
/// Drawing in software only what changed: the frame's dirty rectangles, each drawn over the cached layer where it holds
/// there, or from its floor, or in pieces of either.
/// </summary>
internal sealed partial class Renderer
{
    private readonly PartPlan _plan = new();

    private void DrawChanged(DrawList list, Surface target, int framesBack)
    {
        _damage.Find(list, target.Viewport, framesBack);
        _quads.Times = _damage.Times;
        _layer.Begin(target.Viewport, _damage);
        Upload(list, _damage.Drawn);
        (_taking, DrawnFromBeneath) = (target, 0);
        if (_damage.IsOnePart)
        {
            (_quads.TakeAt, _taken) = (_damage.IsWorthTakingWhole ? _damage.Beneath : -1, target.Viewport);
            DrawWhole(list, target, part: null);
            _quads.TakeAt = -1;
            return;
        }

        _plan.Plan(_damage, _layer, DrawsHeldPieces);
        _plan.PutBackFirst(_layer, target);
        foreach (var (part, pixels, fromBeneath, isPut) in _plan)
            DrawPart(list, target, part, pixels, fromBeneath, isPut);
        (_quads.Only, _solids.Only, _quads.TakeAt, _solidsDepthOnly) = (null, null, -1, false);
    }

    /// <param name="isPut">Whether the cached layer was put back there before anything of the frame was drawn.</param>
    private void DrawPart(DrawList list, Surface target, DirtyRect part, Viewport pixels, bool fromBeneath, bool isPut)
    {
        _solidsDepthOnly = fromBeneath && _damage.BeneathIsPastSolids;
        DrawnFromBeneath += fromBeneath ? 1 : 0;
        (_quads.TakeAt, _taken) = (_damage.IsWorthTaking(part) ? _damage.Beneath : -1, pixels);
        (_quads.Only, _solids.Only) = ((_damage, part), (_damage, part));
        DrawWhole(list, target, pixels, fromBeneath, put: fromBeneath && !isPut);

        if (_flushesParts)
            _gl.Flush();
    }

    /// <summary>
    /// Uploads the frame's quads as they are to be drawn in software, a picture that hangs from its quad's top drawn
    /// only as far up as it reaches.
    /// </summary>
    private void Upload(DrawList list, ReadOnlySpan<QuadVertex> vertices)
    {
        _quads.Upload(vertices);
        Span<QuadVertex> corners = stackalloc QuadVertex[4];
        foreach (var run in list.Backdrop)
        {
            if (ScrollingStrips.TopOf(run, _textures) is not { } top)
                continue;

            for (int quad = run.First; quad < run.First + run.Count; quad++)
            {
                vertices.Slice(quad * 4, 4).CopyTo(corners);
                if (ScrollingStrips.CutTop(corners, top))
                    _quads.Replace(quad, corners);
            }
        }
    }
}
