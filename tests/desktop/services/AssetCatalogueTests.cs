/*
 * Tests the download, checking and caching of songs against a small web server on loopback that
 * misbehaves on request. Each test has its own folder, server, fake clock and catalogue; Trouble
 * picks how the server replies, and Open can make a second catalogue on the same cache, as a later
 * run would. Sockets work in real time while the catalogue's waits follow the fake clock, so a
 * test has to advance that clock at the right moment or a wait never ends.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class AssetCatalogueTests : IDisposable
{
    private const string Key = "song.ogg";

    private static readonly byte[] Song = Repository.Content.ReadBytes("sounds/success.ogg");
    /// <summary>
    /// Computed from the same bytes the server sends, so an undamaged reply matches the manifest.
    /// </summary>
    private static readonly string Digest = Convert.ToHexString(SHA256.HashData(Song));

    private readonly TempFolder _folder = new();
    private readonly FakeTimeProvider _clock = new();
    private readonly Server _server = new();
    private readonly AssetCatalogue _catalogue;

    public AssetCatalogueTests() => _catalogue = Open(_server.Address);

    /// <summary>
    /// NeverAnswers and BadManifest affect each request, the manifest's included; the other
    /// troubles spoil only the song.
    /// </summary>
    public enum Trouble { None, Missing, Truncates, Corrupts, Overruns, StallsHalfWay, NeverAnswers, BadManifest }

    public void Dispose()
    {
        // The catalogue goes first, since it uses the server and the folder.
        _catalogue.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task the_shipped_packs_match_their_manifest_and_need_no_network()
    {
        using var catalogue = Open(Settings.load(Repository.Content).asset_catalogue_address);
        await catalogue.Initialize();

        foreach (string key in Repository.Content.List("packs", ".ogg").Select(name => name + ".ogg"))
        {
            Assert.Equal(0, await catalogue.DownloadSize(key));
            // The song itself needs no download, yet its pack reports a size until Load has run,
            // and zero afterwards.
            Assert.InRange(await catalogue.PackDownloadSize(key), 100_000, 2_000_000);
            Assert.InRange(Assert.IsType<AudioClip>(await catalogue.Load(key)).Length, 60, 120);
            Assert.Equal(0, await catalogue.PackDownloadSize(key));
        }
    }

    [Fact]
    public async Task a_downloaded_song_is_there_next_time_with_the_server_gone_unless_it_was_damaged()
    {
        await _catalogue.Initialize();
        Assert.Equal(Song.Length, await _catalogue.DownloadSize(Key));
        // Two requests for one song at the same time must both succeed.
        await Task.WhenAll(_catalogue.Download(Key), _catalogue.Load(Key));

        _server.Trouble = Trouble.NeverAnswers;
        using var later = Open(_server.Address);
        var setUp = later.Initialize();
        // The server is silent now, so Initialize waits for the manifest until the fake clock
        // moves. Two seconds must be enough for it to give up and go on with what the cache holds.
        _clock.Advance(TimeSpan.FromSeconds(2));
        await setUp;
        Assert.Equal(0, await later.DownloadSize(Key));
        Assert.Equal(2.6f, Assert.IsType<AudioClip>(await later.Load(Key)).Length, 3);

        // The zeros have the right length, so a check of size alone would accept them.
        File.WriteAllBytes(_folder[$"cache/assets/{Key}"], new byte[Song.Length]);
        Assert.Equal(Song.Length, await later.DownloadSize(Key));
    }

    [Theory]
    [InlineData(Trouble.Missing)]
    [InlineData(Trouble.Truncates)]
    [InlineData(Trouble.Corrupts)]
    [InlineData(Trouble.Overruns)]
    [InlineData(Trouble.StallsHalfWay)]
    [InlineData(Trouble.NeverAnswers)]
    [InlineData(Trouble.BadManifest)]
    public async Task a_bad_download_fails_leaves_nothing_behind_and_works_once_the_server_does(Trouble trouble)
    {
        _server.Trouble = trouble;
        var download = _catalogue.Download(Key);
        // Polls in real time, and moves the clock by Patience only once the server is holding a
        // request, so that the timeout strikes during the stall and not before the connection is
        // made. WhenAny does not throw when the download fails.
        while (await Task.WhenAny(download, Task.Delay(10)) != download)
            _clock.Advance(_server.IsStalling ? AssetOrigin.Patience : TimeSpan.Zero);

        Assert.False(download.IsCompletedSuccessfully);
        // The exact size is not asked for, because under NeverAnswers and BadManifest the server
        // never told it.
        Assert.NotEqual(0, await _catalogue.DownloadSize(Key));
        Assert.Empty(Directory.GetFiles(_folder.Path, "song*", SearchOption.AllDirectories));

        _server.Trouble = Trouble.None;
        await _catalogue.Load(Key);
        Assert.Equal(Song, File.ReadAllBytes(_folder[$"cache/assets/{Key}"]));
    }

    [Fact]
    public async Task each_failure_doubles_the_wait_up_to_five_minutes()
    {
        _server.Trouble = Trouble.Missing;
        // The first attempt needs no wait; its failure starts the series.
        await Assert.ThrowsAsync<HttpRequestException>(() => _catalogue.Download(Key));

        // After 256 a doubling would give 512, which is cut to 300; the second 300 shows that it
        // stays there.
        foreach (int seconds in (int[])[2, 4, 8, 16, 32, 64, 128, 256, 300, 300])
        {
            var download = _catalogue.Download(Key);
            // For a wait of 2 seconds, the download must still be pending at 1.9 and go out at
            // 2.0.
            _clock.Advance(TimeSpan.FromSeconds(seconds - 0.1));
            Assert.NotSame(download, await Task.WhenAny(download, Task.Delay(30)));
            _clock.Advance(TimeSpan.FromSeconds(0.1));
            // This minute is real time and keeps a download that never ends from hanging the test.
            await Assert.ThrowsAsync<HttpRequestException>(() => download.WaitAsync(TimeSpan.FromMinutes(1)));
        }
    }

    [Theory]
    [InlineData("../../song.ogg")]
    [InlineData("..\\song.ogg")]
    [InlineData("/tmp/song.ogg")]
    [InlineData("..")]
    [InlineData("song.ogg\n")]
    [InlineData("")]
    public async Task a_key_cannot_name_a_path_even_when_the_manifest_lists_it(string key)
    {
        _server.ListedKey = key;
        await _catalogue.Initialize();

        Assert.False(_catalogue.IsValidKey(key));
        await Assert.ThrowsAsync<InvalidDataException>(() => _catalogue.Download(key));
        string[] written = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);
        // The search covers the whole temporary folder, so "../../song.ogg", which leads from
        // cache/assets to its root, would be found if written.
        Assert.Equal([_folder["cache/manifest.json"]], written);
    }

    private AssetCatalogue Open(string address) =>
        AssetCatalogue.At(address, Repository.Content, _folder["cache"], _clock);

    /// <summary>A web server on loopback with one song, and bad habits on request.</summary>
    private sealed class Server : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Address reports once the listener has
        /// started.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

        public Server()
        {
            _listener.Start();
            // Answers are not awaited, so a stalled connection does not hold up the next.
            // Disposing the listener makes the pending accept throw, which ends the loop.
            _ = Task.Run(async () =>
            {
                while (true)
                    _ = Answer(await _listener.AcceptSocketAsync());
            });
        }

        public string Address => $"http://{_listener.LocalEndpoint}/packs/";

        public Trouble Trouble { get; set; }

        public string ListedKey { get; set; } = Key;

        /// <summary>
        /// Set by Answer and never reset; the download test reads it to know when to move the
        /// clock.
        /// </summary>
        public bool IsStalling { get; private set; }

        /// <summary>
        /// Built anew for each request, so a ListedKey set after the server started still counts.
        /// </summary>
        private byte[] Manifest => JsonSerializer.SerializeToUtf8Bytes(new
        {
            assets = new[] { new { key = ListedKey, size = Song.Length, sha256 = Digest } },
        });

        public void Dispose() => _listener.Dispose();

        private static byte[] Reply(byte[] body, int status = 200)
        {
            // The length is that of the whole body, so a reply cut short afterwards promises more
            // than it delivers.
            string head = $"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
            return [.. Encoding.ASCII.GetBytes(head), .. body];
        }

        private async Task Answer(Socket socket)
        {
            await using var stream = new NetworkStream(socket, ownsSocket: true);
            var request = new StreamReader(stream);
            bool wantsManifest = (await request.ReadLineAsync())!.StartsWith("GET /packs/manifest.json ");
            // Reads up to the blank line that ends the request's headers.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }

            // Read once, so the reply and the stall below agree even if the test changes the
            // property meanwhile.
            var trouble = Trouble;
            // The order of the arms matters: those above wantsManifest spoil the manifest too,
            // those below only the song. Corrupts flips the last byte and keeps the length, so
            // only the digest can tell.
            await stream.WriteAsync(trouble switch
            {
                Trouble.NeverAnswers => [],
                Trouble.BadManifest => Reply("<html>Sign in first</html>"u8.ToArray()),
                _ when wantsManifest => Reply(Manifest),
                Trouble.Missing => Reply([], 404),
                Trouble.Truncates or Trouble.StallsHalfWay => Reply(Song)[..^1000],
                Trouble.Corrupts => Reply([.. Song[..^1], (byte)~Song[^1]]),
                Trouble.Overruns => Reply([.. Song, .. Song]),
                _ => Reply(Song),
            });

            if (trouble == Trouble.NeverAnswers || (trouble == Trouble.StallsHalfWay && !wantsManifest))
            {
                IsStalling = true;
                // Holds the connection open until the client hangs up. Truncates sends the same
                // bytes but returns at once and closes, which is all that sets the two apart.
                await request.ReadToEndAsync();
            }
        }
    }
}
