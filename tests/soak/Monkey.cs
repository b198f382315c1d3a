using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>
/// A player with no patience and no plan, on the headless game. One seed is one sitting, from a first start; when
/// the monkey happens to quit, the game is started again on the same save.
/// </summary>
public sealed partial class Monkey(string edition, int seed, Coverage coverage)
{
    public const int ActionsPerSeed = 2500;

    private const int ActionsRecalled = 12;

    private readonly SeededRandom _random = new(seed);
    private readonly List<string> _actions = [];
    private HeadlessGame _game = null!;
    private DrawList _picture = null!;

    /// <summary>For a spell it leaves the buttons alone, so that boards get crowded and merges pile up.</summary>
    private bool _isAbsorbed;

    private Input Input => _game.World.Input;

    private UIController Ui => _game.Components._ui_controller;

    public void Play(int actions = ActionsPerSeed)
    {
        using var folder = new TempFolder();
        try
        {
            while (_actions.Count < actions)
                PlayUntilQuit(folder, actions);
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException(
                $"scripts/soak monkey {edition} {seed} fails at action {_actions.Count}, after\n  "
                + string.Join("\n  ", _actions.TakeLast(ActionsRecalled)), exception);
        }
    }

    private void PlayUntilQuit(TempFolder folder, int actions)
    {
        using var game = _game = new(edition, folder, ChooseAdvertising);
        _picture = new(game.World);
        while (_actions.Count < actions && !game.App.HasQuit)
        {
            _isAbsorbed ^= Chance(0.005f);
            Act();
            Frames(Chance(0.1f) ? _random.Range(5, 30) : _random.Range(0, 4));
            if (Chance(0.15f))
                _picture.Collect();
            if (Chance(0.04f))
                CheckAtRest();
            if (Chance(0.002f))
                GoHome();
            // The window can be closed in the middle of anything.
            if (Chance(0.0005f))
                game.App.Quit();
        }

        if (!game.App.HasQuit)
            GoHome();
        game.Quit();
        CheckLog();
        foreach (var (name, values) in game.Analytics.Events)
            coverage.Note($"event: {name}{(values.GetValueOrDefault("is_successful") is true ? ", won" : "")}");
        coverage.Note("runs of the game");
    }

    /// <summary>The real cards or, now and then, none, which leaves the break to its count-down.</summary>
    private PlatformServices ChooseAdvertising(HeadlessGame game, PlatformServices platform)
    {
        game.Advertising.IsSupported = false;
        return Chance(0.3f)
            ? platform
            : platform with { Advertising = new HouseAdvertising(game.World, game.App, game.Links) };
    }

    private bool Chance(float share) => _random.Value < share;

    private void Frames(int count)
    {
        for (int frame = 0; frame < count; frame++)
            Frame(Chance(0.02f) ? _random.Range(0, 3) : _random.Range(0.002f, 0.07f));
    }

    private void Frame(float seconds = 1 / 15f)
    {
        _game.Frame(TimeSpan.FromSeconds(seconds));
        Assert.Single(Windows, window => window.Active);
    }
}
