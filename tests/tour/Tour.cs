/*
 * Drives headless games through scripted play and writes a PNG at chosen moments. Run turns the
 * arguments into stops, and each stop builds fresh games with temporary folders of their own, so
 * no progress passes from one game to another. The visiting methods bring a game to the wanted
 * state by presses, waits and a few direct calls, then hand it to Take, which lets it settle,
 * renders it and prints the picture's name. Steps within one game depend on the window the step
 * before left open.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>Plays through every window and every edition, and saves what the real renderer shows.</summary>
internal sealed class Tour(string folder)
{
    /// <param name="args">The folder, then the stops to make: "windows" or editions. None means all.</param>
    public static int Run(string[] args)
    {
        var tour = new Tour(args[0]);
        // A lone folder argument gives the windows and then each listed edition; with "out
        // windows", only the windows are visited.
        string[] stops = args.Length > 1 ? args[1..] : ["windows", .. Edition.list_names(Repository.Content)];
        foreach (string stop in stops)
        {
            // Any other word is taken as an edition name.
            if (stop == "windows")
                tour.VisitWindows();
            else
                tour.VisitEdition(stop);
        }

        return 0;
    }

    private void VisitWindows()
    {
        using (var game = new HeadlessGame("swapping_match_3"))
            VisitMenus(game);

        // The callback runs inside the game's constructor, after World, App and Links are set, so
        // the replacement can be built from the game's own parts.
        using (var game = new HeadlessGame("swapping_words", prepare: (game, platform) =>
            platform with { Advertising = new HouseAdvertising(game.World, game.App, game.Links) }))
        {
            AskForHint(game);
            Take(game, "window-hint-question");
            game.Press("Yes");
            game.WaitUntil(() => game.Shows("Play it"));
            Take(game, "window-advertisement");
        }

        using (var game = new HeadlessGame("sliding_math"))
        {
            game.Advertising.Ready.Clear();
            AskForHint(game);
            game.Press("Yes");
            Take(game, "window-break", after: 2);
            game.WaitUntil(() => game.Shows("Hint"));

            // No play leads to these two.
            game.Components._ui_controller_game.show_hint_commercial_warning(true);
            Take(game, "window-hint-warning");
            game.Press("OK");
            game.Flow.callback_level_failed();
            Take(game, "window-failure", after: 3);
        }

        using (var game = new HeadlessGame("dice_merge_lucky_777").StartLevel(mode: 0, level: 1))
        {
            game.WaitForRest();
            game.Press("Remove");
            Take(game, "window-remove-question");
        }
    }

    private void VisitMenus(HeadlessGame game)
    {
        game.Press(Style.name_of(0));
        Take(game, "window-chapter-title");
        game.PressEscape();
        game.Wait(2);
        game.Press("Menu");
        for (int level = 0; level < 5; level++)
        {
            game.StartLevel(mode: 0, level).WaitForRest();
            game.Win();
            // The win leads on to a running level, and Menu is pressed only once that has begun.
            game.WaitUntil(() => game.Levels.is_level_running);
            game.Press("Menu");
        }

        Open("Levels", "window-levels");
        Open("Chapters", "window-chapters");
        game.Press("Back");
        Open("Progress", "window-progress");
        game.Press("Back");
        Open("Settings", "window-settings");
        Open("Surface", "window-settings-list");
        game.PressEscape();
        // Single throws unless exactly one scroller is active, so the list must be closed first.
        game.World.Canvas.FindAll<Scroller>().Single(view => view.ActiveInHierarchy).Progress = 1;
        Take(game, "window-settings-end");

        void Open(string control, string picture)
        {
            game.Press(control);
            Take(game, picture);
        }
    }

    private void VisitEdition(string edition)
    {
        using var game = new HeadlessGame(edition);
        Take(game, $"{edition}-1-main", after: 3);

        // Ordered by cell count, so the last is the largest and the first the smallest. The digits
        // in the picture names set their sorting, not the order they are taken in.
        var bySize = ShippedLevel.AllOf(edition).OrderBy(level => level.Board().all_positions().Count()).ToList();
        Enter(game, bySize[^1], difficulty: 1);
        Take(game, $"{edition}-4-largest");
        game.Press("Menu");

        Enter(game, bySize[0], difficulty: 0);
        Take(game, $"{edition}-3-smallest");
        game.Press("Help");
        Take(game, $"{edition}-2-help");
        game.Press("OK");

        // This wins the smallest board, still open behind the help that was just closed.
        game.Win();
        game.WaitUntil(() => game.Components._animation_hub._big_message.Active);
        Take(game, $"{edition}-5-win", after: 1.2f);
    }

    private static void Enter(HeadlessGame game, ShippedLevel level, float difficulty) =>
        game.StartLevel(level.Mode, level.Number, difficulty).Wait(4);

    private static void AskForHint(HeadlessGame game)
    {
        game.StartLevel(mode: 2, level: 3, difficulty: 1).Wait(2);
        game.Press("Hint");
        game.Wait(0.3f);
    }

    private void Take(HeadlessGame game, string name, float after = 1)
    {
        // Queued before the wait, so that its frames take the move in and the pointer rests at the
        // same point in each picture.
        game.World.Input.QueueMove(Vector2.Zero);
        game.Wait(after);
        // The default width of 540 gives a height of 540 * 16 / 9 = 960. An existing picture of
        // that name is overwritten.
        Screenshot.Of(game.World).Save(Path.Combine(folder, $"{name}.png"));
        Console.WriteLine(name);
    }
}
