using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>
/// The passes of a frame, whole or within a dirty rectangle's scissor: the backdrop, the solids and the quads among
/// them, the overlay, the glow, and the interface over all.
/// </summary>
internal sealed partial class Renderer
{
    /// <param name="part">Where only part of the picture is drawn again, that part.</param>
    /// <param name="fromBeneath">Whether the part is drawn over the cached layer, and <paramref name="put"/> whether it is to be put there first.</param>
    private void DrawWhole(DrawList list, Surface surface, Viewport? part, bool fromBeneath = false, bool put = false)
    {
        _quads.Scissor = part;
        Clear(surface, colour: !fromBeneath);
        if (put && part is { } pixels)
            _layer.Put(surface, pixels);

        if (_multisampling is var (samples, resolved) && !list.Solids.IsEmpty)
            DrawWorldMultisampled(list, surface, samples, resolved);
        else
            DrawWorld(list, surface.Viewport);

        if (list.World.Camera.BloomIntensity is > 0 and var intensity)
            _bloom.Apply(surface, intensity);

        _materials.ViewProjection = surface.Viewport.CanvasProjection;
        _quads.Draw(
            list.Interface, surface.Viewport.ScreenPart,
            list.Backdrop.Length + list.AmongSolids.Length + list.Overlay.Length);
        _quads.Scissor = null;
        _quads.RestoreScissor();
    }

    /// <summary>Clears the surface, or only the part in <see cref="QuadRenderer.Scissor"/>.</summary>
    /// <param name="colour">Whether its colours are cleared as well as its depth.</param>
    private void Clear(Surface surface, bool colour = true)
    {
        surface.Bind(_gl);
        _materials.Framebuffer = surface.Framebuffer;
        _quads.RestoreScissor();
        _gl.Clear(ClearBufferMask.DepthBufferBit | (colour ? ClearBufferMask.ColorBufferBit : 0));
    }

    private void DrawWorldMultisampled(DrawList list, Surface surface, RenderTarget samples, RenderTarget resolved)
    {
        var (_, _, width, height) = surface.Viewport;
        var (many, one) = (samples.Sized(width, height), resolved.Sized(width, height));
        Clear(many);
        DrawWorld(list, many.Viewport);

        // Samples resolve only into their own format and place, and a window may have neither.
        many.CopyTo(_gl, one);
        one.CopyTo(_gl, surface);
        surface.Bind(_gl);
        _materials.Framebuffer = surface.Framebuffer;
    }

    private void DrawWorld(DrawList list, Viewport viewport)
    {
        _materials.ViewProjection = list.World.Camera.ViewProjection * viewport.Widening;
        _materials.Pass = DrawPass.Flat;
        _quads.Draw(list.Backdrop, viewport);

        _gl.Enable(EnableCap.DepthTest);
        _materials.Pass = _solidsDepthOnly ? DrawPass.SolidDepth : DrawPass.Solid;
        _solids.Draw(list.Solids, _solidsDepthOnly);
        _gl.DepthMask(false);
        _materials.Pass = DrawPass.AmongSolids;
        _quads.Draw(list.AmongSolids, viewport, list.Backdrop.Length);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.DepthTest);
        _materials.Pass = DrawPass.Flat;
        _quads.Draw(list.Overlay, viewport, list.Backdrop.Length + list.AmongSolids.Length);
    }
}
