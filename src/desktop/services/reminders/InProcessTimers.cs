using System.Text;

namespace Tilewright.Desktop;

/// <summary>Repeating timers that last while the game runs. Only those of the edition played last go off.</summary>
/// <param name="ownerPath">A file common to all editions, which names that one.</param>
internal sealed class InProcessTimers(TimeProvider clock, string ownerPath, string edition) : IDisposable
{
    // Watching the wall clock stays right through sleep and summer time, which one long wait would not.
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(5);

    private readonly List<Alarm> _alarms = [];
    private ITimer? _watch;

    public void Start(Notification notification, Action ring)
    {
        lock (_alarms)
        {
            _alarms.Add(new(notification.FireTime, notification.RepeatInterval, ring));
            _watch ??= clock.CreateTimer(_ => RingDue(), null, Glance, Glance);
        }
    }

    public void StopAll()
    {
        lock (_alarms)
            _alarms.Clear();
        TryOwnerFile(() => AtomicFile.Write(ownerPath, Encoding.UTF8.GetBytes(edition)));
    }

    /// <summary>Leaves the reminding to any edition that is still running.</summary>
    public void Dispose()
    {
        _watch?.Dispose();
        if (IsOwner())
            TryOwnerFile(() => File.Delete(ownerPath));
    }

    private static void TryOwnerFile(Action use)
    {
        try
        {
            use();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without the file every edition reminds, which is better than none.
        }
    }

    private bool IsOwner()
    {
        string owner = edition;
        TryOwnerFile(() =>
        {
            using var file = OpenFile.ToRead(ownerPath);
            owner = file is null ? edition : new StreamReader(file).ReadToEnd();
        });
        return owner == edition;
    }

    private void RingDue()
    {
        var now = clock.GetLocalNow().DateTime;
        lock (_alarms)
        {
            foreach (var alarm in _alarms)
            {
                if (alarm.PassTo(now) && IsOwner())
                    alarm.Ring();
            }
        }
    }

    private sealed class Alarm(DateTime due, TimeSpan interval, Action ring)
    {
        public Action Ring => ring;

        /// <summary>Whether it fell due, however many times.</summary>
        public bool PassTo(DateTime now)
        {
            if (now < due)
                return false;
            due += interval * Math.Floor((now - due) / interval + 1);
            return true;
        }
    }
}
