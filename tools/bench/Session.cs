using System.Diagnostics;

namespace Tilewright.Bench;

/// <summary>Milliseconds of one frame, whole and without its drawing, and the bytes it allocated.</summary>
internal readonly record struct FrameCost(double Whole, double OwnWork, double Allocated);

/// <summary>An edition in the program's own window, loop and renderer, played a frame at a time.</summary>
internal sealed class Session(FrameLoop loop, Components components)
{
    public Components Components => components;

    public World World => components.world;

    public GameWindow Window => loop.Window;

    public IEnumerable<(GameMode Mode, int Id)> Levels =>
        from mode in Enum.GetValues<GameMode>()
        from id in Enumerable.Range(0, components._levels_manager.level_get_amount(mode))
        select (mode, id);

    public static void Run(ContentFolder content, string editionName, Action<Session> trial)
    {
        var log = new StandardErrorLog(Console.Error);
        Log.Sink = log;
        var edition = Edition.load(content, editionName);
        var app = new DesktopApp(edition, log);
        Components components = null!;
        app.Run(content, world => components = GameSetup.Build(world, app, edition),
            loop => trial(new(loop, components)));
    }

    /// <param name="input">What the player does in this frame. Its time counts.</param>
    public FrameCost Frame(Action? input = null)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        loop.AwaitFrame();
        long start = Stopwatch.GetTimestamp();
        input?.Invoke();
        World.Frame();
        var own = Stopwatch.GetElapsedTime(start);
        loop.Draw();
        Window.Gl.Finish();
        var drawn = Stopwatch.GetElapsedTime(start);

        // The picture waits for its beat, as in the game, and the wait is not the frame's cost.
        loop.AwaitBeat();
        long presenting = Stopwatch.GetTimestamp();
        loop.Present();
        return new(
            (drawn + Stopwatch.GetElapsedTime(presenting)).TotalMilliseconds, own.TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    public FrameCost[] Frames(int count, Action? input = null) =>
        [.. Enumerable.Range(0, count).Select(_ => Frame(input))];

    /// <summary>The frame in which a level is pressed on the main window.</summary>
    public FrameCost Enter((GameMode Mode, int Id) level) => Frame(() =>
        components._gameplay_manager.from_ui_callback_level_choose(
            components._ui_controller.callback_from_main_game_mode_button, level.Mode, level.Id));

    public FrameCost Leave() => Frame(() =>
    {
        Uncover();
        components._ui_controller_game.button_game_menu();
    });

    /// <summary>Puts away the help and the chapter's title, which some levels open with.</summary>
    public void Uncover()
    {
        components._ui_controller_help._help_window.Active = false;
        components._ui_controller_game._ui_controller_game_overlay.Owner.Active = false;
    }
}
