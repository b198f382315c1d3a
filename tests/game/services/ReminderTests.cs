/*
 * Checks when daily reminders are scheduled, by setting the game's clock, passing a week's plan to
 * the notifications manager and reading what the fake scheduler holds. A second test passes no
 * plan and looks at what start-up alone has scheduled from the saved one.
 */
using System.Globalization;

namespace Tilewright.Tests;

public class ReminderTests
{
    // The last day of 2025 is a Wednesday.
    [Theory]
    [InlineData("10:29:59", 10, 30, "2025-12-31 10:30", "2026-01-02 18:05")]
    [InlineData("09:50:00", 10, 45, "2025-12-31 10:45", "2026-01-02 18:05")]
    [InlineData("10:30:00", 10, 30, "2026-01-02 18:05", "2026-01-07 10:30")]
    [InlineData("10:05:00", 9, 10, "2026-01-02 18:05", "2026-01-07 09:10")]
    [InlineData("10:05:00", 24, 0, "2026-01-02 18:05")]
    public void each_day_that_is_on_is_reminded_at_its_next_time(
        string now, int hour, int minute, params string[] times)
    {
        using var game = new HeadlessGame();
        game.Clock.SetUtcNow(DateTimeOffset.Parse($"2025-12-31T{now}Z", CultureInfo.InvariantCulture));
        // Index 3 is Wednesday and index 5 Friday, so the week begins with Sunday at 0.
        var week = new NotificationWeek
        {
            _notification_time_for_week = [new(), new(), new(), On(hour, minute), new(), On(18, 5), new()],
        };

        game.Components._notifications_manager.update_notifications(week);
        // A time must lie strictly ahead: at 10:29:59 a reminder for 10:30 still falls on the same
        // day, but at 10:30:00 it moves to 7 January, behind Friday's. Hour 24 gives that day no
        // reminder at all.
        Assert.Equal(times.Select(DateTime.Parse), game.Notifications.Scheduled.Select(reminder => reminder.FireTime));

        // Updating with a disabled week must also withdraw the reminders scheduled a moment ago.
        week._is_enabled = false;
        game.Components._notifications_manager.update_notifications(week);
        Assert.Empty(game.Notifications.Scheduled);

        static NotificationTime On(int hour, int minute) => new() { _hour = hour, _minute = minute, _is_on = true };
    }

    [Fact]
    public void start_up_schedules_the_saved_plan_on_the_editions_channel()
    {
        using var game = new HeadlessGame("wedge_math");

        Assert.Equal("tilewright_wedge_math_fun_channel_daily", game.Notifications.Channel?.Id);
        Assert.Equal(
            game.Saves.get_notifications()._notification_time_for_week.Count(day => day._is_on),
            game.Notifications.Scheduled.Count);
        // Distinct leaves a single entry only if all reminders share channel, title and weekly
        // repeat, and it leaves none if nothing was scheduled.
        Assert.Equal(
            [("tilewright_wedge_math_fun_channel_daily", "Tilewright Wedge Sums", 7)],
            game.Notifications.Scheduled
                .Select(each => (each.ChannelId, each.Title, each.RepeatInterval.Days)).Distinct());
    }
}
