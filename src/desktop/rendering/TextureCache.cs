using Silk.NET.OpenGL;
using Texture = Tilewright.Engine.Texture;

namespace Tilewright.Desktop;

/// <summary>The textures on the graphics card. Over a budget, those not drawn for longest are let go.</summary>
internal sealed class TextureCache
{
    private const long BudgetBytes = 32 << 20;
    private const int Units = 16;

    private readonly GL _gl;
    private readonly TextureDecoder _decoder;
    private readonly TextureMinFilter _filter;
    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly uint[] _bound = new uint[Units];
    private readonly uint _white;
    private readonly Action<Texture> _request;
    private long _bytes;
    private long _frame;

    public TextureCache(GL gl, TextureDecoder decoder, bool isSoftware)
    {
        _gl = gl;
        _decoder = decoder;
        _filter = isSoftware ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.LinearMipmapLinear;
        _request = Request;
        _white = Upload([new(1, 1, [255, 255, 255, 255])], repeats: false);
    }

    /// <summary>Sets all that the frame lacks decoding side by side, so that it waits only for the slowest.</summary>
    public void BeginFrame(DrawList list)
    {
        _frame++;
        list.ForEachTexture(_request);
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
    public uint Create(TextureMinFilter filter, bool repeats)
    {
        uint handle = _gl.GenTexture();
        Bind(0, handle);
        int wrap = (int)(repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        return handle;
    }

    public void Delete(uint handle)
    {
        _gl.DeleteTexture(handle);
        _bound.AsSpan().Replace(handle, 0u);
    }

    private void Request(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
            entry.LastFrame = _frame;
        else
            _decoder.Begin(texture);
    }

    private Entry Load(Texture texture)
    {
        var levels = _decoder.Take(texture);
        int bytes = levels.Sum(level => level.Pixels.Length);
        _bytes += bytes;
        Trim();
        return _entries[texture] = new(Upload(levels, texture.Repeats), bytes) { LastFrame = _frame };
    }

    private void Trim()
    {
        foreach (var (texture, entry) in _entries.OrderBy(pair => pair.Value.LastFrame).ToArray())
        {
            if (_bytes <= BudgetBytes || entry.LastFrame == _frame)
                return;

            Delete(entry.Handle);
            _entries.Remove(texture);
            _bytes -= entry.Bytes;
        }
    }

    private uint Upload(List<Bitmap> levels, bool repeats)
    {
        uint handle = Create(_filter, repeats);

        // Leaning towards the larger level keeps pictures crisp at every window size.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.4f);
        foreach (var (index, level) in levels.Index())
        {
            _gl.TexImage2D<byte>(TextureTarget.Texture2D, index, InternalFormat.Rgba8, (uint)level.Width,
                (uint)level.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, level.Pixels);
        }

        return handle;
    }

    private sealed record Entry(uint Handle, int Bytes)
    {
        public long LastFrame { get; set; }
    }
}
