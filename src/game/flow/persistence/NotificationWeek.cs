/*
 * Holds the weekly reminder times; loading replaces the whole week if its array is missing or has
 * fewer than DAYS_AMOUNT entries.
 */
namespace Tilewright.Game;

/// <summary>
/// Sunday is 0, as in System.DayOfWeek.
/// </summary>
public enum DayOfWeekName { Sunday, Monday, Tuesday, Wednesday, Thursday, Friday, Saturday }

/// <summary>One weekday's reminder.</summary>
public sealed record NotificationTime
{
    public int _hour;
    public int _minute;
    public bool _is_on;
}

/// <summary>The weekly reminder plan.</summary>
public sealed class NotificationWeek
{
    public const int DAYS_AMOUNT = 7;

    /// <summary>Indexed by <see cref="DayOfWeekName"/>.</summary>
    public required NotificationTime[] _notification_time_for_week;
    public uint _days_amount = DAYS_AMOUNT;
    public bool _is_enabled = true;
}
