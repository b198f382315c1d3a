namespace Tilewright.Desktop;

/// <summary>
/// Where the cached layer still holds, as pieces of the surface that do not overlap: a hole is cut in them wherever
/// something under the run changed.
/// </summary>
internal sealed partial class CachedLayer
{
    /// <summary>Whether the picture holds over all of the part.</summary>
    public bool HoldsOver(Viewport part)
    {
        long covered = 0;
        foreach (var piece in _holds)
            covered += Area(piece.Overlap(part));

        return Area(part) > 0 && covered == Area(part);
    }

    /// <summary>
    /// Where the picture holds over some of the part and not all: the pieces of the part that it holds over, and the
    /// pieces that it does not. A tile that moves leaves where the picture was taken a frame ago for where it was not.
    /// </summary>
    /// <returns>Whether it holds over at least half of the part, in few enough pieces for drawing them apart to pay.</returns>
    public bool Split(Viewport part, List<Viewport> held, List<Viewport> rest)
    {
        const int MostPiecesOfPart = 6;
        held.Clear();
        rest.Clear();
        long covered = 0;
        foreach (var piece in _holds)
        {
            var shared = piece.Overlap(part);
            if (Area(shared) == 0)
                continue;

            held.Add(shared);
            covered += Area(shared);
        }

        if (covered * 2 < Area(part) || covered == Area(part) || held.Count >= MostPiecesOfPart)
            return false;

        rest.Add(part);
        foreach (var piece in held)
        {
            Cut(rest, piece, _cut);
            rest.Clear();
            rest.AddRange(_cut);
        }

        return held.Count + rest.Count <= MostPiecesOfPart;
    }

    /// <summary>Cuts a hole where something under the run changed.</summary>
    private void Forget(Viewport hole)
    {
        Cut(_holds, hole, _cut);
        (_holds, _cut) = (_cut, _holds);
    }

    /// <summary>Puts into <paramref name="into"/> what of the pieces lies outside the hole, as pieces that do not overlap.</summary>
    private static void Cut(List<Viewport> pieces, Viewport hole, List<Viewport> into)
    {
        into.Clear();
        foreach (var piece in pieces)
        {
            var shared = piece.Overlap(hole);
            if (shared.Width <= 0 || shared.Height <= 0)
            {
                into.Add(piece);
                continue;
            }

            // Below the hole, above it, and on its two sides between.
            Add(piece with { Height = shared.Y - piece.Y });
            Add(piece with { Y = shared.Y + shared.Height, Height = piece.Y + piece.Height - shared.Y - shared.Height });
            Add(shared with { X = piece.X, Width = shared.X - piece.X });
            Add(shared with { X = shared.X + shared.Width, Width = piece.X + piece.Width - shared.X - shared.Width });
        }

        void Add(Viewport rest)
        {
            if (rest.Width > 0 && rest.Height > 0)
                into.Add(rest);
        }
    }

    private static long Area(Viewport part) => (long)part.Width * part.Height;
}
