/*
 * Creates the UI controller, has each window built and recorded in it, and returns them all under
 * one root that fills the screen.
 */
namespace Tilewright.Game;

/// <summary>All the windows, each filling the screen and closed.</summary>
public static class Windows
{
    public static Widget build(Components components)
    {
        // Must come before the windows, since their builders store widgets in this controller or
        // take its handlers.
        var ui = components._ui_controller = new(components);
        Widget[] windows =
        [
            ui._window_main = MainWindow.build(components),
            ui._window_levels = LevelsWindow.build(components),
            ui._window_configurations = SettingsWindow.build(components),
            ui._window_achievements = AchievementsWindow.build(components),
            ui._window_game = GameBar.build(components),
            ui._window_level_end_failure = FailureWindow.build(components),
            ui._window_before_ads = BreakWindow.build(components),
            ui._raycast_blocker_for_ads = new() { Name = "Blocker for advertisements", BlocksPointer = true },
        ];

        // Every window starts inactive, so nothing shows until one is activated.
        foreach (var window in windows)
            (window.Place, window.Active) = (Place.Fill(), false);
        return new() { Name = "Windows", Place = Place.Fill(), Children = { windows } };
    }
}
