namespace Tilewright.Desktop;

/// <summary>
/// Merging changed boxes into a few dirty rectangles: those that overlap or lie near first, then, while there are too
/// many, the two that cost least more together.
/// </summary>
internal sealed partial class DirtyRegion
{
    private bool IsTooMuch()
    {
        float area = 0;
        foreach (var part in _parts)
            area += part.Area;
        return _parts.Count > MostBoxes || area > 0.6f * _viewport.Width * _viewport.Height;
    }

    private void Merge(int beneath)
    {
        // Overlapping and near ones first; then, while there are too many, the two that cost least more together. One
        // that changed only from the cached layer's run on is kept apart from the rest, for it can be drawn over it.
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int a = 0; a < _parts.Count; a++)
            {
                for (int b = _parts.Count - 1; b > a; b--)
                {
                    var union = _parts[a].Union(_parts[b]);
                    if (union.Area <= _parts[a].Area + _parts[b].Area + MergeSlack && IsOver(a) == IsOver(b))
                    {
                        (_parts[a], merged) = (union, true);
                        _parts.RemoveAt(b);
                    }
                }
            }
        }

        while (_parts.Count > MostParts && _parts.Count <= MostBoxes)
        {
            var (cheapest, first, second) = (float.MaxValue, 0, 1);
            for (int a = 0; a < _parts.Count; a++)
            {
                for (int b = a + 1; b < _parts.Count; b++)
                {
                    float more = _parts[a].Union(_parts[b]).Area - _parts[a].Area - _parts[b].Area;
                    if (more < cheapest)
                        (cheapest, first, second) = (more, a, b);
                }
            }

            _parts[first] = _parts[first].Union(_parts[second]);
            _parts.RemoveAt(second);
        }

        bool IsOver(int part) => beneath >= 0 && _parts[part].Lowest >= beneath;
    }
}
