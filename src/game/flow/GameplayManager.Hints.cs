namespace Tilewright.Game;

// Hints, and the commercial break that comes before one on all but the first levels.
public sealed partial class GameplayManager
{
    private bool _is_showing_advertisement_now;

    public bool is_showing_advertisement_now()
    {
        Log.Info($"is_showing_advertisement_now: {_is_showing_advertisement_now}");
        return _is_showing_advertisement_now;
    }

    public void from_ui_hint_requested()
    {
        // The hint button stays live under the win message, where a hint would end by unlocking the bar.
        if (!levels.is_level_running)
            return;
        levels.before_hint(true);
        levels.hint(true);
    }

    public void from_ui_hint_commercial_approval(bool is_approved)
    {
        if (!levels.is_level_running)
            return;
        if (!is_approved)
        {
            levels.after_hint(true);
            return;
        }
        levels.hint(true);
    }

    public void callback_for_advertisement_started()
    {
        Log.Info("callback_for_advertisement_started");
        _is_showing_advertisement_now = true;
    }

    public void callback_for_advertisement_ended()
    {
        Log.Info("callback_for_advertisement_ended");
        _is_showing_advertisement_now = false;
    }
}
