/*
 * Serves sign-in, saved games and leaderboards from a folder. Most calls hand Request an access
 * status and a piece of folder work; one queue runs the work in order, and the answer is posted to
 * the main thread, where the player is also asked. Initialize must come before Activate, and
 * Activate before SignIn. Access is judged when a request is made, not when it runs, so a caller
 * has to await the answer to SignIn before asking for more.
 */
namespace Tilewright.Desktop;

/// <summary>Shows a question and waits. Gives the position of the answer chosen, or -1 when it was dismissed.</summary>
internal delegate int AskPlayer(string title, string message, IReadOnlyList<string> answers);

/// <summary>A games service over a folder: computers that sync the folder share their saved games and scores.</summary>
internal sealed class FolderGamesService(
    string root, string player, MainThread mainThread, TimeProvider clock, AskPlayer ask) : IGamesService
{
    private readonly GamesFolder _folder = new(root, clock);
    private readonly WorkQueue _work = new();
    private GamesConfiguration? _configuration;
    private bool _isActive;
    /// <summary>
    /// Doubles as the signed-in flag. A sign-in that fails sets it to null, even if an earlier one
    /// had succeeded.
    /// </summary>
    private PlayerStats? _session;

    public bool IsDebugLogEnabled { get; set; }

    public bool IsSignedIn => _session is not null;

    public bool IsCaptureSupported => false;

    /// <summary>Ends when every request made so far has reached the folder.</summary>
    internal Task Idle => _work.Idle;

    private GamesStatus Access => IsSignedIn ? GamesStatus.Success : GamesStatus.NotSignedIn;

    /// <summary>
    /// Unsupported outranks NotSignedIn: without a configuration that enables saved games, signing
    /// in makes no difference.
    /// </summary>
    private GamesStatus SavedGamesAccess => _configuration is { SavedGames: true } ? Access : GamesStatus.Unsupported;

    /// <summary>An edition's place in the shared folder, which by default lies in the user's data.</summary>
    public static string FolderFor(string edition, string dataRoot) => Path.Combine(
        Environment.GetEnvironmentVariable("TILEWRIGHT_CLOUD_DIR") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(dataRoot, "cloud"),
        edition);

    public void Initialize(GamesConfiguration configuration) => _configuration = configuration;

    /// <summary>
    /// Without Initialize first this leaves the service inactive, and SignIn answers NotActive.
    /// </summary>
    public void Activate() => _isActive = _configuration is not null;

    public void SignIn(Action<GamesStatus> done) => Request(
        _isActive ? GamesStatus.Success : GamesStatus.NotActive,
        () => _folder.BeginSession(player),
        (status, session) =>
        {
            _session = session;
            done(status);
        });

    /// <summary>
    /// Affects later requests only; those already queued keep the access they were given.
    /// </summary>
    public void SignOut() => _session = null;

    public void GetPlayerStats(Action<GamesStatus, PlayerStats?> done) => mainThread.Post(() => done(Access, _session));

    /// <summary>
    /// A name with nothing saved still succeeds, as an open game without contents.
    /// </summary>
    public void OpenSavedGame(string name, Action<GamesStatus, SavedGame?> done) => Request(
        SavedGamesAccess, () => _folder.Resolve(name)?.Describe(name, isOpen: true) ?? new(name, IsOpen: true), done);

    /// <summary>
    /// Nothing saved gives an empty array, so null bytes mean that the request was refused or
    /// failed.
    /// </summary>
    public void ReadSavedGame(SavedGame game, Action<GamesStatus, byte[]?> done) =>
        Request(SavedGamesAccess, () => _folder.Resolve(game.FileName)?.Bytes ?? [], done);

    public void CommitSavedGame(SavedGame game, SavedGameUpdate update, Action<GamesStatus, SavedGame?> done) =>
        Request(SavedGamesAccess, () => _folder.Commit(game.FileName, update).Describe(game.FileName, false), done);

    public void ListSavedGames(Action<GamesStatus, IReadOnlyList<SavedGame>?> done) =>
        Request(SavedGamesAccess, _folder.ListSavedGames, done);

    public void ShowSavedGameSelection(SavedGameSelection selection, Action<GamesStatus, SavedGame?> done) =>
        ListSavedGames((status, games) =>
        {
            // There is no list when access was refused or the folder failed, so that status is
            // passed on.
            if (games is null)
                done(status, null);
            else
                Select(selection, [.. games.Take(selection.MaximumShown)], done);
        });

    public void ShowLeaderboards(string? leaderboard = null) => Request(
        Access,
        () => string.Join("\n\n", (leaderboard is null ? _folder.ListLeaderboards() : [leaderboard]).Select(Table)),
        (_, tables) =>
        {
            // Null means refused or failed, and shows nothing; an empty text means that there are
            // no leaderboards to list.
            if (tables is not null)
                ask("Leaderboards", tables is "" ? "No scores yet." : tables, ["Close"]);
        });

    public void ReportScore(string leaderboard, long score, string tag, Action<bool> done) => Request(
        Access,
        () => _folder.Report(leaderboard, new(player, score, tag)),
        status => done(status == GamesStatus.Success));

    public void LoadScores(string leaderboard, int count, Action<GamesStatus, ScorePage?> done) => Request(Access, () =>
    {
        var scores = _folder.Scores(leaderboard);
        // Centres the page on the player, but ends it no later than the last score. Of 10 scores
        // with a count of 5, index 6 gives min(4, 5) = 4, and index 9 gives min(7, 5) = 5. Index
        // 0, or -1 for a player without a score, gives a negative start, which Skip treats as 0.
        int first = Math.Min(scores.FindIndex(score => score.Player == player) - count / 2, scores.Count - count);
        return new ScorePage(scores.Count, [.. scores.Skip(first).Take(count)]);
    }, done);

    public void GetCaptureCapabilities(Action<GamesStatus, CaptureCapabilities> done) => Refuse(done);

    public void IsCaptureAvailable(Action<GamesStatus, bool> done) => Refuse(done);

    public void GetCaptureState(Action<GamesStatus, CaptureState?> done) => Refuse(done);

    public void ShowCaptureOverlay() => Log.Warn("Games service: video capture is unsupported.");

    private void Refuse<T>(Action<GamesStatus, T?> done) =>
        mainThread.Post(() => done(GamesStatus.Unsupported, default));

    private string Table(string leaderboard) => leaderboard + string.Concat(
        _folder.Scores(leaderboard).Select((score, rank) => $"\n{rank + 1}. {score.Player}: {score.Score}"));

    private void Select(SavedGameSelection selection, SavedGame[] games, Action<GamesStatus, SavedGame?> done)
    {
        string list = string.Join('\n', games.Select(game => $"{game.FileName}: {game.Description}"));
        List<string> answers = [.. games.Select(game => game.FileName)];
        if (selection.CanCreate)
        {
            answers.Add("New");
            // Must stand at the same position as "New" among the answers, since the position
            // chosen picks from this array.
            games = [.. games, new SavedGame($"gamesave_{clock.GetUtcNow():yyyyMMddHHmmss}", IsOpen: false)];
        }

        // "Cancel" lies one past the last game and a dismissal gives -1, so both find null here.
        // With two games and "New", 0 to 2 pick a game and 3 cancels.
        if (games.ElementAtOrDefault(ask(selection.Title, list, [.. answers, "Cancel"])) is not { } chosen)
            done(GamesStatus.Cancelled, null);
        else if (selection.CanDelete && chosen.LastModified != default
            && ask(chosen.FileName, chosen.Description, ["Select", "Delete"]) == 1)
            Request(Access, () => _folder.Delete(chosen.FileName), _ => ShowSavedGameSelection(selection, done));
        else
            done(GamesStatus.Success, chosen);
    }

    private void Request<T>(GamesStatus access, Func<T> work, Action<GamesStatus, T?> done) where T : class
    {
        // Filled on the queue and read in the posted callback; it stays null when access is
        // refused or the work throws.
        T? result = null;
        Request(access, () => { result = work(); }, status => done(status, result));
    }

    private void Request(GamesStatus access, Action work, Action<GamesStatus> done) => _work.Add(() =>
    {
        // A refused request skips its work but still takes its turn in the queue, so answers are
        // posted in the order of the requests.
        var status = access == GamesStatus.Success ? Attempt(work) : access;
        mainThread.Post(() => done(status));
    });

    /// <summary>
    /// An exception that got past this would end in the queue's log, and the caller's callback
    /// would not be posted.
    /// </summary>
    private GamesStatus Attempt(Action work)
    {
        try
        {
            work();
            return GamesStatus.Success;
        }
        // Whatever went wrong, the caller is waiting for an answer.
        catch (Exception exception)
        {
            if (IsDebugLogEnabled)
                Log.Warn($"Games service: {exception.Message}");
            return GamesStatus.Unavailable;
        }
    }
}
