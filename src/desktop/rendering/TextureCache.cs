using Silk.NET.OpenGL;
using Texture = Tilewright.Engine.Texture;

namespace Tilewright.Desktop;

/// <summary>The textures on the graphics card. Over a budget, idle ones are let go, scenery first.</summary>
internal sealed partial class TextureCache
{
    /// <summary>Up to this height in pixels, scenery would be drawn from its second level anyway.</summary>
    private const int SmallWindow = 1024;

    private readonly GL _gl;
    private readonly TextureDecoder _decoder;
    private readonly TextureMinFilter _filter;

    // Only software drawing, which draws again in parts, asks where pictures are opaque.
    private readonly bool _findsCores;
    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly HashSet<Texture> _lacking = [];
    private readonly Dictionary<Texture, uint> _toRefill = [];
    private readonly uint _white;
    private readonly Action<Texture> _request;
    private long _bytes;
    private long _frame;
    private long _lastNewScenery;

    public TextureCache(GL gl, TextureDecoder decoder, bool isSoftware)
    {
        _gl = gl;
        _decoder = decoder;
        _findsCores = isSoftware;
        _filter = isSoftware ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.LinearMipmapLinear;
        _request = Request;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _white = Create(_filter, repeats: false);
        Fill(0, 2, 2, isGrey: false, [.. Enumerable.Repeat(byte.MaxValue, 16)]);
        Fill(1, 1, 1, isGrey: false, [255, 255, 255, 255]);
        _kinds[_white] = TextureKinds.Of(2, 2, isGrey: false, levels: 2, repeats: false);
    }

    public long FramesSinceNewScenery => _frame - _lastNewScenery;

    /// <summary>Sets all that the frame lacks decoding side by side, so that it waits only for the slowest.</summary>
    public void BeginFrame(DrawList list, Viewport viewport)
    {
        _frame++;
        _decoder.HalvesScenery = viewport.Height <= SmallWindow;
        _lacking.Clear();
        list.ForEachTexture(_request);
        if (_lacking.Count > 0)
            MakeRoomAndDecode();
    }

    /// <summary>Whether the picture has been loaded and not let go since.</summary>
    public bool Holds(Texture texture) => _entries.ContainsKey(texture);

    /// <summary>
    /// Where a picture, in texture coordinates, is wholly opaque as it is drawn, filtered and at a smaller level, so
    /// that what lies beneath cannot be seen: the largest such rectangle about its middle. Null where not known.
    /// </summary>
    /// <param name="load">Whether a picture that this frame lacks is loaded now, to be known.</param>
    public Rect? OpaqueCoreOf(Texture? texture, bool load = false) =>
        texture is null ? Rect.Unit
        : _entries.TryGetValue(texture, out var entry) ? entry.Core
        : load && _lacking.Contains(texture) ? Load(texture).Core
        : null;

    /// <summary>
    /// Between which heights, in texture coordinates, a picture changes when it is moved sideways round its width: above
    /// it its rows are wholly clear, and below it each is of one colour all along. Null where not known.
    /// </summary>
    public ChangingRows? ChangingRowsOf(Texture? texture) =>
        texture is null ? null : _entries.GetValueOrDefault(texture)?.ChangingRows;

    private sealed record Entry(uint Handle, int Bytes, bool IsHalved, Rect? Core, ChangingRows? ChangingRows)
    {
        public long LastFrame { get; set; }
    }
}
