/*
 * Keeps the channel and the pending notifications in memory.
 */
namespace Tilewright.Tests;

public sealed class FakeNotifications : INotifications
{
    public NotificationChannel? Channel { get; private set; }

    public List<Notification> Scheduled { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => Channel = channel;

    /// <summary>
    /// Empties the list, so Scheduled holds only what came after the last cancel.
    /// </summary>
    public void CancelAll() => Scheduled.Clear();

    public void Schedule(Notification notification) => Scheduled.Add(notification);
}
