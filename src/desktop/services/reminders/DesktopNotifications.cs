namespace Tilewright.Desktop;

/// <summary>
/// Shows notifications with <c>notify-send</c>: by the user's systemd manager where there is one, so that they come
/// with the game closed, and otherwise while the game runs.
/// </summary>
internal sealed class DesktopNotifications(
    IPrograms programs, ContentFolder content, InProcessTimers inProcess, WorkQueue work) : INotifications
{
    private readonly SystemdTimers _systemd = new(programs);
    private readonly Dictionary<string, NotificationChannel> _channels = [];

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void CancelAll() => work.Add(() =>
    {
        inProcess.StopAll();
        return _systemd.StopAll();
    });

    public void Schedule(Notification notification)
    {
        var channel = _channels[notification.ChannelId];
        string[] command =
        [
            "notify-send",
            $"--app-name={channel.Name}",
            $"--urgency={(channel.Importance < NotificationImportance.Default ? "low" : "normal")}",
            $"--icon={IconPath(notification.SmallIcon)}",
            $"--hint=string:image-path:{IconPath(notification.LargeIcon)}",
            $"--hint=string:frcolor:#{notification.Color.Hex}",
            "--",
            notification.Title,
            notification.Text,
        ];
        work.Add(async () =>
        {
            if (!await _systemd.TryStart(notification, channel.Description, command))
                inProcess.Start(notification, () => programs.Run(command[0], command[1..]));
        });
    }

    private string IconPath(string name) => Path.GetFullPath(content.PathOf($"sprites/app/{name}.png"));
}
