/*
 * Tests weekly reminders on both routes: timers handed to systemd when its programs work, and
 * timers inside the game's own process otherwise. Remind plays the part of one edition starting
 * up, cancelling old reminders and scheduling its own; the editions share a clock, a work queue
 * and an owner file. FakePrograms records the commands, which the tests inspect after moving the
 * clock.
 */
using Microsoft.Extensions.Time.Testing;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class DesktopNotificationsTests : IDisposable
{
    /// <summary>
    /// The clock starts at 09:00 and reminders are due 90 minutes later, hence Fri 10:30 below.
    /// </summary>
    private static readonly DateTime Friday = new(2025, 3, 14, 9, 0, 0);

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(Friday, TimeSpan.Zero));
    private readonly TempFolder _folder = new();
    private readonly WorkQueue _work = new();
    /// <summary>
    /// Kept by edition, so that a test can end one edition's timers and leave the other's running.
    /// </summary>
    private readonly Dictionary<string, InProcessTimers> _timers = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task with_a_manager_a_reminder_is_a_weekly_timer_that_replaces_every_editions()
    {
        var programs = new FakePrograms("systemctl", "systemd-run", "notify-send");
        await Remind(programs, "wedge_math");
        // Passes 10:30, so a timer in the process would add a third command.
        _clock.Advance(TimeSpan.FromHours(2));

        var started = programs.Started.Where(command => command[^1] != "--version").ToArray();
        Assert.Equal(2, started.Length);
        Assert.Equal(["systemctl", "--user", "stop", "tilewright-reminder-*"], started[0]);
        Assert.Contains("--unit=tilewright-reminder-Fri-1030", started[1]);
        Assert.Contains("--on-calendar=Fri *-*-* 10:30:00", started[1]);
        Assert.Contains("--wait", started[1]);
        // systemd expands dollar signs in a command, so the one in "$5" has to be doubled to
        // arrive as written.
        Assert.Equal(["--", "wedge_math", "$$5; rm"], started[1][^3..]);
    }

    /// <summary>
    /// With no programs, or with systemctl but no systemd-run, the timers must run in the process.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("systemctl")]
    public async Task otherwise_the_edition_played_last_reminds_weekly_until_switched_off(params string[] working)
    {
        var programs = new FakePrograms(working);
        await Remind(programs, "played earlier");
        var notifications = await Remind(programs, "played last");

        Assert.Empty(ShownIn(TimeSpan.FromMinutes(89)));
        Assert.Equal(["played last: $5; rm"], ShownIn(TimeSpan.FromMinutes(1)));
        // 6.9 days bring nothing and 0.2 more reach 7.1, just past the weekly repeat.
        Assert.Empty(ShownIn(TimeSpan.FromDays(6.9)));
        Assert.Single(ShownIn(TimeSpan.FromDays(0.2)));

        Assert.Empty(programs.Interrupted);
        notifications.CancelAll();
        await _work.Idle;
        // Two reminders have been shown by now.
        Assert.Equal(2, programs.Interrupted.Count);
        Assert.DoesNotContain("--wait", programs.Interrupted.First());
        Assert.Empty(ShownIn(TimeSpan.FromDays(7)));

        // With the last edition's timers gone, the earlier edition takes over the reminding.
        _timers["played last"].Dispose();
        Assert.Equal(["played earlier: $5; rm"], ShownIn(TimeSpan.FromDays(7)));

        string[] ShownIn(TimeSpan time)
        {
            // Clearing first leaves only commands started during this stretch; their last two
            // arguments are title and text.
            programs.Started.Clear();
            _clock.Advance(time);
            return [.. programs.Started.Select(command => $"{command[^2]}: {command[^1]}")];
        }
    }

    private async Task<INotifications> Remind(FakePrograms programs, string edition)
    {
        _timers[edition] = new(_clock, _folder["owner"], edition);
        var notifications = new DesktopNotifications(programs, Repository.Content, _timers[edition], _work);
        notifications.RegisterChannel(new("daily", "Play Time", "Reminders", NotificationImportance.Default));
        notifications.CancelAll();
        notifications.Schedule(new("daily", edition, "$5; rm", Friday.AddMinutes(90), TimeSpan.FromDays(7))
        {
            SmallIcon = "icon_small",
            LargeIcon = "icon_large",
            Color = Color.White,
        });
        // The commands are started from the queue, so nothing can be checked until it is idle.
        await _work.Idle;
        return notifications;
    }
}
