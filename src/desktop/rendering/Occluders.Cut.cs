namespace Tilewright.Desktop;

/// <summary>Cutting dirty rectangles where an occluder lies over much of one.</summary>
internal sealed partial class Occluders
{
    // A cut costs every run that reaches the pieces a call more; below so many pixels that outweighs what it saves.
    private const float LeastCut = 96 * 96;

    /// <summary>
    /// Cuts each dirty rectangle where an occluder lies over much of it: under the occluder the runs drawn before it are
    /// left out, and around it they are drawn as before. A frame drawn whole would otherwise pay under the board's
    /// floor for the sky and every strip of land.
    /// </summary>
    /// <returns>Whether any was cut.</returns>
    public bool Cut(List<DirtyRect> parts, int most)
    {
        bool cut = false;
        for (int index = 0; index < parts.Count && parts.Count < most; index++)
        {
            var part = parts[index];
            var (best, bestArea, isOver) = (-1, LeastCut, false);
            Consider(_under, over: false);
            Consider(_over, over: true);
            if (best < 0)
                continue;

            // The pieces around the occluder are looked at again in turn, for another may lie over them.
            var (box, run) = isOver ? _over[best] : _under[best];
            var under = part.Intersect(Inside(box));
            parts[index] = under with { Floor = run, Lowest = part.Lowest, HidesSolids = part.HidesSolids || isOver };
            part.AddAround(under, parts);
            cut = true;

            void Consider(List<(DirtyRect Box, int Run)> covers, bool over)
            {
                for (int cover = 0; cover < covers.Count; cover++)
                {
                    if (covers[cover].Run <= part.Floor)
                        continue;

                    float area = part.Intersect(Inside(covers[cover].Box)).Area;
                    if (area >= bestArea)
                        (best, bestArea, isOver) = (cover, area, over);
                }
            }
        }

        return cut;
    }
}
