/*
 * Shows the weekly reminder plan as one row of controls per day and writes the player's edits back
 * to it. A handler compares the control with the saved value, returns if they agree, and otherwise
 * changes the record, has it saved and marks the plan as changed. In the other direction, the
 * update methods copy the record into the controls and colour the rows. Rows and saved days share
 * one index, so both arrays must have the same length and order.
 */
namespace Tilewright.Game;

// The weekly reminder plan, which is edited in place in the save record.
public sealed partial class UIControllerConfigurations
{
    /// <summary>
    /// The hour list starts at 6 in the morning and runs round the clock, so its last entry is 5.
    /// </summary>
    private const int _first_hour_in_list = 6;
    private const int _minutes_step = 5;

    public required UIConfigurationSwitch _configuration_reminders;

    /// <summary>Indexed by <see cref="DayOfWeekName"/>.</summary>
    public required UIConfigurationReminderVisual[] _configuration_reminders_for_week;
    public required Color _configurations_reminders_color_day_enabled;
    public required Color _configurations_reminders_color_day_disabled;

    /// <summary>The plan changed during this visit, so closing the window reschedules the reminders.</summary>
    public bool _is_reminders_changed;

    private NotificationWeek week => saves.get_notifications();

    /// <summary>
    /// Index 0 gives 6, index 18 gives 24 % 24 = 0, and index 23 gives 29 % 24 = 5.
    /// </summary>
    public static int from_dropdown_index_to_hour(int index) => (index + _first_hour_in_list) % 24;

    /// <summary>
    /// The inverse of the method above. Adding 24 keeps the remainder from going negative: hour 5
    /// gives 23 % 24 = 23, where 5 - 6 would give -1.
    /// </summary>
    public static int from_hour_to_dropdown_index(int hour) => (hour + 24 - _first_hour_in_list) % 24;

    public static int from_dropdown_index_to_minutes(int index) => index * _minutes_step;

    /// <summary>
    /// Rounds down to a step in the list: 37 minutes gives index 7, which shows as 35.
    /// </summary>
    public static int from_minutes_to_dropdown_index(int minutes) => minutes / _minutes_step;

    public void button_configurations_reminders_toggle()
    {
        click(EventConfiguration.RemindersChanged, 0);
        flow.from_ui_callback_configuration_reminders_toggle();
        // Set on any press, so switching the reminders off and on again in one visit still counts
        // as a change.
        _is_reminders_changed = true;
    }

    /// <summary>
    /// The ref points into the saved day object itself, so time_change can compare and write the
    /// hour without knowing which field it has.
    /// </summary>
    public void dropdown_configurations_reminders_hour_changed(int day_index) => time_change(
        day_index, ref saved_day(day_index)._hour,
        from_dropdown_index_to_hour(controls_of(day_index)._configuration_reminders_dropdown_hours.Value));

    public void dropdown_configurations_reminders_minutes_changed(int day_index) => time_change(
        day_index, ref saved_day(day_index)._minute,
        from_dropdown_index_to_minutes(controls_of(day_index)._configuration_reminders_dropdown_minutes.Value));

    public void toggle_configurations_reminders_is_on_changed(int day_index)
    {
        bool is_on = controls_of(day_index)._configuration_reminders_toggle_enabled.IsOn;
        // Also ends the call when the toggle was set from the record and not by the player, since
        // the two then agree.
        if (saved_day(day_index)._is_on == is_on)
            return;

        saved_day(day_index)._is_on = is_on;
        plan_record();
        configurations_reminders_color_day(day_index, is_on);
        // Switching on a day while the whole plan is off switches the plan on too. It goes through
        // the button's handler, so it clicks and reports like a press.
        if (is_on && !week._is_enabled)
            button_configurations_reminders_toggle();
    }

    public void configurations_reminders_update_is_on(bool is_reminders_on)
    {
        _configuration_reminders.show(is_reminders_on);
        configuration_reminders_update_days(is_update_time: true);
    }

    public void configuration_reminders_update_days(bool is_update_time)
    {
        foreach (var (day_index, (toggle, hours, minutes)) in _configuration_reminders_for_week.Index())
        {
            var day = saved_day(day_index);
            toggle.IsOn = day._is_on;
            // With false, the dropdowns are left alone and the toggles and colours are still
            // refreshed.
            if (is_update_time)
            {
                hours.Value = from_hour_to_dropdown_index(day._hour);
                minutes.Value = from_minutes_to_dropdown_index(day._minute);
            }

            // A day looks enabled if both it and the whole plan are on; its toggle still shows the
            // day's own setting when the plan is off.
            configurations_reminders_color_day(day_index, week._is_enabled && day._is_on);
        }
    }

    public void configurations_reminders_color_day(int day_index, bool is_enable)
    {
        var (toggle, hours, minutes) = controls_of(day_index);
        var color =
            is_enable ? _configurations_reminders_color_day_enabled : _configurations_reminders_color_day_disabled;
        foreach (var control in (Control[])[minutes, hours, toggle])
            set_normal_color(control, color);
    }

    private void reminders_init()
    {
        configurations_reminders_update_is_on(week._is_enabled);
        _configuration_reminders.init(button_configurations_reminders_toggle);
        foreach (var (day_index, (toggle, hours, minutes)) in _configuration_reminders_for_week.Index())
        {
            // day_index is a new variable in each round of the loop, so the listeners keep the day
            // of their own row.
            toggle.Changed = _ => toggle_configurations_reminders_is_on_changed(day_index);
            hours.Changed = _ => dropdown_configurations_reminders_hour_changed(day_index);
            minutes.Changed = _ => dropdown_configurations_reminders_minutes_changed(day_index);
        }
    }

    private UIConfigurationReminderVisual controls_of(int day_index) => _configuration_reminders_for_week[day_index];

    private NotificationTime saved_day(int day_index) => week._notification_time_for_week[day_index];

    private void time_change(int day_index, ref int saved, int chosen)
    {
        if (saved == chosen)
            return;

        saved = chosen;
        plan_record();
        // Choosing a time also switches the day on. The record's _is_on is not written here; that
        // is left to the toggle's handler.
        controls_of(day_index)._configuration_reminders_toggle_enabled.IsOn = true;
    }

    /// <summary>
    /// Call it after the edit, so that the week handed over already holds the new value.
    /// </summary>
    private void plan_record()
    {
        saves.record_notifications(week);
        _is_reminders_changed = true;
    }
}
