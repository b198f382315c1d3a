using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tilewright.Desktop;

/// <summary>Fetches the songs that a manifest lists into a cache, checking each against its digest.</summary>
internal sealed partial class AssetCatalogue(string address, string cacheFolder, TimeProvider clock)
    : IAssetCatalogue, IDisposable
{
    private const long LargestManifest = 1 << 20;
    private const long LargestAsset = 64 << 20;

    // An asset that no manifest describes is certainly not all here, whatever its size.
    private const long UnknownSize = 1;

    // The first song waits for the set-up, so a slow server may not hold it for long.
    private static readonly TimeSpan LongestSetUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestRetryWait = TimeSpan.FromMinutes(5);

    private readonly AssetOrigin _origin = new(address, clock);
    private readonly ConcurrentDictionary<string, int> _failures = [];
    private readonly Lock _writing = new();
    private volatile AssetManifest? _manifest;

    private string CachedManifest => Path.Combine(cacheFolder, AssetManifest.FileName);

    /// <summary>The catalogue at an address of the settings, where a relative folder lies inside the content.</summary>
    public static AssetCatalogue At(string address, ContentFolder content, string cacheFolder, TimeProvider clock) =>
        new(AssetOrigin.IsWebAddress(address) ? address : content.PathOf(address), cacheFolder, clock);

    public Task Initialize()
    {
        var deadline = Task.Delay(LongestSetUp, clock);
        return Task.Run(async () =>
        {
            _manifest = RememberedManifest();
            await await Task.WhenAny(RefreshManifest(), deadline);
        });
    }

    public bool IsValidKey(string key) => PlainFileName().IsMatch(key);

    public Task<long> DownloadSize(string key) => Task.Run(() => _origin.IsRemote ? MissingBytes(key) : 0);

    public Task<long> PackDownloadSize(string key) => Task.Run(() => _origin.IsRemote ? 0 : MissingBytes(key));

    /// <summary>Waits twice as long after each failure, since the music player asks again at once.</summary>
    public Task Download(string key)
    {
        int failures = _failures.GetValueOrDefault(key);
        double seconds = failures == 0 ? 0 : Math.Min(Math.Pow(2, failures), LongestRetryWait.TotalSeconds);
        var turn = Task.Delay(TimeSpan.FromSeconds(seconds), clock);
        return Task.Run(async () =>
        {
            await turn;
            await Fetch(key);
        });
    }

    public Task<object> Load(string key) => Task.Run<object>(async () =>
    {
        await Fetch(key);
        return new AudioClip(
            key, () => OpenFile.ToRead(PathOf(key)) ?? throw new FileNotFoundException(PathOf(key)), isStreamed: true);
    });

    public void Dispose() => _origin.Dispose();

    [GeneratedRegex(@"\A[A-Za-z0-9_-]+(\.[A-Za-z0-9_-]+)*\z")]
    private static partial Regex PlainFileName();

    private static bool Matches(AssetManifest.Entry entry, Stream asset) => asset.Length == entry.Size
        && Convert.ToHexString(Sha256.HashData(asset)).Equals(entry.Sha256, StringComparison.OrdinalIgnoreCase);

    private static AssetManifest Parse(byte[] bytes) =>
        JsonSerializer.Deserialize(bytes, AssetManifestJson.Default.AssetManifest) ?? throw new JsonException("null");

    private static byte[] ReadOrNothing(string path)
    {
        try
        {
            return OpenFile.ReadAllOrNothing(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // The downloader and the player may both be fetching one song.
    private void WriteWhole(string path, byte[] bytes)
    {
        lock (_writing)
            AtomicFile.Write(path, bytes);
    }

    private string PathOf(string key) => Path.Combine(cacheFolder, "assets", key);

    private long MissingBytes(string key)
    {
        if (!IsValidKey(key) || _manifest?.Find(key) is not { } entry)
            return UnknownSize;
        try
        {
            using var file = OpenFile.ToRead(PathOf(key));
            if (file is not null && Matches(entry, file))
                return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }

        return Math.Max(entry.Size, UnknownSize);
    }

    // The last manifest seen keeps downloaded songs playable while the server is out of reach.
    private AssetManifest? RememberedManifest()
    {
        try
        {
            return ReadOrNothing(CachedManifest) is { Length: > 0 } bytes ? Parse(bytes) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task RefreshManifest()
    {
        byte[] bytes = await _origin.Read(AssetManifest.FileName, LargestManifest);
        _manifest = Parse(bytes);
        if (!bytes.SequenceEqual(ReadOrNothing(CachedManifest)))
            WriteWhole(CachedManifest, bytes);
    }

    private async Task Fetch(string key)
    {
        try
        {
            if (MissingBytes(key) > 0)
                WriteWhole(PathOf(key), await ReadChecked(key));
            _failures.TryRemove(key, out _);
        }
        catch (Exception exception)
        {
            _failures.AddOrUpdate(key, 1, (_, failures) => failures + 1);
            Log.Warn($"Cannot download {key}: {exception.Message}");
            throw;
        }
    }

    private async Task<byte[]> ReadChecked(string key)
    {
        if (!IsValidKey(key))
            throw new InvalidDataException("the key is not a plain file name");

        // The manifest in hand may be missing, or older than the file on the server.
        await RefreshManifest();
        var entry = _manifest?.Find(key) ?? throw new InvalidDataException("the manifest does not list it");
        byte[] bytes = await _origin.Read(key, Math.Min(entry.Size, LargestAsset));
        return Matches(entry, new MemoryStream(bytes))
            ? bytes
            : throw new InvalidDataException("it does not match its digest");
    }
}
