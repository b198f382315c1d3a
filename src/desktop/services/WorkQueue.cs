namespace Tilewright.Desktop;

/// <summary>Does slow work off the main thread, a piece at a time and in the order given.</summary>
/// <param name="patience">How long closing may wait for the work given so far: a disk or a bus that hangs must not
/// keep the program from closing.</param>
internal sealed class WorkQueue(Func<TimeSpan> patience) : IDisposable
{
    private readonly Lock _gate = new();

    public WorkQueue() : this(() => TimeSpan.FromSeconds(2)) { }

    /// <summary>Ends when all the work given so far has.</summary>
    public Task Idle { get; private set; } = Task.CompletedTask;

    public void Add(Action work) => Add(() =>
    {
        work();
        return Task.CompletedTask;
    });

    public void Add(Func<Task> work)
    {
        lock (_gate)
            Idle = RunAfter(Idle, work);
    }

    public void Dispose() => Idle.Wait(patience());

    private static async Task RunAfter(Task earlier, Func<Task> work)
    {
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            Log.Sink?.Fault(exception);
        }
    }
}
