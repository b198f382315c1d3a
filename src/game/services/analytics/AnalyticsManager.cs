/*
 * Turns game events into named lists of keys and values and passes each to two analytics services.
 * The event methods only gather values; send does the delivery, so a new event needs no code for
 * either service. Hint and restart events add figures of the current level, read from the levels
 * manager at that moment, while the level's end takes its figures from the caller.
 */
using System.Globalization;

namespace Tilewright.Game;

/// <summary>
/// Members are sent as their numbers, so reordering them or inserting one in the middle changes
/// what later events mean beside earlier ones.
/// </summary>
public enum EventConfiguration
{
    MusicToggle, MusicVolumeChanged, MusicPlayNext, EffectsToggle, EffectsVolumeChanged,
    RemindersChanged, ContactUs, RateUs,
}

public enum EventHint { HintPressed, HintYes, HintNo }

/// <summary>Sends what happens in the game to both analytics services, to each in its own form.</summary>
public sealed class AnalyticsManager(Components components, IDictionaryAnalytics first, IParameterAnalytics second)
{
    public void event_level_start(GameMode game_mode, int level_number) =>
        send("level_start", ("game_mode", (uint)game_mode), ("level_number", level_number));

    public void event_level_end(
        GameMode game_mode, int level_number, bool is_successful,
        float time_played, uint touches, uint hints_used) => send(
        "level_end",
        ("game_mode", (uint)game_mode),
        ("level_number", level_number),
        ("is_successful", is_successful),
        ("time_played", time_played),
        ("touches", touches),
        ("hints_used", hints_used));

    public void event_window_opened(UIWindowName window_id) => send("window_opened", ("window_id", (int)window_id));

    public void event_configuration(EventConfiguration event_configuration, int arg) =>
        send("configuration", ("event_configuration", (uint)event_configuration), ("arg", (uint)arg));

    public void event_hint(EventHint event_hint) =>
        send("hint", [("event_hint", (uint)event_hint), .. running_level()]);

    public void event_restart() => send("restart", running_level());

    public void event_promotional_clicked(int app_promotion_index, int promotional_message_index) => send(
        "promotional_clicked",
        ("app_promotion_index", app_promotion_index),
        ("promotional_message_index", promotional_message_index));

    /// <summary>
    /// The second service takes either a real or a whole number. A float stays real, and other
    /// values become a long: true is sent as 1, and a time of 12.5f as 12.5. A double would be
    /// rounded to a whole number here, so pass fractions as float.
    /// </summary>
    private static AnalyticsParameter widened(string key, object value) => value is float real
        ? new(key, Real: real)
        : new(key, Whole: Convert.ToInt64(value, CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs a current level. Dividing by 1000f keeps the fraction, so 1500 milliseconds become
    /// 1.5, and makes the value a float, which widened sends as real.
    /// </summary>
    private (string, object)[] running_level()
    {
        var level = components._levels_manager.get_current_level_data();
        return
        [
            ("game_mode", (int)level._game_mode),
            ("level_number", level._level_id),
            ("time_played_in_seconds", level._play_time_in_milliseconds / 1000f),
            ("touches", level._touches_amount),
        ];
    }

    private void send(string name, params (string key, object value)[] values)
    {
        // The first service gets the values in their own types; the second gets them converted.
        first.Send(name, new(values.Select(pair => KeyValuePair.Create(pair.key, pair.value))));
        second.Send(name, [.. values.Select(pair => widened(pair.key, pair.value))]);
    }
}
