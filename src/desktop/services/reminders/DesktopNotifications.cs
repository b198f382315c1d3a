namespace Tilewright.Desktop;

/// <summary>
/// Shows notifications with <c>notify-send</c>: by the user's systemd manager where there is one, so that they come
/// with the game closed, and otherwise while the game runs.
/// </summary>
internal sealed class DesktopNotifications(
    IPrograms programs, ContentFolder content, InProcessTimers inProcess, WorkQueue work) : INotifications
{
    private const string Sender = "notify-send";

    private readonly SystemdTimers _systemd = new(programs);
    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private CancellationTokenSource _shown = new();
    private bool? _canWait;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void CancelAll() => work.Add(() =>
    {
        inProcess.StopAll();
        _shown.Cancel();
        _shown = new();
        return _systemd.StopAll();
    });

    public void Schedule(Notification notification)
    {
        var channel = _channels[notification.ChannelId];
        string[] arguments =
        [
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
            // A sender told to wait stays as long as its notification, and takes it back when interrupted.
            // Older ones refuse the option.
            if (_canWait ??= await programs.Run(Sender, "--wait", "--version"))
                arguments = ["--wait", .. arguments];

            var withdrawal = _shown.Token;
            if (!await _systemd.TryStart(notification, channel.Description, [Sender, .. arguments]))
                inProcess.Start(notification, () => programs.RunUntil(withdrawal, Sender, arguments));
        });
    }

    private string IconPath(string name) => Path.GetFullPath(content.PathOf($"sprites/app/{name}.png"));
}
