/*
 * Carries what the games service is given and what it answers as plain values, with no logic of
 * their own.
 */
namespace Tilewright.Engine;

/// <summary>
/// Counts up from -1, so Success is 0 and the default; a test for Success alone misses
/// SuccessFromCache.
/// </summary>
public enum GamesStatus { SuccessFromCache = -1, Success, NotActive, NotSignedIn, Unavailable, Cancelled, Unsupported }

public sealed record GamesConfiguration(bool SavedGames);

public sealed record PlayerStats(string PlayerId, string PlayerName, int? Sessions, int? DaysSinceLastPlayed);

/// <summary>What is known of a saved game without reading its bytes.</summary>
public sealed record SavedGame(
    string FileName, bool IsOpen, string Description = "", TimeSpan PlayedTime = default,
    DateTimeOffset LastModified = default);

/// <summary>
/// Equality compares Bytes by reference, so two updates with the same content can differ.
/// </summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description, byte[] Bytes);

public sealed record SavedGameSelection(string Title, int MaximumShown, bool CanCreate, bool CanDelete);

public sealed record LeaderboardScore(string Player, long Score, string Tag);

public sealed record ScorePage(int ApproximateCount, IReadOnlyList<LeaderboardScore> Scores);

/// <summary>
/// Separate bits, so they combine: Camera with Microphone is 3.
/// </summary>
[Flags]
public enum CaptureCapabilities
{
    None = 0,
    Camera = 1,
    Microphone = 2,
    WriteFiles = 4,
    FileMode = 8,
    StandardQuality = 16,
}

public sealed record CaptureState(bool IsCapturing, string Mode, string Quality);
