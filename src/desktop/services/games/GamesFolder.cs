using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tilewright.Game;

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

    /// <summary>
    /// Settles any conflict for the version whose record was played longest, and among equals for the latest. What a
    /// version says of itself outside its record is not trusted: anybody who can write the folder can write that. The
    /// versions that lose are set aside in the folder, never deleted, since they may hold progress of their own.
    /// </summary>
    public Version? Resolve(string name)
    {
        var intact = Intact(name);
        var versions = Ranked(intact);
        foreach (var loser in versions.Skip(1).Concat(intact.Where(file => file.Version.RecordPlayTime is null)))
            SetAside(loser.Path);
        return versions.FirstOrDefault().Version;
    }

    /// <summary>The version it follows is deleted when the new one holds as long a record: it has been carried on.</summary>
    public Version Commit(string name, SavedGameUpdate update)
    {
        var previous = Ranked(Intact(name)).FirstOrDefault();
        var version = new Version(update.PlayedTime, (previous.Version?.Generation ?? 0) + 1, update.Description,
            clock.GetUtcNow(), Sha256.HashData(update.Bytes), update.Bytes);
        Write(Path.Combine(FolderOf(name), $"{Guid.NewGuid():N}.json"), version, Json.Default.Version);
        if (previous.Version is not null && version.RecordPlayTime >= previous.Version.RecordPlayTime)
            File.Delete(Inside(previous.Path));
        Resolve(name);
        return version;
    }

    /// <summary>The intact versions whose records the game would load, best first.</summary>
    private static List<(string Path, Version Version)> Ranked(List<(string Path, Version Version)> intact) =>
    [
        .. intact
            .Where(file => file.Version.RecordPlayTime is not null)
            .OrderByDescending(file => (file.Version.RecordPlayTime, file.Version.Generation))
            .ThenBy(file => file.Path, StringComparer.Ordinal),
    ];

    /// <summary>The versions that have fully arrived; those still being synced are left alone.</summary>
    private List<(string Path, Version Version)> Intact(string name) =>
    [
        .. Files(FolderOf(name))
            .Select(path => (Path: path, Version: Read(path, Json.Default.Version)!))
            .Where(file => file.Version is { IsIntact: true }),
    ];

    private static void SetAside(string path) => File.Move(path, FileKinds.FirstFreeName(path, "set-aside"));

    public List<SavedGame> ListSavedGames() =>
        [.. Names(SavedGames).Select(name => Resolve(name)?.Describe(name, isOpen: false)).OfType<SavedGame>()];

    public void Delete(string name) => Directory.Delete(Inside(FolderOf(name)), recursive: true);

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

    private string[] Files(string folder) =>
        Directory.Exists(Inside(folder)) ? Directory.GetFiles(folder, "*.json") : [];

    private IEnumerable<string> Names(string folder) => Directory.Exists(Inside(folder))
        ? Directory.GetDirectories(folder).Select(path => Uri.UnescapeDataString(Path.GetFileName(path))).Order()
        : [];

    /// <summary>
    /// A syncing folder may bring links: none of the names between the root and the path may be one, so that nothing
    /// here is read or written outside the folder.
    /// </summary>
    private string Inside(string path)
    {
        string top = Path.GetFullPath(root);
        for (string? part = Path.GetFullPath(path); part is not null && part.Length > top.Length;
             part = Path.GetDirectoryName(part))
        {
            if (FileKinds.IsLink(part))
                throw new IOException($"{part} is a link");
        }
        return path;
    }

    /// <summary>Null for a file that is absent, half synced, not ours, or no file at all.</summary>
    private T? Read<T>(string path, JsonTypeInfo<T> shape) where T : class
    {
        try
        {
            // A link among the files is passed over; a link on the way to them is refused.
            if (FileKinds.IsLink(path))
                return null;
            using var stream = OpenFile.ToRead(Inside(path), throughLinks: false);
            return stream is null || stream.Length > LargestFile ? null : JsonSerializer.Deserialize(stream, shape);
        }
        catch (Exception exception) when (exception is JsonException or NotAFileException)
        {
            return null;
        }
    }

    private void Write<T>(string path, T value, JsonTypeInfo<T> shape)
    {
        // The folders on the way are checked once they exist.
        Directory.CreateDirectory(Path.GetDirectoryName(Inside(path))!);
        AtomicFile.Write(Inside(path), JsonSerializer.SerializeToUtf8Bytes(value, shape));
    }

    /// <summary>One commit of a saved game. Generations order commits without trusting two computers' clocks.</summary>
    internal sealed record Version(
        TimeSpan PlayedTime, long Generation, string Description, DateTimeOffset Modified, byte[] Sha256, byte[] Bytes)
    {
        [JsonIgnore]
        public bool IsIntact => Desktop.Sha256.HashData(Bytes).SequenceEqual(Sha256);

        /// <summary>What the record itself holds; nothing for bytes that the game would not load.</summary>
        [JsonIgnore]
        public TimeSpan? RecordPlayTime { get; } = LoadableRecord.play_time_of(Bytes);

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
