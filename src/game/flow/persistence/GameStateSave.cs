namespace Tilewright.Game;

/// <summary>The progress of all game modes.</summary>
public sealed class GameStateSave
{
    /// <summary>Indexed by <see cref="GameMode"/>.</summary>
    public required GameStateByGameModeSave[] _save;
    public uint _game_modes_amount = GameModes.GAME_MODES_AMOUNT;
}

/// <summary>One game mode's progress.</summary>
public sealed class GameStateByGameModeSave
{
    public required LevelScore[] _level_scores;
    public int _last_played_level_id = -1;
    public int _last_won_level_id = -1;

    /// <summary>Advances only when exactly this level is won.</summary>
    public uint _minimum_not_won_level_id;
    public uint _levels_amount;
    public uint _play_time_in_milliseconds;
}

/// <summary>One level's record.</summary>
public sealed class LevelScore
{
    public LevelMetrics _victory_with_minimum_time = new();
    public LevelMetrics _victory_with_minimum_touches = new();
    public LevelMetrics _total_played = new();
    public LevelMetrics _last_game = new();
    public uint _play_attempts;
    public uint _play_victories;
}

/// <summary>The figures of one play, or of a sum of plays.</summary>
public sealed record LevelMetrics(
    uint _play_time_in_milliseconds = 0, uint _touches_amount = 0, uint _hints_used = 0,
    DateTime _date_start = default);
