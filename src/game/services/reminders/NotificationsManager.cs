/*
 * Rebuilds the whole set of reminders from the weekly plan whenever the plan is handed in. init
 * registers the channel first, because the notifications scheduled after it name that channel;
 * later changes go straight to update_notifications.
 */
namespace Tilewright.Game;

/// <summary>Turns the player's weekly plan into notifications, one for each weekday that is switched on.</summary>
public sealed partial class NotificationsManager(INotifications notifications) : Component
{
    public required string _app_name_lowercase_underscores;
    public required string _app_name_uppercase_spaces;
    public required Color _small_icon_color;

    private string main_channel_name => $"{_app_name_lowercase_underscores}_fun_channel_daily";

    public void init(NotificationWeek week)
    {
        notifications.RegisterChannel(new(
            main_channel_name,
            Name: $"{_app_name_uppercase_spaces} Play Time",
            Description: $"Get reminders regarding {_app_name_uppercase_spaces} game.",
            NotificationImportance.Default));
        update_notifications(week);
    }

    public void update_notifications(NotificationWeek week)
    {
        // Comes before the check of _is_enabled, so that switching reminders off also removes
        // those already scheduled.
        notifications.CancelAll();
        var now = World.LocalNow;
        // The cast keeps the low 32 bits of the ticks, and unchecked lets both it and the sum
        // wrap. This reseeds the world's shared generator, from which the messages are then
        // picked.
        World.Random.Seed(unchecked((int)now.Ticks + Owner.InstanceId));
        if (!week._is_enabled)
            return;

        // If today's time has passed, the days run from 1 to 7 instead of 0 to 6. On a Wednesday
        // at 10:00, a 09:00 entry is set for next Wednesday and an 18:00 entry for today. With no
        // time for today the comparison with null is false, and nothing is skipped.
        int skip = fire_time(week, now) <= now ? 1 : 0;
        for (int day = skip; day < skip + NotificationWeek.DAYS_AMOUNT; day++)
        {
            if (fire_time(week, now.AddDays(day)) is { } time)
                schedule(time);
        }
    }

    public string get_random_message() => World.Random.Pick(notification_messages);

    /// <summary>None for a day that is off, or for which a damaged save holds no time of day.</summary>
    private static DateTime? fire_time(NotificationWeek week, DateTime day) =>
        week._notification_time_for_week[(int)day.DayOfWeek]
            is { _is_on: true, _hour: >= 0 and < 24, _minute: >= 0 and < 60 } entry
            ? day.Date + new TimeSpan(entry._hour, entry._minute, 0)
            : null;

    /// <summary>
    /// The message is picked now, when the notification is scheduled, not when it appears.
    /// </summary>
    private void schedule(DateTime time) => notifications.Schedule(
        new(main_channel_name, _app_name_uppercase_spaces, get_random_message(), time, TimeSpan.FromDays(7))
        {
            SmallIcon = "icon_small",
            LargeIcon = "icon_large",
            Color = _small_icon_color,
        });
}
