using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL. What it holds ends with the context.</summary>
internal sealed partial class Renderer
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
            DrawOver(list, surface, backBufferAge);
        }

        // Once a new level or window has settled, and while its picture is being painted.
        if (_textures.FramesSinceNewScenery == SettlingFrames)
        {
            _gl.Flush();
            Memory.Collect();
        }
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

    /// <summary>Whether the last frame drawn in software held any quad as it was drawn in the frame before.</summary>
    public bool HeldBack => _damage.HoldsBack;

    /// <summary>How many of the parts in <see cref="Drawn"/> were drawn over a picture kept of what lay under them.</summary>
    public int DrawnFromBeneath { get; private set; }

    /// <summary>The run, by its place in the last frame, that the cached layer was kept under; −1 for none.</summary>
    public int Beneath => _damage.Beneath;

    /// <summary>Whether a picture is on the graphics card, as one drawn is.</summary>
    public bool Holds(Engine.Texture texture) => _textures.Holds(texture);

    private void Begin(DrawList list, Surface surface)
    {
        _textures.BeginFrame(list, surface.Viewport);
        _materials.Time = (float)list.World.Time;
    }
}
