/*
 * Shows one promotion full screen and reports through a callback how it ended. The constructor
 * picks a picture and a message at random and builds the card; Update then adds up the time,
 * refreshes the skip button and progress bar, and ends the card when time is up. Both the skip
 * button and the clock finish through end.
 */
namespace Tilewright.Game;

/// <summary>An advertisement for one of our own games. It covers the screen until it runs out or is skipped.</summary>
public sealed class AdvertisementCard : Image, IUpdate
{
    private readonly Timing _timing;
    private readonly Action<ShowResult> _ended;
    private readonly TextButton _skip;
    private readonly Widget _progress = new() { Place = Place.Fill(), Children = { bar(Palette.amber) } };
    private float _shown_seconds;

    public AdvertisementCard(
        PromotionalInfo promotion, SeededRandom random, Timing timing, ILinks links, Action<ShowResult> ended)
    {
        (Name, Place, Color, BlocksPointer) = ("Advertisement", Place.Fill(), Palette.deep_ink, true);
        ReachesWindow = true;
        (_timing, _ended) = (timing, ended);
        _skip = new("", Style.quiet, "next") { Name = "Skip", Flex = 1, Clicked = () => end(ShowResult.Skipped) };
        var play = new TextButton("Play it", Style.primary, "play") { Flex = 1 };
        // Opening the link does not end the card; its clock carries on.
        play.Clicked = () => links.Open(promotion._link);
        Children.Add(new Card
        {
            Width = 984,
            Padding = new(Style.margin),
            Spacing = 32,
            Children =
            {
                new Label("ADVERTISEMENT", Style.caption) { Height = 48 },
                new Label(promotion._title, Style.heading with { Font = Fonts.round, Size = 96 }) { Height = 120 },
                new Image(new(random.Pick(promotion._images))) { Height = 768, KeepsAspect = true },
                new Label(random.Pick(promotion._messages), Style.paragraph with { Size = 52 }) { Height = 150 },
                new Widget { Height = 16, Children = { bar(Palette.slate), _progress } },
                new Row { Height = Style.button_height, Spacing = Style.gap, Children = { _skip, play } },
            },
        });
        // Sets the button and bar before the first update, so no empty caption is seen.
        show_time();
    }

    public void Update()
    {
        _shown_seconds += World.DeltaTime;
        show_time();
        if (_shown_seconds >= _timing.seconds)
            end(ShowResult.Finished);
    }

    private static Image bar(Color color) =>
        new(Surfaces.block_sprite) { Place = Place.Fill(), Color = color, BorderScale = 0.24f };

    private void show_time()
    {
        // Rounds up: with skippable_after 5 and 3.2 seconds shown, 1.8 left reads "Skip in 2".
        int seconds_to_skip = (int)MathF.Ceiling(_timing.skippable_after - _shown_seconds);
        _skip.Interactable = seconds_to_skip <= 0;
        _skip.label.Text = _skip.Interactable ? "Skip" : $"Skip in {seconds_to_skip}";
        // The bar never drops below 2% of its width. The total must be above zero, as it is the
        // divisor.
        _progress.AnchorMax = new(Math.Clamp(_shown_seconds / _timing.seconds, 0.02f, 1), 1);
    }

    private void end(ShowResult result)
    {
        // The card is destroyed before the callback runs.
        Destroy();
        _ended(result);
    }

    public readonly record struct Timing(float seconds, float skippable_after);
}
