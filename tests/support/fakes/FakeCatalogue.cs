namespace Tilewright.Tests;

/// <summary>
/// A catalogue over the shipped packs that answers at once, or holds loads back while told to, and fails for the keys
/// it is told to.
/// </summary>
public sealed class FakeCatalogue : IAssetCatalogue
{
    public HashSet<string> OnDevice { get; } = [];

    public HashSet<string> Unreachable { get; } = [];

    /// <summary>The key of every download that was tried, in order.</summary>
    public List<string> Downloads { get; } = [];

    /// <summary>While it is set, loads wait for it; downloads do not.</summary>
    public TaskCompletionSource? LoadsWaitFor { get; set; }

    /// <summary>The loads that have been asked for and are held back.</summary>
    public int LoadsWaiting { get; private set; }

    public Task Initialize() => Task.CompletedTask;

    public bool IsValidKey(string key) => key.Length > 0;

    public Task<long> DownloadSize(string key) => Task.FromResult(0L);

    public Task<long> PackDownloadSize(string key) => Task.FromResult(OnDevice.Contains(key) ? 0L : 1);

    public Task Download(string key)
    {
        Downloads.Add(key);
        return Fetch(key);
    }

    public Task<object> Load(string key)
    {
        if (LoadsWaitFor is not { } gate)
            return Fetch(key);
        LoadsWaiting++;
        // On the thread that lets the loads go, so that the sets are never touched by two threads.
        return gate.Task.ContinueWith(
            _ => Fetch(key), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default).Unwrap();
    }

    private Task<object> Fetch(string key)
    {
        if (Unreachable.Contains(key))
            return Task.FromException<object>(new IOException("unreachable"));

        OnDevice.Add(key);
        return Task.FromResult<object>(AudioClip.Song(Repository.Content, $"packs/{key}"));
    }
}
