using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>A place to draw: a frame buffer, of which 0 is the window's, and the part of it to use.</summary>
internal readonly record struct Surface(uint Framebuffer, Viewport Viewport)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(Viewport.X, Viewport.Y, (uint)Viewport.Width, (uint)Viewport.Height);
    }

    public void CopyTo(GL gl, Surface other)
    {
        var (from, to) = (Viewport, other.Viewport);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        gl.BlitFramebuffer(
            from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
            ClearBufferMask.ColorBufferBit, from.Width == to.Width ? GLEnum.Nearest : GLEnum.Linear);
    }
}

/// <summary>A picture off the screen to draw into. It takes memory only once it is given a size.</summary>
/// <param name="samples">Above 0 it is multisampled, and can be copied but not sampled.</param>
/// <param name="blueFirst">
/// Whether its pixels are stored blue first, as a window's are: a software driver then copies between the two as they
/// lie in memory, where it would otherwise draw the copy.
/// </param>
internal sealed unsafe class RenderTarget(
    GL gl, TextureCache textures, bool hasDepth = false, uint samples = 0, bool blueFirst = false) : IDisposable
{
    private readonly List<uint> _buffers = [];
    private Surface _surface;

    public uint Texture { get; private set; }

    public Surface Sized(int width, int height)
    {
        var viewport = new Viewport(0, 0, Math.Max(width, 1), Math.Max(height, 1));
        if (_surface.Viewport == viewport)
            return _surface;

        Dispose();
        _surface = new(gl.GenFramebuffer(), viewport);
        _surface.Bind(gl);
        if (samples > 0)
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        else
            AttachTexture();
        if (hasDepth)
            AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
        return _surface;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_surface.Framebuffer);
        textures.Delete(Texture);
        _buffers.ForEach(gl.DeleteRenderbuffer);
        _buffers.Clear();
        (_surface, Texture) = (default, 0);
    }

    private void AttachTexture()
    {
        Texture = textures.Create(TextureMinFilter.Linear, repeats: false);
        // Asked for no size of its own, the driver stores a texture as the pixels that it is given are.
        var (format, pixels) = blueFirst
            ? (InternalFormat.Rgba, PixelFormat.Bgra)
            : (InternalFormat.Rgba8, PixelFormat.Rgba);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)_surface.Viewport.Width,
            (uint)_surface.Viewport.Height, 0, pixels, PixelType.UnsignedByte, null);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    private void AttachBuffer(FramebufferAttachment place, InternalFormat format)
    {
        _buffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _buffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format,
            (uint)_surface.Viewport.Width, (uint)_surface.Viewport.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, _buffers[^1]);
    }
}
