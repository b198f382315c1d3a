namespace Tilewright.Engine;

/// <summary>The player's saved games and leaderboards. Answers come on the main thread, in a later frame.</summary>
public interface IGamesService
{
    bool IsDebugLogEnabled { get; set; }

    bool IsSignedIn { get; }

    bool IsCaptureSupported { get; }

    void Initialize(GamesConfiguration configuration);

    /// <summary>Until this is called every sign-in fails.</summary>
    void Activate();

    void SignIn(Action<GamesStatus> done);

    void SignOut();

    void GetPlayerStats(Action<GamesStatus, PlayerStats?> done);

    /// <summary>Of versions in conflict, opens the one played longest. A new name opens with no bytes.</summary>
    void OpenSavedGame(string name, Action<GamesStatus, SavedGame?> done);

    void ReadSavedGame(SavedGame game, Action<GamesStatus, byte[]?> done);

    void CommitSavedGame(SavedGame game, SavedGameUpdate update, Action<GamesStatus, SavedGame?> done);

    void ListSavedGames(Action<GamesStatus, IReadOnlyList<SavedGame>?> done);

    void ShowSavedGameSelection(SavedGameSelection selection, Action<GamesStatus, SavedGame?> done);

    /// <summary>Shows one leaderboard, or all of them.</summary>
    void ShowLeaderboards(string? leaderboard = null);

    void ReportScore(string leaderboard, long score, string tag, Action<bool> done);

    /// <summary>The best scores of all time around the player's own, among those who share the service.</summary>
    void LoadScores(string leaderboard, int count, Action<GamesStatus, ScorePage?> done);

    void GetCaptureCapabilities(Action<GamesStatus, CaptureCapabilities> done);

    void IsCaptureAvailable(Action<GamesStatus, bool> done);

    void ShowCaptureOverlay();

    void GetCaptureState(Action<GamesStatus, CaptureState?> done);
}
