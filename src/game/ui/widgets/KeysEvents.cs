namespace Tilewright.Game;

/// <summary>Hands the back key to the buttons that wait for it; with none, a quick double press quits.</summary>
public sealed class KeysEvents(Components components) : Component, IUpdate
{
    private const int _min_touches_to_quit = 2;
    private const double _max_interval_between_touches_to_quit_in_seconds = 1.5;

    public readonly List<ButtonAttachedToHWBack> _back_buttons = [];

    private int _back_counter;
    // On the steady clock: the wall clock set back between two presses would make them one quick double press.
    private long? _last_press_timestamp;

    public void Update()
    {
        if (!World.Input.BackReleased)
            return;

        // A break has no way back, and a press meant to leave it must not count towards quitting.
        if (is_in_break)
        {
            _back_counter = 0;
            return;
        }

        if (_back_buttons.Count == 0)
        {
            count_towards_quitting();
            return;
        }

        // Chosen before any is pressed: closing a popup uncovers the window's own button, which must wait its turn.
        foreach (var button in _back_buttons.FindAll(button => button.is_in_reach))
            button.press();
        _back_counter = 0;
    }

    private bool is_in_break => components._ui_controller._window_before_ads.ActiveInHierarchy
        || components._gameplay_manager.is_showing_advertisement_now();

    private void count_towards_quitting()
    {
        long now = World.Clock.GetTimestamp();
        if (++_back_counter >= _min_touches_to_quit)
        {
            if (_last_press_timestamp is { } last
                && World.Clock.GetElapsedTime(last, now).TotalSeconds < _max_interval_between_touches_to_quit_in_seconds)
                components.platform.App.Quit();
            else
                _back_counter = 1;
        }

        _last_press_timestamp = now;
    }
}
