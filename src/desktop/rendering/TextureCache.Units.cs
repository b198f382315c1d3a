using Silk.NET.OpenGL;
using Texture = Tilewright.Engine.Texture;

namespace Tilewright.Desktop;

/// <summary>
/// The texture units: what is bound to each, and of what kind, so that binding again what is bound costs nothing; and
/// the making, filling and deleting of textures.
/// </summary>
internal sealed partial class TextureCache
{
    private const int Units = 16;

    private readonly uint[] _bound = new uint[Units];
    private readonly TextureKind[] _boundKinds = new TextureKind[Units];
    private readonly Dictionary<uint, TextureKind> _kinds = [];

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

    private void Fill(int level, int width, int height, bool isGrey, ReadOnlySpan<byte> pixels) => _gl.TexImage2D(
        TextureTarget.Texture2D, level, isGrey ? InternalFormat.R8 : InternalFormat.Rgba8, (uint)width, (uint)height, 0,
        isGrey ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
}
