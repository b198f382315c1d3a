using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Tilewright.Engine.Texture;

namespace Tilewright.Desktop;

/// <summary>The textures on the graphics card. Over a budget, idle ones are let go, scenery first.</summary>
internal sealed class TextureCache
{
    /// <summary>Up to this height in pixels, scenery would be drawn from its second level anyway.</summary>
    private const int SmallWindow = 1024;

    private const int Units = 16;

    private readonly GL _gl;
    private readonly TextureDecoder _decoder;
    private readonly TextureMinFilter _filter;

    // Only software drawing, which draws again in parts, asks where pictures are opaque.
    private readonly bool _findsCores;
    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly HashSet<Texture> _lacking = [];
    private readonly Dictionary<Texture, uint> _toRefill = [];
    private readonly uint[] _bound = new uint[Units];
    private readonly TextureKind[] _boundKinds = new TextureKind[Units];
    private readonly Dictionary<uint, TextureKind> _kinds = [];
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

    /// <summary>Room for one landscape and what is shown before it.</summary>
    private long BudgetBytes => _decoder.HalvesScenery ? 11 << 20 : 40 << 20;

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

    public void Bind(int unit, Texture? texture) =>
        Bind(unit, texture is null ? _white : (_entries.GetValueOrDefault(texture) ?? Load(texture)).Handle);

    public void Bind(int unit, uint handle)
    {
        if (_bound[unit] == handle)
            return;

        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, _bound[unit] = handle);
        _boundKinds[unit] = _kinds.GetValueOrDefault(handle);
    }

    /// <summary>Whether the picture has been loaded and not let go since.</summary>
    public bool Holds(Texture texture) => _entries.ContainsKey(texture);

    /// <summary>What a software driver tells apart of the texture on a unit; <see cref="TextureKind.None"/> if unknown.</summary>
    public TextureKind KindAt(int unit) => _boundKinds[unit];

    /// <summary>A new texture, bound and ready to be filled.</summary>
    public uint Create(TextureMinFilter filter, bool repeats) => Prepare(_gl.GenTexture(), filter, repeats);

    public void Delete(uint handle)
    {
        _gl.DeleteTexture(handle);
        _kinds.Remove(handle);
        for (int unit = 0; unit < Units; unit++)
        {
            if (_bound[unit] == handle)
                (_bound[unit], _boundKinds[unit]) = (0, TextureKind.None);
        }
    }

    /// <summary>Fills a box of a texture with blue-first pixels, row after row from its bottom.</summary>
    public void FillBlueFirst(uint handle, Viewport box, ReadOnlySpan<byte> pixels)
    {
        uint before = _bound[0];
        Bind(0, handle);
        _gl.TexSubImage2D(TextureTarget.Texture2D, 0, box.X, box.Y, (uint)box.Width, (uint)box.Height, PixelFormat.Bgra,
            PixelType.UnsignedByte, pixels);
        Bind(0, before);
    }

    private uint Prepare(uint handle, TextureMinFilter filter, bool repeats)
    {
        Bind(0, handle);
        int wrap = (int)(repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);

        // Leaning towards the larger level keeps pictures crisp at every window size.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.4f);
        return handle;
    }

    private void Request(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry) && entry.IsHalved == _decoder.Halves(texture))
        {
            entry.LastFrame = _frame;
            return;
        }

        Drop(texture);
        _lacking.Add(texture);
    }

    private void MakeRoomAndDecode()
    {
        foreach (var texture in _lacking)
            _decoder.Begin(texture);

        var idle = _entries.Where(pair => pair.Value.LastFrame < _frame)
            .OrderBy(pair => (!pair.Key.IsScenery, pair.Value.LastFrame)).ToList();
        long wanted = 0;
        foreach (var texture in _lacking.Except(_toRefill.Keys).ToArray())
        {
            // Most strips of land are of one size. Refilling an old one spares the driver's heap a hole of a megabyte.
            int bytes = _decoder.Open(texture).Bytes;
            if (idle.FindIndex(pair => pair.Key.IsScenery && pair.Value.Bytes == bytes) is >= 0 and var same)
            {
                _entries.Remove(idle[same].Key);
                _toRefill[texture] = idle[same].Value.Handle;
                _bytes -= bytes;
                idle.RemoveAt(same);
            }

            wanted += bytes;
        }

        foreach (var (texture, _) in idle.TakeWhile(_ => _bytes + wanted > BudgetBytes))
            Drop(texture);
    }

    private Entry Load(Texture texture)
    {
        var picture = _decoder.Open(texture);
        picture.FinishDecoding();

        // Filling it takes unit 0, where the main texture may be bound already.
        uint before = _bound[0];
        uint handle = _toRefill.Remove(texture, out uint old) ? old : _gl.GenTexture();
        Prepare(handle, picture.IsGrey ? TextureMinFilter.Linear : _filter, texture.Repeats);
        foreach (var (index, level) in picture.Levels.Index())
            Fill(index, level.Width, level.Height, picture.IsGrey, picture.PixelsOf(level));
        var pixels = picture.PixelsOf(picture.Levels[0]);
        var (width, height) = (picture.Levels[0].Width, picture.Levels[0].Height);
        _kinds[handle] = TextureKinds.Of(width, height, picture.IsGrey, picture.Levels.Count, texture.Repeats);
        Bind(0, before);
        _boundKinds[0] = _kinds.GetValueOrDefault(before);
        var core = !_findsCores || picture.IsGrey || texture.Repeats ? null : OpaqueCore(pixels, width, height);
        ChangingRows? rows = _findsCores && !picture.IsGrey && texture.IsScenery
            ? FindChangingRows(pixels, width, height)
            : null;
        _decoder.Forget(texture);
        _bytes += picture.Bytes;
        if (texture.IsScenery)
            _lastNewScenery = _frame;
        return _entries[texture] = new(handle, picture.Bytes, picture.IsHalved, core, rows) { LastFrame = _frame };
    }

    private void Drop(Texture texture)
    {
        if (!_entries.Remove(texture, out var entry))
            return;

        Delete(entry.Handle);
        _bytes -= entry.Bytes;
    }

    private void Fill(int level, int width, int height, bool isGrey, ReadOnlySpan<byte> pixels) => _gl.TexImage2D(
        TextureTarget.Texture2D, level, isGrey ? InternalFormat.R8 : InternalFormat.Rgba8, (uint)width, (uint)height, 0,
        isGrey ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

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

    internal static ChangingRows FindChangingRows(ReadOnlySpan<byte> pixels, int width, int height)
    {
        // Filtering reaches a row beyond, and each smaller level twice as far.
        const int Reach = 4;
        var rows = MemoryMarshal.Cast<byte, uint>(pixels);
        int clear = 0, even = 0;
        while (clear < height && !rows.Slice((height - 1 - clear) * width, width).ContainsAnyExcept(0u))
            clear++;
        while (even < height - clear && !rows.Slice(even * width, width).ContainsAnyExcept(rows[even * width]))
            even++;
        return new(Math.Max(even - Reach, 0) / (float)height, Math.Min(height - clear + Reach, height) / (float)height,
            width / (float)height);
    }

    /// <summary>Grows a rectangle a row at a time up and down from the middle, each as wide as its opaque run.</summary>
    internal static Rect? OpaqueCore(ReadOnlySpan<byte> pixels, int width, int height)
    {
        // Filtering reaches a pixel beyond, and each smaller level twice as far; a few are enough for how pictures are
        // drawn here.
        const int Inset = 4;
        if (width < 4 * Inset || height < 4 * Inset || height > 1024)
            return null;

        Span<int> left = stackalloc int[height], right = stackalloc int[height];
        int middle = width / 2;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            (left[y], right[y]) = (middle, middle);
            if (row[middle * 4 + 3] < byte.MaxValue)
            {
                right[y] = -1;
                continue;
            }

            while (left[y] > 0 && row[(left[y] - 1) * 4 + 3] == byte.MaxValue)
                left[y]--;
            while (right[y] < width - 1 && row[(right[y] + 1) * 4 + 3] == byte.MaxValue)
                right[y]++;
        }

        int top = height / 2, bottom = top;
        if (right[top] < 0)
            return null;

        var (from, to) = (left[top], right[top]);
        var best = (Area: to - from + 1, Top: top, Bottom: bottom, From: from, To: to);
        while (true)
        {
            int up = top > 0 && right[top - 1] >= 0 ? Math.Min(to, right[top - 1]) - Math.Max(from, left[top - 1]) : -1;
            int down = bottom < height - 1 && right[bottom + 1] >= 0
                ? Math.Min(to, right[bottom + 1]) - Math.Max(from, left[bottom + 1])
                : -1;
            if (up < 0 && down < 0)
                break;

            int y = up >= down ? --top : ++bottom;
            (from, to) = (Math.Max(from, left[y]), Math.Min(to, right[y]));
            int area = (to - from + 1) * (bottom - top + 1);
            if (area > best.Area)
                best = (area, top, bottom, from, to);
        }

        var (_, low, high, first, last) = best;
        if (last - first + 1 <= 2 * Inset || high - low + 1 <= 2 * Inset)
            return null;

        // Beyond an edge of the picture filtering meets the edge again, so where the core reaches one it keeps it.
        var size = new Vector2(width, height);
        return new(
            new Vector2(first == 0 ? 0 : first + Inset, low == 0 ? 0 : low + Inset) / size,
            new Vector2(
                last == width - 1 ? width : last + 1 - Inset, high == height - 1 ? height : high + 1 - Inset) / size);
    }

    private sealed record Entry(uint Handle, int Bytes, bool IsHalved, Rect? Core, ChangingRows? ChangingRows)
    {
        public long LastFrame { get; set; }
    }
}

/// <summary>Between which heights a picture changes as it scrolls sideways, in texture coordinates.</summary>
/// <param name="Aspect">Its width over its height.</param>
internal readonly record struct ChangingRows(float Low, float High, float Aspect);
