/*
 * Plays the part of an advertising network with promotions from the game's own content. Load picks
 * a promotion for a placement and keeps it, GetState tells whether one is waiting, and Show uses
 * it up by putting a card on the canvas. Listeners hear of each step through the main thread's
 * queue.
 */
using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>Advertising that needs no network: each placement shows a card for one of the other editions.</summary>
internal sealed class HouseAdvertising(World world, IApp app, ILinks links) : IAdvertising
{
    private static readonly Dictionary<string, AdvertisementCard.Timing> Placements = new()
    {
        [AdvertisementsController._advertisements_video_can_skip] = new(seconds: 6, skippable_after: 2),
        [AdvertisementsController._advertisements_video_no_skip] = new(seconds: 8, skippable_after: 6),
    };

    // Its own, so that advertising never shifts the game's draws.
    private readonly SeededRandom _random = new((int)world.Clock.GetUtcNow().UtcTicks);
    private readonly List<IAdvertisingListener> _listeners = [];
    /// <summary>
    /// The promotion picked for each placement, from Load until Show takes it. Only keys of
    /// Placements get in.
    /// </summary>
    private readonly Dictionary<string, PromotionalInfo> _loaded = [];

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Read and filtered at first use, then kept, so a later change in what the app may show has no
    /// effect.
    /// </summary>
    private List<PromotionalInfo> Promotions =>
        field ??= PromotionalInfo.load(world.Assets.Content).FindAll(promotion => promotion.is_shown_in(app));

    public void Initialize(string gameId, bool testMode, bool loadsOnRequest) => IsInitialized = true;

    public void AddListener(IAdvertisingListener listener) => _listeners.Add(listener);

    public void Load(string placement)
    {
        if (!Placements.ContainsKey(placement) || Promotions.Count == 0)
        {
            Notify(listener => listener.OnError($"There is nothing to show in \"{placement}\"."));
            return;
        }

        // Loading again before showing replaces the earlier pick.
        _loaded[placement] = _random.Pick(Promotions);
        Notify(listener => listener.OnReady(placement));
    }

    public PlacementState GetState(string placement) =>
        _loaded.ContainsKey(placement) ? PlacementState.Ready
        : Placements.ContainsKey(placement) ? PlacementState.Waiting
        : PlacementState.NotAvailable;

    public void Show(string placement)
    {
        // The promotion is removed even when it proves unfit, so after a failure the placement
        // must be loaded again. A card needs at least one image and one message.
        if (!_loaded.Remove(placement, out var promotion) || promotion is not { _images: [_, ..], _messages: [_, ..] })
        {
            Finish(ShowResult.Failed);
            return;
        }

        // The card is given Finish to report its result; the failure above takes the same way, so
        // listeners get OnFinished in both cases.
        world.Canvas.Children.Add(new AdvertisementCard(promotion, _random, Placements[placement], links, Finish));
        Notify(listener => listener.OnStarted(placement));

        void Finish(ShowResult result) => Notify(listener => listener.OnFinished(placement, result));
    }

    /// <summary>
    /// The list is walked when the posted action runs, so a listener added before then hears the
    /// notice too. A listener must not add another during a notice, since List.ForEach throws when
    /// the list changes.
    /// </summary>
    private void Notify(Action<IAdvertisingListener> notice) => world.MainThread.Post(() => _listeners.ForEach(notice));
}
