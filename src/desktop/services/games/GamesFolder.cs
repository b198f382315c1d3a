using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tilewright.Desktop;

/// <summary>
/// The files behind the games service. Another computer may be syncing them at any moment, so a saved game's files are
/// never edited: each commit adds a version under a new name, and a version is deleted only when a better one is there.
/// </summary>
internal sealed partial class GamesFolder(string root, TimeProvider clock)
{
    private const long LargestFile = 32 << 20;

    private string SavedGames => Path.Combine(root, "saved_games");

    private string Leaderboards => Path.Combine(root, "leaderboards");

    /// <summary>Counts a session, which also proves that the folder can be written.</summary>
    public PlayerStats BeginSession(string player)
    {
        string path = Path.Combine(root, "players", Escape(player) + ".json");
        var before = Read(path, Json.Default.Player);
        var now = new Player((before?.Sessions ?? 0) + 1, clock.GetUtcNow());
        Write(path, now, Json.Default.Player);
        return new(Escape(player), player, now.Sessions, (now.LastSession - before?.LastSession)?.Days);
    }

    /// <summary>Settles any conflict for the version played longest, and among equals for the latest.</summary>
    public Version? Resolve(string name)
    {
        var versions = Files(FolderOf(name))
            .Select(path => (Path: path, Version: Read(path, Json.Default.Version)))
            .Where(file => file.Version is { IsIntact: true })
            .OrderByDescending(file => (file.Version!.PlayedTime, file.Version.Generation))
            .ThenBy(file => file.Path, StringComparer.Ordinal)
            .ToList();
        foreach (var loser in versions.Skip(1))
            File.Delete(loser.Path);
        return versions.FirstOrDefault().Version;
    }

    public Version Commit(string name, SavedGameUpdate update)
    {
        var version = new Version(update.PlayedTime, (Resolve(name)?.Generation ?? 0) + 1, update.Description,
            clock.GetUtcNow(), Sha256.HashData(update.Bytes), update.Bytes);
        Write(Path.Combine(FolderOf(name), $"{Guid.NewGuid():N}.json"), version, Json.Default.Version);
        Resolve(name);
        return version;
    }

    public List<SavedGame> ListSavedGames() =>
        [.. Names(SavedGames).Select(name => Resolve(name)?.Describe(name, isOpen: false)).OfType<SavedGame>()];

    public void Delete(string name) => Directory.Delete(FolderOf(name), recursive: true);

    public IEnumerable<string> ListLeaderboards() => Names(Leaderboards);

    /// <summary>Keeps each player's best.</summary>
    public void Report(string leaderboard, LeaderboardScore score)
    {
        string path = Path.Combine(Leaderboards, Escape(leaderboard), Escape(score.Player) + ".json");
        if (Read(path, Json.Default.LeaderboardScore) is not { } best || score.Score > best.Score)
            Write(path, score, Json.Default.LeaderboardScore);
    }

    /// <summary>Best first.</summary>
    public List<LeaderboardScore> Scores(string leaderboard) =>
    [
        .. Files(Path.Combine(Leaderboards, Escape(leaderboard)))
            .Select(path => Read(path, Json.Default.LeaderboardScore))
            .OfType<LeaderboardScore>()
            .OrderByDescending(score => score.Score),
    ];

    private string FolderOf(string name) => Path.Combine(SavedGames, Escape(name));

    // With slashes and dots escaped, no name can lead out of its folder.
    private static string Escape(string name) => Uri.EscapeDataString(name).Replace(".", "%2E");

    private static string[] Files(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];

    private static IEnumerable<string> Names(string folder) => Directory.Exists(folder)
        ? Directory.GetDirectories(folder).Select(path => Uri.UnescapeDataString(Path.GetFileName(path))).Order()
        : [];

    /// <summary>Null for a file that is absent, half synced or not ours.</summary>
    private static T? Read<T>(string path, JsonTypeInfo<T> shape) where T : class
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return stream.Length <= LargestFile ? JsonSerializer.Deserialize(stream, shape) : null;
        }
        catch (Exception exception)
            when (exception is JsonException or FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static void Write<T>(string path, T value, JsonTypeInfo<T> shape) =>
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, shape));

    /// <summary>One commit of a saved game. Generations order commits without trusting two computers' clocks.</summary>
    internal sealed record Version(
        TimeSpan PlayedTime, long Generation, string Description, DateTimeOffset Modified, byte[] Sha256, byte[] Bytes)
    {
        [JsonIgnore]
        public bool IsIntact => Desktop.Sha256.HashData(Bytes).SequenceEqual(Sha256);

        public SavedGame Describe(string name, bool isOpen) => new(name, isOpen, Description, PlayedTime, Modified);
    }

    private sealed record Player(int Sessions, DateTimeOffset LastSession);

    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web,
        RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(Version))]
    [JsonSerializable(typeof(Player))]
    [JsonSerializable(typeof(LeaderboardScore))]
    private sealed partial class Json : JsonSerializerContext;
}
