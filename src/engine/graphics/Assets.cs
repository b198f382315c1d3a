using System.Buffers.Binary;

namespace Tilewright.Engine;

/// <summary>What a world has read of its content. Everything is read on first use and then kept.</summary>
public sealed class Assets(ContentFolder content)
{
    private const int PngSizeOffset = 16;

    private readonly Dictionary<Texture, Vector2> _sizes = [];
    private readonly Dictionary<(Type, string), object> _loaded = [];

    public ContentFolder Content => content;

    public T Load<T>(string name, Func<ContentFolder, string, T> read) where T : class
    {
        if (!_loaded.TryGetValue((typeof(T), name), out object? asset))
            _loaded[(typeof(T), name)] = asset = read(content, name);
        return (T)asset;
    }

    public Vector2 PixelSizeOf(Sprite sprite) => PixelSizeOf(sprite.Texture) * sprite.Region.Size;

    /// <summary>Read from the file's header: only a renderer ever decodes the pixels.</summary>
    public Vector2 PixelSizeOf(Texture texture)
    {
        if (_sizes.TryGetValue(texture, out var size))
            return size;

        Span<byte> header = stackalloc byte[PngSizeOffset + 8];
        using (var file = content.Open(texture.Path))
            file.ReadExactly(header);
        return _sizes[texture] = new(
            BinaryPrimitives.ReadInt32BigEndian(header[PngSizeOffset..]),
            BinaryPrimitives.ReadInt32BigEndian(header[(PngSizeOffset + 4)..]));
    }
}
