namespace Tilewright.Desktop;

/// <summary>Does slow work off the main thread, a piece at a time and in the order given.</summary>
internal sealed class WorkQueue : IDisposable
{
    // A disk or a bus that hangs must not keep the program from closing.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();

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

    public void Dispose() => Idle.Wait(Patience);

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
