namespace Tilewright.Desktop;

/// <summary>
/// Drawing in software only what changed: the frame's dirty rectangles, each drawn over the cached layer where it holds
/// there, or from its floor, or in pieces of either.
/// </summary>
internal sealed partial class Renderer
{
    // How each part, or piece of one, is drawn, and whether the cached layer is put back there before the frame.
    private readonly List<(DirtyRect Part, Viewport Pixels, bool FromBeneath, bool IsPut)> _plan = new(64);
    private readonly List<Viewport> _held = new(8);
    private readonly List<Viewport> _rest = new(8);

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

        Plan();
        PutBackFirst(target);
        foreach (var (part, pixels, fromBeneath, isPut) in _plan)
            DrawPart(list, target, part, pixels, fromBeneath, isPut);
        (_quads.Only, _solids.Only, _quads.TakeAt, _solidsDepthOnly) = (null, null, -1, false);
    }

    /// <summary>
    /// Chooses, before anything is drawn, how each dirty rectangle is drawn: over the cached layer where it holds, from
    /// the rectangle's floor where it does not, or in pieces of either where it holds over some of it.
    /// </summary>
    private void Plan()
    {
        _plan.Clear();
        for (int index = 0; index < _damage.Parts.Count; index++)
        {
            var part = _damage.Parts[index];
            var (pixels, over) = (_damage.Pixels(part), part with { Floor = _damage.Beneath });
            if (!_damage.CanDrawFromBeneath(part))
            {
                _plan.Add((part, pixels, false, false));
            }
            else if (_layer.HoldsOver(pixels))
            {
                _plan.Add((over, pixels, true, false));
            }
            else if (DrawsHeldPieces && _layer.Split(pixels, _held, _rest))
            {
                // Each piece is drawn by every run that reaches the part, and its scissor keeps it to its own pixels.
                foreach (var piece in _held)
                    _plan.Add((over, piece, true, false));
                foreach (var piece in _rest)
                    _plan.Add((part, piece, false, false));
            }
            else
            {
                _plan.Add((part, pixels, false, false));
            }
        }
    }

    /// <summary>
    /// Puts back the pieces of the cached layer that the parts drawn over it are to start from, before anything of the
    /// frame is drawn: a software driver copies only once it has drawn all that it was handed, and it has been handed
    /// nothing yet. A piece that an earlier one overlaps is put back in its turn, or the earlier one would be drawn
    /// over it.
    /// </summary>
    private void PutBackFirst(Surface target)
    {
        for (int index = 0; index < _plan.Count; index++)
        {
            if (_plan[index].FromBeneath && !OverlapsEarlier(index))
            {
                _layer.Put(target, _plan[index].Pixels);
                _plan[index] = _plan[index] with { IsPut = true };
            }
        }

        bool OverlapsEarlier(int index)
        {
            for (int earlier = 0; earlier < index; earlier++)
            {
                var shared = _plan[earlier].Pixels.Overlap(_plan[index].Pixels);
                if (shared.Width > 0 && shared.Height > 0)
                    return true;
            }

            return false;
        }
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
