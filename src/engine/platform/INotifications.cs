namespace Tilewright.Engine;

/// <summary>Notifications that the device shows by itself at a set time. No call waits for the device.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    void CancelAll();

    void Schedule(Notification notification);
}

public enum NotificationImportance { None = 0, Low = 2, Default = 3, High = 4 }

/// <summary>A kind of notification. None of ours sounds, vibrates or breaks through do-not-disturb.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <param name="FireTime">On the local wall clock.</param>
public sealed record Notification(
    string ChannelId, string Title, string Text, DateTime FireTime, TimeSpan RepeatInterval)
{
    public required string SmallIcon { get; init; }

    public required string LargeIcon { get; init; }

    public required Color Color { get; init; }
}
