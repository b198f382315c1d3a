using System.Diagnostics;

namespace Tilewright.Bench;

/// <summary>Times an edition's main window, its largest board at the highest difficulty, and its themes.</summary>
internal static class FrameTrial
{
    private const int Second = 60;

    /// <summary>Fills the caches on disk, as a player's first run does.</summary>
    public static void Warm(Session session)
    {
        // The trials' own board, entered as they enter it, with tiles moving over every landscape in turn: the driver
        // builds a shader for each new way of drawing, and the edition measured first would otherwise meet those
        // that the others find in its cache.
        session.Frames(4 * Second);
        session.Components._gameplay_manager.from_ui_callback_difficulty_change(1);
        session.Enter(Largest(session));
        session.Uncover();
        session.Frames(Second);
        var hand = new Hand(session);
        var landscapes = session.Components._game_background_controller._game_background_animation_controller;
        foreach (var landscape in landscapes._background_animations)
        {
            landscapes.animation_stop();
            landscape.animation_start(1);
            session.Frames(Second / 3, hand.Move);
            landscape.animation_stop();
        }

        landscapes.animation_start();

        // Several levels, for several skies.
        foreach (var level in session.Levels.TakeLast(8))
        {
            session.Frames(3);
            session.Enter(level);
            session.Uncover();
        }

        session.Frames(Second, hand.Move);
        SlowestThemeChange(session);
    }

    public static FrameFigures Run(Session session)
    {
        session.Frames(Second);
        var main = session.Frames(3 * Second);

        session.Components._gameplay_manager.from_ui_callback_difficulty_change(1);
        var largest = Largest(session);
        List<double> presses = [session.Enter(largest).Whole];
        session.Uncover();
        session.Frames(Second);
        var resting = session.Frames(Second / 2);
        var moving = session.Frames(4 * Second, new Hand(session).Move);
        double theme = SlowestThemeChange(session);

        for (int again = 0; again < 4; again++)
        {
            session.Leave();
            session.Frames(Second / 2);
            presses.Add(session.Enter(largest).Whole);
            session.Frames(Second / 2);
        }

        double allocated = Math.Max(Allocated(main), Allocated(resting));
        return new(PaceOf(main), PaceOf(moving), presses.Median(), presses.Max(), theme, allocated);
    }

    /// <summary>
    /// How many frames a second are drawn at the pace the program keeps, and how many distinct pictures a second the
    /// display holds meanwhile, as a player sees them.
    /// </summary>
    public static PacedFigures Paced(Session session)
    {
        using var screen = Screen.Open();
        session.Frames(Second);
        var main = Rate(session, screen, 3 * Second);

        session.Components._gameplay_manager.from_ui_callback_difficulty_change(1);
        session.Enter(Largest(session));
        session.Uncover();
        session.Frames(Second);
        var resting = Rate(session, screen, 2 * Second);
        var moving = Rate(session, screen, 4 * Second, new Hand(session).Move);

        // Where the edition shows which tiles are not yet right, those that the hand left wrong now blink, and go on
        // blinking at rest.
        session.Frames(Second);
        var blinking = Rate(session, screen, 2 * Second);
        return new(
            main.Frames, resting.Frames, moving.Frames, main.Shown, resting.Shown, moving.Shown,
            new(main.Cores, resting.Cores, moving.Cores, blinking.Cores));
    }

    /// <returns>
    /// The frames a second, the pictures a second that the display showed, none where its frame buffer cannot be
    /// read, and the cores that the program kept busy meanwhile, less the watching of the display.
    /// </returns>
    private static (double Frames, double Shown, double Cores) Rate(
        Session session, Screen? screen, int frames, Action? input = null)
    {
        var processor = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        double rate = 0, shown = 0;
        var watching = TimeSpan.Zero;
        if (screen is null)
            rate = Rate(session, frames, input);
        else
            (shown, watching) = screen.PicturesOver(() => rate = Rate(session, frames, input));
        var busy = Environment.CpuUsage.TotalTime - processor - watching;
        return (rate, shown, busy / Stopwatch.GetElapsedTime(start));
    }

    private static double Rate(Session session, int frames, Action? input)
    {
        long start = Stopwatch.GetTimestamp();
        session.Frames(frames, input);
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static (GameMode Mode, int Id) Largest(Session session) =>
        session.Levels.MaxBy(level => Cells(session, level));

    private static int Cells(Session session, (GameMode Mode, int Id) level)
    {
        var levels = session.Components._levels_manager.get_levels_by_index((int)level.Mode);
        var board = levels._levels_data[level.Id].board_data;
        return board._horizontal_size * board._vertical_size;
    }

    /// <summary>Chooses the last entry of every list in turn, with the board on show, and then the usual one.</summary>
    private static double SlowestThemeChange(Session session)
    {
        var appearance = session.Components._tiles_appearance;
        double slowest = 0;
        foreach (var category in appearance.categories.Where(each => each.affects(session.Components._features)))
        {
            foreach (int choice in (int[])[category.options.Count - 1, category.current_index_in_list])
            {
                slowest =
                    Math.Max(slowest, session.Frame(() => appearance.from_ui_theme_change(category, choice)).Whole);
                session.Frames(5);
            }
        }

        return slowest;
    }

    private static Pace PaceOf(FrameCost[] frames) => new(
        frames.Select(frame => frame.Whole).Median(),
        frames.Select(frame => frame.Whole).Percentile(99),
        frames.Average(frame => frame.OwnWork));

    private static double Allocated(FrameCost[] frames) => frames.Select(frame => frame.Allocated).Median();
}
