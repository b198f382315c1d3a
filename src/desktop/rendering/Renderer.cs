using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL. What it holds ends with the context.</summary>
internal sealed class Renderer
{
    private const int SettlingFrames = 30;

    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private static readonly Matrix4x4 CanvasProjection =
        Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Screen.CanvasSize, 0))
        * Matrix4x4.CreateTranslation(-1, -1, 0);

    private readonly GL _gl;
    private readonly TextureCache _textures;
    private readonly MaterialBinder _materials;
    private readonly QuadRenderer _quads;
    private readonly SolidRenderer _solids;
    private readonly Bloom _bloom;
    private readonly (RenderTarget Samples, RenderTarget Resolved)? _multisampling;
    private readonly RenderTarget _kept;
    private readonly FrameDamage _damage;

    /// <param name="shaderFolder">Where compiled shaders may be kept for the next run.</param>
    /// <param name="multisample">By default only on a graphics card: in software it doubles a frame's cost.</param>
    public Renderer(
        GL gl, ContentFolder content, TextureDecoder decoder, bool? multisample = null, string? shaderFolder = null)
    {
        bool isSoftware = SoftwareNames.Any(gl.GetStringS(StringName.Renderer).Contains);
        _gl = gl;
        _textures = new(gl, decoder, isSoftware);
        if (multisample ?? !isSoftware)
            _multisampling = (new(gl, _textures, hasDepth: true, samples: 4), new(gl, _textures));
        _materials = new(gl, new(content, _multisampling is not null), new(gl, shaderFolder), _textures);
        _quads = new(gl, _materials, _textures);
        _solids = new(gl, _materials);
        _bloom = new(gl, _materials, _textures);
        _kept = new(gl, _textures, hasDepth: true);
        _damage = new(_materials);

        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ClearColor(0.04f, 0.05f, 0.1f, 1);
    }

    /// <summary>
    /// Draws a window's picture. The screen keeps its shape in the middle of the surface, and the world goes on around
    /// it. In software the last picture is kept off the screen, only the part of it that changed is drawn again, and it
    /// is copied to the window.
    /// </summary>
    public void Draw(DrawList list, Surface surface)
    {
        Begin(list, surface);
        if (_multisampling is not null)
        {
            _materials.HeldTimes.Clear();
            DrawWhole(list, surface, part: null);
        }
        else
        {
            // With this a software renderer lets go of the last frame's memory, which new pictures can then be decoded
            // in.
            Clear(surface);
            var (_, _, width, height) = surface.Viewport;
            var kept = _kept.Sized(width, height);
            _damage.Find(list, kept.Viewport, _textures.Changes);
            if (_damage.IsWhole)
            {
                DrawWhole(list, kept, part: null);
            }
            else
            {
                for (int index = 0; index < _damage.Parts.Count; index++)
                {
                    var part = _damage.Parts[index];
                    (_quads.Only, _solids.Only) = ((_damage, part), (_damage, part));
                    DrawWhole(list, kept, _damage.Pixels(part));
                }

                (_quads.Only, _solids.Only) = (null, null);
            }

            kept.CopyTo(_gl, surface);
            surface.Bind(_gl);
        }

        // Once a new level or window has settled, and while its picture is being painted.
        if (_textures.FramesSinceNewScenery == SettlingFrames)
        {
            _gl.Flush();
            Memory.Collect();
        }
    }

    /// <summary>Draws off the screen, where no other window can cover the picture, and reads it back.</summary>
    public Bitmap Capture(DrawList list, int width, int height)
    {
        using var target = new RenderTarget(_gl, _textures, hasDepth: true);
        var surface = target.Sized(width, height);
        Begin(list, surface);

        // Scrolling pictures stand where the window would show them.
        new FrameDamage(_materials).Find(list, surface.Viewport, _textures.Changes);
        DrawWhole(list, surface, part: null);
        return Read(surface);
    }

    /// <summary>Reads back the picture kept from the last frame drawn in software, as the window was shown it.</summary>
    public Bitmap Shown() => Read(_kept.Surface);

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

    private void Begin(DrawList list, Surface surface)
    {
        _textures.BeginFrame(list, surface.Viewport);
        _materials.Time = (float)list.World.Time;
        _quads.Upload(list.Quads.Vertices);
    }

    /// <param name="part">Where only part of the picture is drawn again, that part.</param>
    private void DrawWhole(DrawList list, Surface surface, Viewport? part)
    {
        _quads.Scissor = part;
        Clear(surface);

        if (_multisampling is var (samples, resolved) && !list.Solids.IsEmpty)
            DrawWorldMultisampled(list, surface, samples, resolved);
        else
            DrawWorld(list, surface.Viewport);

        if (list.World.Camera.BloomIntensity is > 0 and var intensity)
            _bloom.Apply(surface, intensity);

        _materials.ViewProjection = CanvasProjection * surface.Viewport.Widening;
        _quads.Draw(
            list.Interface, surface.Viewport.ScreenPart,
            list.Backdrop.Length + list.AmongSolids.Length + list.Overlay.Length);
        _quads.Scissor = null;
        _quads.RestoreScissor();
    }

    /// <summary>Clears the surface, or only the part in <see cref="QuadRenderer.Scissor"/>.</summary>
    private void Clear(Surface surface)
    {
        surface.Bind(_gl);
        _quads.RestoreScissor();
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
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
    }

    private void DrawWorld(DrawList list, Viewport viewport)
    {
        _materials.ViewProjection = list.World.Camera.ViewProjection * viewport.Widening;
        _quads.Draw(list.Backdrop, viewport);

        _gl.Enable(EnableCap.DepthTest);
        _solids.Draw(list.Solids);
        _gl.DepthMask(false);
        _quads.Draw(list.AmongSolids, viewport, list.Backdrop.Length);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.DepthTest);

        _quads.Draw(list.Overlay, viewport, list.Backdrop.Length + list.AmongSolids.Length);
    }
}
