using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>
/// Reading a part of a window back into the cached layer, a band of rows at a time, so that it lies upside down as the
/// layer's picture does.
/// </summary>
internal sealed partial class CachedLayer
{
    // Rows are read back a band at a time, so that a whole window needs no buffer of its size.
    private const int BandRows = 64;

    // Mesa reads rows back from the top down when asked, so that they need not be turned over here.
    private const GLEnum PackInvert = (GLEnum)0x8758;

    private readonly bool _readsDownwards = gl.IsExtensionPresent("GL_MESA_pack_invert");
    private byte[] _band = [];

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
}
