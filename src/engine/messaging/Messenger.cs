namespace Tilewright.Engine;

/// <summary>Typed events between modules that must not know each other. Handlers run on the main thread.</summary>
public sealed class Messenger(MainThread mainThread)
{
    // Arrays are replaced, never edited, so a handler may subscribe while its event is being delivered.
    private readonly Dictionary<Type, Delegate[]> _handlers = [];

    public void Subscribe<T>(Action<T> handler) where T : class => _handlers[typeof(T)] = [.. HandlersOf<T>(), handler];

    /// <summary>Delivers at once on the main thread, and in a later frame from any other.</summary>
    public void Publish<T>(T message) where T : class
    {
        if (mainThread.IsCurrent)
            Deliver(message);
        else
            mainThread.Post(() => Deliver(message));
    }

    private void Deliver<T>(T message)
    {
        foreach (var handler in HandlersOf<T>())
            Guard.Run((Action<T>)handler, message);
    }

    private Delegate[] HandlersOf<T>() => _handlers.GetValueOrDefault(typeof(T), []);
}
