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
internal sealed partial class CachedLayer(GL gl, TextureCache textures)
{
    // Each piece is tried against every part and every change; past so many the smallest are let go.
    private const int MostPieces = 48;

    private readonly RenderTarget _target = new(gl, textures, blueFirst: true);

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
}
