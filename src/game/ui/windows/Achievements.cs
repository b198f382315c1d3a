namespace Tilewright.Game;

/// <summary>What the save record says of one game mode, or of several together.</summary>
public sealed record Achievements(int levels, int levels_won, long wins, TimeSpan play_time)
{
    public string levels_won_text => $"{levels_won} / {levels}";

    public string play_time_text => play_time switch
    {
        { TotalHours: >= 1 } => $"{(long)play_time.TotalHours} h {play_time.Minutes} min",
        { Minutes: > 0 } => $"{play_time.Minutes} min {play_time.Seconds} s",
        _ => $"{play_time.Seconds} s",
    };

    public static Achievements of(Components components, GameMode game_mode)
    {
        var row = components._persistent_data_controller.get_game_mode_save(game_mode);
        // A record can hold scores for more levels than the edition has.
        var scores = row._level_scores.Take(components._levels_manager.level_get_amount(game_mode)).ToArray();
        return new(
            scores.Length, scores.Count(score => score._play_victories > 0), scores.Sum(score => score._play_victories),
            TimeSpan.FromMilliseconds(row._play_time_in_milliseconds));
    }

    public static Achievements sum(IEnumerable<Achievements> parts) => parts.Aggregate((one, other) => new(
        one.levels + other.levels, one.levels_won + other.levels_won, one.wins + other.wins,
        one.play_time + other.play_time));
}
