namespace Tilewright.Engine;

/// <summary>Calls into game code so that one that throws costs a log line and not the frame.</summary>
public static class Guard
{
    public static void Run(Action? callback)
    {
        if (callback is not null)
            Run(static callback => callback(), callback);
    }

    public static void Run<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception) when (Log.Sink is { } sink)
        {
            sink.Fault(exception);
        }
    }
}
