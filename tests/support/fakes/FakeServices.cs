namespace Tilewright.Tests;

/// <summary>Advertising that does as the test says. At first it starts at once and loads whatever is asked.</summary>
public sealed class FakeAdvertising : IAdvertising
{
    private IAdvertisingListener? _listener;

    public bool IsSupported { get; set; } = true;

    public bool IsInitialized { get; set; } = true;

    /// <summary>
    /// Tests add or remove placements here to change what GetState answers.
    /// </summary>
    public HashSet<string> Ready { get; } = ["video_can_skip", "video_late_skip"];

    public List<string> Requests { get; } = [];

    public string? Showing { get; private set; }

    public void Initialize(string gameId, bool testMode, bool loadsOnRequest) => Requests.Add("initialize");

    public void AddListener(IAdvertisingListener listener) => _listener = listener;

    public void Load(string placement) => Requests.Add($"load {placement}");

    public PlacementState GetState(string placement) =>
        Ready.Contains(placement) ? PlacementState.Ready : PlacementState.Waiting;

    /// <summary>
    /// Accepts a placement whether or not it is in Ready.
    /// </summary>
    public void Show(string placement) => Showing = placement;

    public void Finish(ShowResult result)
    {
        (string placement, Showing) = (Showing!, null);
        // By now Showing is already null, so a listener that shows another placement at once does
        // not have it wiped.
        _listener!.OnFinished(placement, result);
    }
}

/// <summary>Both analytics services, remembering what they were sent.</summary>
public sealed class FakeAnalytics : IDictionaryAnalytics, IParameterAnalytics
{
    public List<(string Name, OrderedDictionary<string, object> Values)> Events { get; } = [];

    public List<AnalyticsParameter[]> Parameters { get; } = [];

    /// <summary>
    /// Names only, oldest first; with fewer events than asked for, it gives them all.
    /// </summary>
    public string[] Latest(int count) => [.. Events.TakeLast(count).Select(sent => sent.Name)];

    /// <summary>The events so far, each like "level_start 0 3".</summary>
    public string[] Lines => [.. Events.Select(sent => string.Join(' ', [sent.Name, .. sent.Values.Values]))];

    /// <summary>
    /// The dictionary itself is kept, not a copy, so later changes to it would show in Events and
    /// Lines.
    /// </summary>
    public void Send(string name, OrderedDictionary<string, object> values) => Events.Add((name, values));

    public void Send(string name, AnalyticsParameter[] parameters) => Parameters.Add(parameters);
}

public sealed class FakeNotifications : INotifications
{
    public NotificationChannel? Channel { get; private set; }

    public List<Notification> Scheduled { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => Channel = channel;

    /// <summary>
    /// The channel stays registered; only the scheduled notifications go.
    /// </summary>
    public void CancelAll() => Scheduled.Clear();

    public void Schedule(Notification notification) => Scheduled.Add(notification);
}

public sealed class FakeLinks : ILinks
{
    public List<string> Opened { get; } = [];

    public void Open(string link) => Opened.Add(link);
}

public sealed class FakeShareSheet : IShareSheet
{
    public List<(ShareRequest Request, Action<ShareResult> Done)> Opened { get; } = [];

    /// <summary>
    /// Done is not called here: the test picks the entry and calls it with the result it wants.
    /// </summary>
    public void Open(ShareRequest request, Action<ShareResult> done) => Opened.Add((request, done));
}
