namespace Tilewright.Desktop;

/// <summary>Readies textures for the graphics card on worker threads. It can start before there is a window.</summary>
internal sealed class TextureDecoder(ContentFolder content)
{
    private readonly Dictionary<Texture, (bool IsHalved, Task<TextureLevels> Work)> _begun = [];

    /// <summary>Until there is a window, it is taken to be of the usual size, which needs no more.</summary>
    public bool HalvesScenery { get; set; } = true;

    public bool Halves(Texture texture) => texture.IsScenery && HalvesScenery;

    public void Begin(Texture texture)
    {
        bool isHalved = Halves(texture);
        if (_begun.TryGetValue(texture, out var begun) && begun.IsHalved == isHalved)
            return;

        begun.Work?.GetAwaiter().GetResult().Dispose();
        _begun[texture] = (isHalved, Start(texture.Path, isHalved));
    }

    /// <summary>Waits for the texture, which is then the caller's to dispose.</summary>
    public TextureLevels Take(Texture texture)
    {
        Begin(texture);
        _begun.Remove(texture, out var begun);
        return begun.Work.GetAwaiter().GetResult();
    }

    private Task<TextureLevels> Start(string path, bool isHalved) =>
        Task.Run(() => PngReader.Read(content, path, png => new TextureLevels(png, isHalved)));
}
