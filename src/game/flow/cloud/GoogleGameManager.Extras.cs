/*
 * Opens leaderboards, reports and loads scores, and looks into or starts video capture through the
 * games service. The service answers the queries by callback, so the methods return before the
 * result is known. The video callbacks first pass their status to is_failure, which logs an error
 * and tells them to stop. Nothing here is stored in the manager.
 */
namespace Tilewright.Game;

// Leaderboards and video capture. Their results are only logged.
public sealed partial class GoogleGameManager
{
    public void leaderboards_all_show_ui()
    {
        log("leaderboards_all_show_ui.");
        service.ShowLeaderboards();
    }

    public void leaderboards_single_show_ui()
    {
        log("leaderboards_single_show_ui.");
        service.ShowLeaderboards(leaderboard_id);
    }

    public void leaderboards_add_entry()
    {
        log("leaderboards_add_entry.");
        // The callback only logs whether the report succeeded; a failed one is not repeated.
        service.ReportScore(leaderboard_id, 311, "First level report", is_successful =>
            log($"leaderboard_added_callback, isSuccessful: {is_successful}."));
    }

    public void leaderboards_load()
    {
        log("leaderboards_load.");
        // A missing page is logged as 0 of 0, and a page from the cache counts as valid too.
        service.LoadScores(leaderboard_id, 10, (status, page) => Log.Info(
            $"Leaderboard data valid: {status is GamesStatus.Success or GamesStatus.SuccessFromCache}" +
            $"\n approx: {page?.ApproximateCount ?? 0} have {page?.Scores.Count ?? 0}"));
    }

    public void video_check() => service.GetCaptureCapabilities((status, present) =>
    {
        if (is_failure("video_check", status))
            return;
        // Enum values come sorted by number, so the range leaves out the lowest one and tests the
        // rest.
        var requested = Enum.GetValues<CaptureCapabilities>()[1..];
        if (requested.All(capability => present.HasFlag(capability)))
        {
            log("All requested capabilities are present.");
            return;
        }
        log("Not all requested capabilities are present!");
        foreach (var capability in requested)
            log($"{capability}: {present.HasFlag(capability)}.");
    });

    public void video_record()
    {
        // Support can be asked directly, while availability comes by callback; the overlay opens
        // only if both hold.
        if (!service.IsCaptureSupported)
            return;
        service.IsCaptureAvailable((status, is_available) =>
        {
            if (is_failure("video_record", status))
                return;
            if (is_available)
                service.ShowCaptureOverlay();
            else
                log("video_record, Video capture is unavailable. Is the overlay already open?");
        });
    }

    public void video_get_state() => service.GetCaptureState((status, state) =>
    {
        if (is_failure("video_get_state", status))
            return;
        // The pattern also fails for a null state, which is therefore logged as not capturing.
        log(state is { IsCapturing: true }
            ? $"video_get_state, Currently capturing to {state.Mode} in {state.Quality}"
            : "video_get_state, Not currently capturing.");
    });

    /// <summary>
    /// True means that the error is already logged and the caller must return. A result from the
    /// cache passes as success.
    /// </summary>
    private static bool is_failure(string operation, GamesStatus status)
    {
        if (status is GamesStatus.Success or GamesStatus.SuccessFromCache)
            return false;
        log($"{operation}, Error: {status}");
        return true;
    }
}
