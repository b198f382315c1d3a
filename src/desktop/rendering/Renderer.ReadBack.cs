using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Pictures read back: a capture, the last frame as the window was shown it, and the same frame drawn whole.</summary>
internal sealed partial class Renderer
{
    /// <summary>Draws off the screen, where no other window can cover the picture, and reads it back.</summary>
    public Bitmap Capture(DrawList list, int width, int height)
    {
        using var target = new RenderTarget(_gl, _textures, hasDepth: true);
        var surface = target.Sized(width, height);
        Begin(list, surface);

        // Scrolling pictures stand where the window would show them.
        var damage = new FrameDamage(_materials, _textures);
        damage.Find(list, surface.Viewport);
        _quads.Times = damage.Times;
        Upload(list, list.Quads.Vertices);
        DrawWhole(list, surface, part: null);
        _quads.Times = _damage.Times;
        return Read(surface);
    }

    /// <summary>
    /// Draws the frame drawn last in software again, whole and off the screen, as it was to be drawn: with what it held
    /// back. Drawing only its changes must have come to the same picture.
    /// </summary>
    public Bitmap DrawnWhole(DrawList list)
    {
        var (_, _, width, height) = _shown.Viewport;
        using var target = new RenderTarget(_gl, _textures, hasDepth: true);
        var surface = target.Sized(width, height);
        Begin(list, surface);
        Upload(list, _damage.Drawn);
        DrawWhole(list, surface, part: null);
        return Read(surface);
    }

    /// <summary>Reads back the picture of the last frame drawn in software, as the window was shown it.</summary>
    public Bitmap Shown() => Read(_shown);

    private Bitmap Read(Surface surface)
    {
        var (_, _, width, height) = surface.Viewport;
        surface.Bind(_gl);
        var picture = new Bitmap(width, height, new byte[width * height * 4]);
        _gl.ReadPixels(
            0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        picture.FlipRows();
        return picture;
    }
}
