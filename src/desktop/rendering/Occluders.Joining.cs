namespace Tilewright.Desktop;

/// <summary>Occluders that meet are joined, and only the few largest are kept.</summary>
internal sealed partial class Occluders
{
    // Each is tried against every dirty rectangle; past so many the smallest are let go.
    private const int Most = 4;

    /// <summary>
    /// Joins pieces that meet side to side along the whole of a side, then keeps the few largest. Their outer pixels
    /// are only partly covered.
    /// </summary>
    private static void Join(List<(DirtyRect Box, int Run)> covers, int first)
    {
        const float Seam = 0.5f;
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int a = first; a < covers.Count; a++)
            {
                for (int b = covers.Count - 1; b > a; b--)
                {
                    var (one, other) = (covers[a].Box, covers[b].Box);
                    bool row = Near(one.Low.Y, other.Low.Y) && Near(one.High.Y, other.High.Y)
                        && one.Low.X <= other.High.X + Seam && other.Low.X <= one.High.X + Seam;
                    bool column = Near(one.Low.X, other.Low.X) && Near(one.High.X, other.High.X)
                        && one.Low.Y <= other.High.Y + Seam && other.Low.Y <= one.High.Y + Seam;
                    if (row || column)
                    {
                        covers[a] = (one.Union(other), covers[a].Run);
                        covers.RemoveAt(b);
                        joined = true;
                    }
                }
            }
        }

        for (int index = first; index < covers.Count; index++)
        {
            var (box, run) = covers[index];
            covers[index] = (new(box.Low + Vector2.One, box.High - Vector2.One), run);
        }

        while (covers.Count > Most)
        {
            int smallest = 0;
            for (int cover = 1; cover < covers.Count; cover++)
            {
                if (covers[cover].Box.Area < covers[smallest].Box.Area)
                    smallest = cover;
            }

            covers.RemoveAt(smallest);
        }

        static bool Near(float a, float b) => Math.Abs(a - b) < Seam;
    }
}
