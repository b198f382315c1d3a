namespace Tilewright.Desktop;

/// <summary>Where a catalogue's files come from: an HTTP(S) address or a folder.</summary>
internal sealed class AssetOrigin(string address, TimeProvider clock) : IDisposable
{
    /// <summary>How long a server may stay silent, before its answer or in the middle of it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Lazy<HttpClient> _http = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public bool IsRemote { get; } = IsWebAddress(address);

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Reads one file, and gives up on one that runs past <paramref name="mostBytes"/>.</summary>
    public async Task<byte[]> Read(string name, long mostBytes)
    {
        using var silence = new CancellationTokenSource(Patience, clock);
        await using var file = IsRemote
            ? await _http.Value.GetStreamAsync($"{address.TrimEnd('/')}/{name}", silence.Token)
            : OpenFile.ToRead(Path.Combine(address, name)) ?? throw new FileNotFoundException(name);

        var bytes = new MemoryStream(file.CanSeek ? (int)Math.Min(file.Length, mostBytes) : 0);
        var block = new byte[64 * 1024];
        for (int count; (count = await file.ReadAsync(block, silence.Token)) > 0;)
        {
            silence.CancelAfter(Patience);
            bytes.Write(block, 0, count);
            if (bytes.Length > mostBytes)
                throw new InvalidDataException($"{name} is longer than it should be");
        }
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    public void Dispose()
    {
        if (_http.IsValueCreated)
            _http.Value.Dispose();
    }
}
