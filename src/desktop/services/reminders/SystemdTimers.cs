using static System.FormattableString;

namespace Tilewright.Desktop;

/// <summary>Weekly transient timers of the user's systemd manager. Their names are the same in every edition.</summary>
internal sealed class SystemdTimers(IPrograms programs)
{
    private const string Prefix = "tilewright-reminder-";

    private bool _isReachable;

    /// <summary>
    /// Stops the timers and interrupts what they have started. It also finds out whether there is a manager, so it
    /// comes before any start.
    /// </summary>
    public async Task StopAll() => _isReachable = await programs.Run("systemctl", "--user", "stop", $"{Prefix}*");

    public async Task<bool> TryStart(Notification notification, string description, string[] command)
    {
        var time = notification.FireTime;
        return _isReachable && notification.RepeatInterval == TimeSpan.FromDays(7) && await programs.Run("systemd-run",
        [
            "--user",
            "--collect",
            Invariant($"--unit={Prefix}{time:ddd-HHmm}"),
            $"--description={description}",
            Invariant($"--on-calendar={time:ddd} *-*-* {time:HH:mm:ss}"),
            "--timer-property=AccuracySec=1s",
            "--property=KillSignal=SIGINT",
            // A timer passes its turn while last week's command still runs.
            "--property=RuntimeMaxSec=6d",
            "--",
            // The manager would take "$x" for a variable.
            .. command.Select(argument => argument.Replace("$", "$$", StringComparison.Ordinal)),
        ]);
    }
}
