namespace Tilewright.Engine;

public enum PlacementState { NotAvailable, Waiting, Ready }

public enum ShowResult { Failed, Skipped, Finished }

/// <summary>A service that keeps an advertisement ready for each named placement, and shows it over the game.</summary>
public interface IAdvertising
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    /// <summary>May be asked again while the first request is under way.</summary>
    void Initialize(string gameId, bool testMode, bool loadsOnRequest);

    void AddListener(IAdvertisingListener listener);

    void Load(string placement);

    PlacementState GetState(string placement);

    /// <summary>Always answered, later, by one <see cref="IAdvertisingListener.OnFinished"/>.</summary>
    void Show(string placement);
}

/// <summary>The advertising service's notices. They come on the main thread, within a frame.</summary>
public interface IAdvertisingListener
{
    void OnReady(string placement) { }

    void OnError(string message) { }

    void OnStarted(string placement) { }

    void OnFinished(string placement, ShowResult result);
}
