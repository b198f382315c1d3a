namespace Tilewright.Desktop;

/// <summary>Readies textures for the graphics card on worker threads. It can start before there is a window.</summary>
internal sealed class TextureDecoder(ContentFolder content)
{
    private readonly Dictionary<Texture, TextureLevels> _opened = [];

    /// <summary>Until there is a window, it is taken to be of the usual size, which needs no more.</summary>
    public bool HalvesScenery { get; set; } = true;

    public bool Halves(Texture texture) => texture.IsScenery && HalvesScenery;

    public TextureLevels Open(Texture texture)
    {
        if (_opened.TryGetValue(texture, out var levels) && levels.IsHalved == Halves(texture))
            return levels;

        Forget(texture);
        return _opened[texture] = new(new(content, texture.Path), Halves(texture));
    }

    public void Begin(Texture texture) => Open(texture).BeginDecoding();

    /// <summary>
    /// Lets a picture's memory go on a worker. Megabytes given back to the system cost the caller a millisecond, in
    /// the frame that uploaded them.
    /// </summary>
    public void Forget(Texture texture)
    {
        if (_opened.Remove(texture, out var levels))
            ThreadPool.UnsafeQueueUserWorkItem(static levels => levels.Dispose(), levels, preferLocal: false);
    }
}
