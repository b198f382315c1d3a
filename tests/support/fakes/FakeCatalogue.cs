namespace Tilewright.Tests;

/// <summary>A catalogue over the shipped packs that answers at once, and fails for the keys it is told to.</summary>
public sealed class FakeCatalogue : IAssetCatalogue
{
    public HashSet<string> OnDevice { get; } = [];

    public HashSet<string> Unreachable { get; } = [];

    /// <summary>The key of every download that was tried, in order.</summary>
    public List<string> Downloads { get; } = [];

    public Task Initialize() => Task.CompletedTask;

    public bool IsValidKey(string key) => key.Length > 0;

    public Task<long> DownloadSize(string key) => Task.FromResult(0L);

    public Task<long> PackDownloadSize(string key) => Task.FromResult(OnDevice.Contains(key) ? 0L : 1);

    public Task Download(string key)
    {
        Downloads.Add(key);
        return Load(key);
    }

    public Task<object> Load(string key)
    {
        if (Unreachable.Contains(key))
            return Task.FromException<object>(new IOException("unreachable"));

        OnDevice.Add(key);
        return Task.FromResult<object>(AudioClip.Song(Repository.Content, $"packs/{key}"));
    }
}
