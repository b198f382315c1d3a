/*
 * Runs one commercial break from request to end. After a short wait it shows a loaded
 * advertisement, or starts the count-down of UIControllerBeforeAds if none is ready or the showing
 * fails. Both ways finish in advertisement_ended, which lifts the input blocker, reports to the
 * window and calls the ended callback. The callbacks are optional, and setting one replaces the
 * one before.
 */
namespace Tilewright.Game;

// The commercial break: a moment's wait, then an advertisement or, failing that, a count-down.
public sealed partial class AdvertisementsController
{
    private const int _ads_before_hint_maximum_level_id_free = 2;

    private Action? _callback_advertisement_started;
    private Action? _callback_advertisement_ended;
    private Action<ADSLoadingStatus>? _advertisement_external_callback;
    private bool _is_waiting_in_timeout;

    public RewardTypeAfterADS _reward_type_after_ads { get; set; }

    /// <summary>
    /// The wait loop reads this on each frame, so a change of the reward type during the wait takes
    /// effect at once.
    /// </summary>
    private float _advertisements_before_show_timeout_in_seconds =>
        _reward_type_after_ads == RewardTypeAfterADS.get_hint ? 0.7f : 2;

    public void set_callback_advertisement_started(Action callback) => _callback_advertisement_started = callback;

    public void set_callback_advertisement_ended(Action callback) => _callback_advertisement_ended = callback;

    public void set_advertisement_external_callback(Action<ADSLoadingStatus> callback) =>
        _advertisement_external_callback = callback;

    /// <summary>
    /// Levels up to 2 are exempt; from level 3 a break is required, and the ability then tells
    /// whether an advertisement is loaded.
    /// </summary>
    public ADSLoadingProspect advertisements_check_necessity_before_hint(int level_id) =>
        level_id <= _ads_before_hint_maximum_level_id_free
            ? new(ADSLoadingNecessity.exemption, ADSLoadingAbility.unable)
            : new(ADSLoadingNecessity.required, is_any_ad_loaded() ? ADSLoadingAbility.able : ADSLoadingAbility.unable);

    /// <summary>
    /// A second request during the wait is dropped, or two routines would each start a break.
    /// </summary>
    public void advertisements_show_pre_loaded_ad()
    {
        if (!_is_waiting_in_timeout)
            StartRoutine(advertisements_show_pre_loaded_ad_and_handle_timeout());
    }

    /// <summary>
    /// The count-down calls this when it runs out, so its break ends like one with an
    /// advertisement.
    /// </summary>
    public void advertisement_end_now() => advertisement_ended();

    void IAdvertisingListener.OnFinished(string placement, ShowResult result)
    {
        // Marks the placement as spent, whatever the result, so the loading loop requests it
        // again. First throws for a placement that is not in the table.
        _ads_state.First(entry => entry._ad_type == placement)._state = AdsLoadingState.not_loading;
        if (result == ShowResult.Failed)
            count_down();
        else
            advertisement_ended();
    }

    private IEnumerator<Wait> advertisements_show_pre_loaded_ad_and_handle_timeout()
    {
        _is_waiting_in_timeout = true;
        report(ADSPlayingStatus.before);
        long waiting_since = now;
        while (World.Clock.GetElapsedTime(waiting_since).TotalSeconds < _advertisements_before_show_timeout_in_seconds)
            yield return Wait.NextFrame;

        // The stored state may be out of date by now, so the service is asked once more before
        // showing.
        if (_ads_state.FirstOrDefault(entry => entry.is_loaded) is { _ad_type: var placement }
            && service.GetState(placement) == PlacementState.Ready)
        {
            // The blocker and the started callback come before Show, so they also precede any
            // result the service reports from within it.
            advertisement_started();
            service.Show(placement);
        }
        else
        {
            count_down();
        }
        _is_waiting_in_timeout = false;
    }

    private void advertisement_started()
    {
        components._ui_controller.set_active_raycast_blocker_for_ads(true);
        _callback_advertisement_started?.Invoke();
    }

    private void advertisement_ended()
    {
        components._ui_controller.set_active_raycast_blocker_for_ads(false);
        report(ADSPlayingStatus.after);
        _callback_advertisement_ended?.Invoke();
    }

    private void count_down() => components._ui_controller_before_ads.before_ads_count_down_to_exit_start_now();

    private void report(ADSPlayingStatus status) =>
        _advertisement_external_callback?.Invoke(
            new(new(ADSLoadingNecessity.required, ADSLoadingAbility.able), status));
}
