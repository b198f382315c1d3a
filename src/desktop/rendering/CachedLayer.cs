using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>
/// A picture, kept off the screen, of what the runs before one run draw: of all that lies under a tile's blinking
/// frame, say. Where nothing under that run has changed since the picture was taken, a part in which only it and what
/// lies over it changed is drawn from there, and not again from every layer beneath.
/// </summary>
/// <remarks>
/// The picture is kept blue first and upside down, as a window's rows lie in a software driver's memory, so that
/// putting a part back is a copy. A driver draws any other copy from a window with a shader of its own, which it builds
/// anew in every run, tens of milliseconds of its compiler's time and megabytes of its memory. Taking a part turns its
/// rows over, which no copy does without such a shader, so it is read back, from the top row down, and filled in.
/// Both copies wait for all that the driver was handed before them, so parts are put back before a frame is drawn.
/// </remarks>
internal sealed class CachedLayer(GL gl, TextureCache textures)
{
    // Each piece is tried against every part and every change; past so many the smallest are let go.
    private const int MostPieces = 48;

    // Rows are read back a band at a time, so that a whole window needs no buffer of its size.
    private const int BandRows = 64;

    // Mesa reads rows back from the top down when asked, so that they need not be turned over here.
    private const GLEnum PackInvert = (GLEnum)0x8758;

    private readonly RenderTarget _target = new(gl, textures, blueFirst: true);
    private readonly bool _readsDownwards = gl.IsExtensionPresent("GL_MESA_pack_invert");
    private byte[] _band = [];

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
        Read(from.Framebuffer, part);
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
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _picture.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
        int right = part.X + part.Width, top = part.Y + part.Height, height = _picture.Viewport.Height;

        // A copy with a scissor is drawn, even where the part lies inside it as here.
        bool scissors = gl.IsEnabled(EnableCap.ScissorTest);
        if (scissors)
            gl.Disable(EnableCap.ScissorTest);
        gl.BlitFramebuffer(part.X, height - part.Y, right, height - top, part.X, part.Y, right, top,
            ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        if (scissors)
            gl.Enable(EnableCap.ScissorTest);
        to.Bind(gl);
    }

    /// <summary>Reads the part of a frame buffer back, and fills the picture's rows with it, upside down.</summary>
    private void Read(uint from, Viewport part)
    {
        int rowBytes = part.Width * 4, height = _picture.Viewport.Height;
        if (_band.Length < rowBytes * (BandRows + 1))
            _band = new byte[rowBytes * (BandRows + 1)];

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        if (_readsDownwards)
            gl.PixelStore(PackInvert, 1);
        var spare = _band.AsSpan(rowBytes * BandRows, rowBytes);
        for (int y = part.Y; y < part.Y + part.Height; y += BandRows)
        {
            int rows = Math.Min(BandRows, part.Y + part.Height - y);
            var band = _band.AsSpan(0, rowBytes * rows);
            gl.ReadPixels(part.X, y, (uint)part.Width, (uint)rows, PixelFormat.Bgra, PixelType.UnsignedByte, band);
            for (int low = 0, high = rows - 1; low < high && !_readsDownwards; low++, high--)
            {
                Span<byte> lower = band.Slice(low * rowBytes, rowBytes), upper = band.Slice(high * rowBytes, rowBytes);
                lower.CopyTo(spare);
                upper.CopyTo(lower);
                spare.CopyTo(upper);
            }

            textures.FillBlueFirst(_target.Texture, part with { Y = height - y - rows, Height = rows }, band);
        }

        if (_readsDownwards)
            gl.PixelStore(PackInvert, 0);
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
