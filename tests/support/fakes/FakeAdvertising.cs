/*
 * Stands in for an advertising service by recording calls and letting the test set the answers.
 * The game shows a placement, and the test then calls Finish to report the result to the listener.
 */
namespace Tilewright.Tests;

/// <summary>Advertising that does as the test says. At first it starts at once and loads whatever is asked.</summary>
public sealed class FakeAdvertising : IAdvertising
{
    private IAdvertisingListener? _listener;

    public bool IsSupported { get; set; } = true;

    public bool IsInitialized { get; set; } = true;

    public HashSet<string> Ready { get; } = ["video_can_skip", "video_late_skip"];

    public List<string> Requests { get; } = [];

    public string? Showing { get; private set; }

    public void Initialize(string gameId, bool testMode, bool loadsOnRequest) => Requests.Add("initialize");

    public void AddListener(IAdvertisingListener listener) => _listener = listener;

    /// <summary>
    /// Only noted: what GetState answers depends on Ready alone.
    /// </summary>
    public void Load(string placement) => Requests.Add($"load {placement}");

    public PlacementState GetState(string placement) =>
        Ready.Contains(placement) ? PlacementState.Ready : PlacementState.Waiting;

    public void Show(string placement) => Showing = placement;

    /// <summary>
    /// Needs an earlier AddListener and Show. Showing is cleared before the callback, so a
    /// placement shown from within it is kept.
    /// </summary>
    public void Finish(ShowResult result)
    {
        (string placement, Showing) = (Showing!, null);
        _listener!.OnFinished(placement, result);
    }
}
