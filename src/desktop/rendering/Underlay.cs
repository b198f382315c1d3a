using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>
/// A picture, kept off the screen, of what the runs before one run draw: of all that lies under a tile's blinking
/// frame, say. Where nothing under that run has changed since the picture was taken, a part in which only it and what
/// lies over it changed is drawn from there, and not again from every layer beneath.
/// </summary>
internal sealed class Underlay(GL gl, TextureCache textures)
{
    // Each piece is tried against every part and every change; past so many the smallest are let go.
    private const int MostPieces = 48;

    private readonly RenderTarget _target = new(gl, textures);

    // Where the picture still holds, in the drawn surface's pixels, as pieces that do not overlap.
    private List<Viewport> _holds = new(MostPieces + 4);
    private List<Viewport> _cut = new(MostPieces + 4);
    private Surface _picture;
    private Viewport _viewport;

    /// <summary>
    /// Lets go of what changed under the run since the last frame, after <see cref="FrameDamage.Find"/>, or of all of
    /// the picture where the run is another or the surface has another size.
    /// </summary>
    public void Begin(Viewport viewport, FrameDamage damage)
    {
        if (viewport != _viewport || damage.Beneath < 0 || damage.BeneathMoved)
        {
            _holds.Clear();
            _viewport = viewport;
        }

        if (damage.Beneath < 0)
            return;

        // It takes memory only once something blinks, and then as much as the surface.
        _picture = _target.Sized(viewport.X + viewport.Width, viewport.Y + viewport.Height);
        var changed = damage.ChangedBeneath;
        for (int index = 0; index < changed.Count && _holds.Count > 0; index++)
            Forget(damage.Pixels(changed[index]));
    }

    /// <summary>Whether the picture holds over all of the part.</summary>
    public bool HoldsOver(Viewport part)
    {
        long covered = 0;
        foreach (var piece in _holds)
            covered += Area(piece.Overlap(part));

        return Area(part) > 0 && covered == Area(part);
    }

    /// <summary>Takes the part of the surface as it now stands, with the runs before the one drawn.</summary>
    public void Take(Surface from, Viewport part)
    {
        Copy(from.Framebuffer, _picture.Framebuffer, part);
        from.Bind(gl);
        Forget(part);
        _holds.Add(part);
        while (_holds.Count > MostPieces)
        {
            int smallest = 0;
            for (int index = 1; index < _holds.Count; index++)
            {
                if (Area(_holds[index]) < Area(_holds[smallest]))
                    smallest = index;
            }

            _holds.RemoveAt(smallest);
        }
    }

    /// <summary>Draws the part of the picture into the surface, where <see cref="HoldsOver"/> it.</summary>
    public void Put(Surface to, Viewport part)
    {
        Copy(_picture.Framebuffer, to.Framebuffer, part);
        to.Bind(gl);
    }

    private void Copy(uint from, uint to, Viewport part)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        int right = part.X + part.Width, top = part.Y + part.Height;
        gl.BlitFramebuffer(
            part.X, part.Y, right, top, part.X, part.Y, right, top, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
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
