namespace Tilewright.Desktop;

/// <summary>Readies textures for the graphics card on worker threads. It can start before there is a window.</summary>
internal sealed class TextureDecoder(ContentFolder content)
{
    private readonly Dictionary<Texture, Task<List<Bitmap>>> _begun = [];

    public void Begin(Texture texture)
    {
        if (!_begun.ContainsKey(texture))
            _begun[texture] = Start(texture.Path);
    }

    /// <summary>Waits for the texture's levels, largest first.</summary>
    public List<Bitmap> Take(Texture texture) =>
        _begun.Remove(texture, out var decoding) ? decoding.GetAwaiter().GetResult() : Decode(texture.Path);

    private Task<List<Bitmap>> Start(string path) => Task.Run(() => Decode(path));

    private List<Bitmap> Decode(string path)
    {
        var picture = Bitmap.Load(content, path);
        picture.FlipRows();
        picture.Premultiply();

        List<Bitmap> levels = [picture];
        while (levels[^1] is not { Width: 1, Height: 1 })
            levels.Add(levels[^1].Halved());
        return levels;
    }
}
