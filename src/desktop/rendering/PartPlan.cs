namespace Tilewright.Desktop;

/// <summary>
/// How each dirty rectangle of a frame is drawn, chosen once before anything is drawn: over the cached layer where it
/// holds, from the rectangle's floor where it does not, or in pieces of either where it holds over some of it; and
/// whether the layer is put back there before the frame.
/// </summary>
internal sealed class PartPlan
{
    private readonly List<(DirtyRect Part, Viewport Pixels, bool FromBeneath, bool IsPut)> _plan = new(64);
    private readonly List<Viewport> _held = new(8);
    private readonly List<Viewport> _rest = new(8);

    /// <summary>The parts, and pieces of parts, in the order they are drawn.</summary>
    public List<(DirtyRect Part, Viewport Pixels, bool FromBeneath, bool IsPut)>.Enumerator GetEnumerator() =>
        _plan.GetEnumerator();

    /// <param name="inPieces">Whether a part over only some of which the layer holds is drawn in pieces.</param>
    public void Plan(FrameDamage damage, CachedLayer layer, bool inPieces)
    {
        _plan.Clear();
        for (int index = 0; index < damage.Parts.Count; index++)
        {
            var part = damage.Parts[index];
            var (pixels, over) = (damage.Pixels(part), part with { Floor = damage.Beneath });
            if (!damage.CanDrawFromBeneath(part))
            {
                _plan.Add((part, pixels, false, false));
            }
            else if (layer.HoldsOver(pixels))
            {
                _plan.Add((over, pixels, true, false));
            }
            else if (inPieces && layer.Split(pixels, _held, _rest))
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
    public void PutBackFirst(CachedLayer layer, Surface target)
    {
        for (int index = 0; index < _plan.Count; index++)
        {
            if (_plan[index].FromBeneath && !OverlapsEarlier(index))
            {
                layer.Put(target, _plan[index].Pixels);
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
}
