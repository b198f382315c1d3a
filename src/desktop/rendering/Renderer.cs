using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL. What it holds ends with the context.</summary>
internal sealed class Renderer
{
    private const int SettlingFrames = 30;

    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly GL _gl;
    private readonly TextureCache _textures;
    private readonly MaterialBinder _materials;
    private readonly QuadRenderer _quads;
    private readonly SolidRenderer _solids;
    private readonly Bloom _bloom;
    private readonly (RenderTarget Samples, RenderTarget Resolved)? _multisampling;
    private readonly RenderTarget _kept;
    private readonly FrameDamage _damage;
    private readonly CachedLayer _layer;
    private Surface _taking;
    private Viewport _taken;
    private bool _solidsDepthOnly;
    private long _frames;
    private long? _keptFrame;
    private Surface _shown;
    private readonly List<Viewport> _drawn = [];
    // How each part, or piece of one, is drawn, and whether the cached layer is put back there before the frame.
    private readonly List<(DirtyRect Part, Viewport Pixels, bool FromBeneath, bool IsPut)> _plan = new(64);
    private readonly List<Viewport> _held = new(8);
    private readonly List<Viewport> _rest = new(8);

    // A software driver draws nothing until it is handed the calls, and then draws while this thread waits. On one
    // thread of its own its drawing is most of a frame, and handed each part as soon as it is issued, it draws that
    // one while the next is being issued. With more threads it draws so much sooner that each handing, a round of
    // waking them all, costs more than it saves.
    private readonly bool _flushesParts;

    /// <param name="shaderFolder">Where compiled shaders may be kept for the next run.</param>
    /// <param name="multisample">By default only on a graphics card: in software it doubles a frame's cost.</param>
    public Renderer(
        GL gl, ContentFolder content, TextureDecoder decoder, bool? multisample = null, string? shaderFolder = null)
    {
        bool isSoftware = SoftwareNames.Any(gl.GetStringS(StringName.Renderer).Contains);
        _gl = gl;
        _flushesParts = isSoftware && SoftwareThreads == 1;
        DrawsHeldPieces = _flushesParts;
        _textures = new(gl, decoder, isSoftware);
        if (multisample ?? !isSoftware)
            _multisampling = (new(gl, _textures, hasDepth: true, samples: 4), new(gl, _textures));
        _materials = new(
            gl, new(content, _multisampling is not null), new(gl, shaderFolder), _textures, splitsWays: isSoftware);
        _quads = new(gl, _materials, _textures);
        _solids = new(gl, _materials);
        _bloom = new(gl, _materials, _textures);
        _kept = new(gl, _textures, hasDepth: true);
        _damage = new(_materials, _textures);
        _layer = new(gl, _textures);
        _quads.Take = () => _layer.Take(_taking, _taken);

        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ClearColor(0.04f, 0.05f, 0.1f, 1);
    }

    /// <summary>
    /// Draws a window's picture. The screen keeps its shape in the middle of the surface, and the world goes on around
    /// it. In software only the part of the picture that changed is drawn again: over the surface's own picture where
    /// the window system says how old that is, and otherwise over the last picture, kept off the screen and copied.
    /// </summary>
    /// <param name="backBufferAge">
    /// How many presents ago the picture in the surface was drawn, 0 where it holds none; null where that is unknown.
    /// </param>
    public void Draw(DrawList list, Surface surface, int? backBufferAge = null)
    {
        Begin(list, surface);
        if (_multisampling is not null)
        {
            _quads.Upload(list.Quads.Vertices);
            _quads.Times = null;
            DrawWhole(list, surface, part: null);
        }
        else
        {
            _frames++;
            _drawn.Clear();
            if (backBufferAge is { } age)
            {
                DrawChanged(list, surface, age);
                if (_damage.IsWhole)
                {
                    _drawn.Add(surface.Viewport);
                }
                else
                {
                    for (int index = 0; index < _damage.Parts.Count; index++)
                        _drawn.Add(_damage.Pixels(_damage.Parts[index]));
                }
                _shown = surface;
            }
            else
            {
                // With this a software renderer lets go of the last frame's memory, which new pictures can then be
                // decoded in.
                Clear(surface);
                var (_, _, width, height) = surface.Viewport;
                var kept = _kept.Sized(width, height);
                int framesBack = _keptFrame is { } drawn
                    ? (int)Math.Min(_frames - drawn, FrameDamage.MostFramesBack + 1)
                    : 0;
                _keptFrame = _frames;
                DrawChanged(list, kept, framesBack);
                kept.CopyTo(_gl, surface);
                _drawn.Add(surface.Viewport);
                _shown = kept;
            }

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

    /// <summary>How many threads a software driver draws on: as many as there are cores, unless it is told.</summary>
    private static int SoftwareThreads =>
        int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out int threads)
            ? threads
            : Environment.ProcessorCount;

    /// <summary>
    /// Whether a part over only some of which the picture kept under a run still holds is drawn in pieces: those from
    /// the picture, and the rest from the floor. On one thread of its own a software driver's drawing is most of a
    /// frame, and the pieces spare it the layers beneath. With more threads, each copy from the picture waits for all
    /// that was drawn before it, and costs more than it saves.
    /// </summary>
    public bool DrawsHeldPieces { get; set; }

    /// <summary>Whether a picture is drawn again only where it changed, as it is in software.</summary>
    public bool DrawsChanges => _multisampling is null;

    /// <summary>Where the surface was drawn again in the last frame, when <see cref="DrawsChanges"/>.</summary>
    public IReadOnlyList<Viewport> Drawn => _drawn;

    /// <summary>A picture off the screen to draw into as into a window, which sizes it.</summary>
    public RenderTarget Target() => new(_gl, _textures, hasDepth: true);

    /// <summary>How many of the parts in <see cref="Drawn"/> were drawn over a picture kept of what lay under them.</summary>
    public int DrawnFromBeneath { get; private set; }

    /// <summary>Whether a picture is on the graphics card, as one drawn is.</summary>
    public bool Holds(Engine.Texture texture) => _textures.Holds(texture);

    /// <summary>Reads back the picture of the last frame drawn in software, as the window was shown it.</summary>
    public Bitmap Shown() => Read(_shown);

    private void DrawChanged(DrawList list, Surface target, int framesBack)
    {
        _damage.Find(list, target.Viewport, framesBack);
        _quads.Times = _damage.Times;
        _layer.Begin(target.Viewport, _damage);
        Upload(list, _damage.Drawn);
        (_taking, DrawnFromBeneath) = (target, 0);
        if (_damage.IsOnePart)
        {
            (_quads.TakeAt, _taken) = (_damage.IsWorthTakingWhole ? _damage.Beneath : -1, target.Viewport);
            DrawWhole(list, target, part: null);
            _quads.TakeAt = -1;
            return;
        }

        Plan();
        PutBackFirst(target);
        foreach (var (part, pixels, fromBeneath, isPut) in _plan)
            DrawPart(list, target, part, pixels, fromBeneath, isPut);
        (_quads.Only, _solids.Only, _quads.TakeAt, _solidsDepthOnly) = (null, null, -1, false);
    }

    /// <summary>
    /// Chooses, before anything is drawn, how each dirty rectangle is drawn: over the cached layer where it holds, from
    /// the rectangle's floor where it does not, or in pieces of either where it holds over some of it.
    /// </summary>
    private void Plan()
    {
        _plan.Clear();
        for (int index = 0; index < _damage.Parts.Count; index++)
        {
            var part = _damage.Parts[index];
            var (pixels, over) = (_damage.Pixels(part), part with { Floor = _damage.Beneath });
            if (!_damage.CanDrawFromBeneath(part))
            {
                _plan.Add((part, pixels, false, false));
            }
            else if (_layer.HoldsOver(pixels))
            {
                _plan.Add((over, pixels, true, false));
            }
            else if (DrawsHeldPieces && _layer.Split(pixels, _held, _rest))
            {
                // Each piece is drawn by every run that reaches the part, and its scissor keeps it to its own pixels.
                foreach (var piece in _held)
                    _plan.Add((over, piece, true, false));
                foreach (var piece in _rest)
                    _plan.Add((part, piece, false, false));
            }
            else
            {
                _plan.Add((part, pixels, false, false));
            }
        }
    }

    /// <summary>
    /// Puts back the pieces of the cached layer that the parts drawn over it are to start from, before anything of the
    /// frame is drawn: a software driver copies only once it has drawn all that it was handed, and it has been handed
    /// nothing yet. A piece that an earlier one overlaps is put back in its turn, or the earlier one would be drawn
    /// over it.
    /// </summary>
    private void PutBackFirst(Surface target)
    {
        for (int index = 0; index < _plan.Count; index++)
        {
            if (_plan[index].FromBeneath && !OverlapsEarlier(index))
            {
                _layer.Put(target, _plan[index].Pixels);
                _plan[index] = _plan[index] with { IsPut = true };
            }
        }

        bool OverlapsEarlier(int index)
        {
            for (int earlier = 0; earlier < index; earlier++)
            {
                var shared = _plan[earlier].Pixels.Overlap(_plan[index].Pixels);
                if (shared.Width > 0 && shared.Height > 0)
                    return true;
            }

            return false;
        }
    }

    /// <param name="isPut">Whether the cached layer was put back there before anything of the frame was drawn.</param>
    private void DrawPart(DrawList list, Surface target, DirtyRect part, Viewport pixels, bool fromBeneath, bool isPut)
    {
        _solidsDepthOnly = fromBeneath && _damage.BeneathIsPastSolids;
        DrawnFromBeneath += fromBeneath ? 1 : 0;
        (_quads.TakeAt, _taken) = (_damage.IsWorthTaking(part) ? _damage.Beneath : -1, pixels);
        (_quads.Only, _solids.Only) = ((_damage, part), (_damage, part));
        DrawWhole(list, target, pixels, fromBeneath, put: fromBeneath && !isPut);

        if (_flushesParts)
            _gl.Flush();
    }

    /// <summary>
    /// Uploads the frame's quads as they are to be drawn in software, a picture that hangs from its quad's top drawn
    /// only as far up as it reaches.
    /// </summary>
    private void Upload(DrawList list, ReadOnlySpan<QuadVertex> vertices)
    {
        _quads.Upload(vertices);
        Span<QuadVertex> corners = stackalloc QuadVertex[4];
        foreach (var run in list.Backdrop)
        {
            if (ScrollingStrips.TopOf(run, _textures) is not { } top)
                continue;

            for (int quad = run.First; quad < run.First + run.Count; quad++)
            {
                vertices.Slice(quad * 4, 4).CopyTo(corners);
                if (ScrollingStrips.CutTop(corners, top))
                    _quads.Replace(quad, corners);
            }
        }
    }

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
    }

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
