/*
 * Brings the advertising service up and keeps its two placements stocked for the breaks that the
 * other half of this class runs. One routine repeats the initialization until the service is
 * ready, then goes on to an endless loading loop. Each placement moves from not_loading to loading
 * to loaded, and OnFinished sets it back after a showing. The breaks read that shared table, so a
 * state must change there for them to notice.
 */
namespace Tilewright.Game;

public enum RewardTypeAfterADS { play_level, get_hint }

public enum AdsLoadingState { not_loading, loading, loaded }

/// <summary>Starts the advertising service, keeps both placements loaded, and runs the break before a hint.</summary>
public sealed partial class AdvertisementsController(Components components, IAdvertising service)
    : Component, IAdvertisingListener
{
    /// <summary>
    /// These names are passed to the service and compared with the placement it reports back, so
    /// they must match on both sides.
    /// </summary>
    public const string _advertisements_video_can_skip = "video_can_skip";
    public const string _advertisements_video_no_skip = "video_late_skip";

    private const bool _advertisements_is_test_mode = false;
    private const float _initialization_attempt_every_seconds = 1;
    private const float _wait_for_loading_interval_in_seconds = 1;
    private const float _wait_for_loading_timeout_in_seconds = 90;
    private const float _wait_to_check_for_loading_interval_in_seconds = 10;

    // A break shows the first of these that is loaded.
    private readonly AdsLoadingStateForType[] _ads_state =
        [new(_advertisements_video_can_skip), new(_advertisements_video_no_skip)];

    // The steady clock: a wall clock set back, or the night the clocks go back, would otherwise hold a load for hours.
    private long now => World.Clock.GetTimestamp();

    private bool _is_all_loaded => Array.TrueForAll(_ads_state, static entry => entry.is_loaded);

    /// <summary>
    /// Without support no routine starts, the table stays at not_loading, and breaks fall back to
    /// the count-down.
    /// </summary>
    public void advertisements_initialize()
    {
        if (service.IsSupported)
            StartRoutine(advertisements_handle_initialization());
        else
            Log.Info("advertisements_initialize Not Supported");
    }

    private bool is_any_ad_loaded() => _ads_state.Any(entry => entry.is_loaded);

    private IEnumerator<Wait> advertisements_handle_initialization()
    {
        while (!service.IsInitialized)
        {
            // Asked again each second until the service reports that it is initialized; the
            // listener is added once, after the loop.
            service.Initialize(
                components.settings.advertising_game_id, _advertisements_is_test_mode, loadsOnRequest: true);
            yield return Wait.Seconds(_initialization_attempt_every_seconds);
        }

        Log.Info("advertisements_handle_initialization done");
        service.AddListener(this);
        yield return Wait.For(advertisements_handle_loading());
    }

    private IEnumerator<Wait> advertisements_handle_loading()
    {
        while (true)
        {
            // With both placements loaded the loop looks only every 10 seconds, so a spent one may
            // wait that long before its reload begins.
            while (_is_all_loaded)
                yield return Wait.Seconds(_wait_to_check_for_loading_interval_in_seconds);

            foreach (var entry in _ads_state)
                advance_loading(entry);
            yield return Wait.Seconds(_wait_for_loading_interval_in_seconds);
        }
    }

    /// <summary>
    /// Moves one placement a step on. A loaded one, or one that has been loading for up to 90
    /// seconds and is not ready, matches no case and is left for a later pass.
    /// </summary>
    private void advance_loading(AdsLoadingStateForType entry)
    {
        switch (entry._state)
        {
            // Tested before the timeout, so a load that is ready at last is accepted however long
            // it took.
            case AdsLoadingState.loading when service.GetState(entry._ad_type) == PlacementState.Ready:
                Log.Warn($"advertisements_handle_loading Loaded: \"{entry._ad_type}\", " +
                    $"GetState: {service.GetState(entry._ad_type)}.");
                entry._state = AdsLoadingState.loaded;
                break;
            case AdsLoadingState.loading
                when World.Clock.GetElapsedTime(entry._loading_start, now).TotalSeconds
                    > _wait_for_loading_timeout_in_seconds:
            case AdsLoadingState.not_loading:
                (entry._state, entry._loading_start) = (AdsLoadingState.loading, now);
                // Reached for a placement never requested, one already shown, and one whose load
                // ran past 90 seconds; the start time is set anew each time, which gives the new
                // request its full span.
                service.Load(entry._ad_type);
                break;
        }
    }

    private sealed class AdsLoadingStateForType(string ad_type)
    {
        public readonly string _ad_type = ad_type;
        public AdsLoadingState _state;
        /// <summary>
        /// A timestamp of the steady clock, meaningful only while the state is loading.
        /// </summary>
        public long _loading_start;

        public bool is_loaded => _state == AdsLoadingState.loaded;
    }
}
