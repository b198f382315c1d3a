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
    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly HashSet<Texture> _lacking = [];
    private readonly Dictionary<Texture, uint> _toRefill = [];
    private readonly uint[] _bound = new uint[Units];
    private readonly uint _white;
    private readonly Action<Texture> _request;
    private long _bytes;
    private long _frame;
    private long _lastNewScenery;

    public TextureCache(GL gl, TextureDecoder decoder, bool isSoftware)
    {
        _gl = gl;
        _decoder = decoder;
        _filter = isSoftware ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.LinearMipmapLinear;
        _request = Request;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _white = Create(_filter, repeats: false);
        Fill(0, 2, 2, isGrey: false, [.. Enumerable.Repeat(byte.MaxValue, 16)]);
        Fill(1, 1, 1, isGrey: false, [255, 255, 255, 255]);
    }

    public long FramesSinceNewScenery => _frame - _lastNewScenery;

    /// <summary>Rises whenever a picture is added, refilled or dropped.</summary>
    public int Changes { get; private set; }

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
        {
            Changes++;
            MakeRoomAndDecode();
        }
    }

    public void Bind(int unit, Texture? texture) =>
        Bind(unit, texture is null ? _white : (_entries.GetValueOrDefault(texture) ?? Load(texture)).Handle);

    public void Bind(int unit, uint handle)
    {
        if (_bound[unit] == handle)
            return;

        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, _bound[unit] = handle);
    }

    /// <summary>A new texture, bound and ready to be filled.</summary>
    public uint Create(TextureMinFilter filter, bool repeats) => Prepare(_gl.GenTexture(), filter, repeats);

    public void Delete(uint handle)
    {
        _gl.DeleteTexture(handle);
        _bound.AsSpan().Replace(handle, 0u);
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
        Changes++;
        var picture = _decoder.Open(texture);
        picture.FinishDecoding();
        uint handle = _toRefill.Remove(texture, out uint old) ? old : _gl.GenTexture();
        Prepare(handle, picture.IsGrey ? TextureMinFilter.Linear : _filter, texture.Repeats);
        foreach (var (index, level) in picture.Levels.Index())
            Fill(index, level.Width, level.Height, picture.IsGrey, picture.PixelsOf(level));
        _decoder.Forget(texture);
        _bytes += picture.Bytes;
        if (texture.IsScenery)
            _lastNewScenery = _frame;
        return _entries[texture] = new(handle, picture.Bytes, picture.IsHalved) { LastFrame = _frame };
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

    private sealed record Entry(uint Handle, int Bytes, bool IsHalved)
    {
        public long LastFrame { get; set; }
    }
}
