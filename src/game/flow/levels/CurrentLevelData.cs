namespace Tilewright.Game;

/// <summary>A snapshot of the running level, for analytics.</summary>
public readonly record struct CurrentLevelData(
    GameMode _game_mode, int _level_id, uint _play_time_in_milliseconds, uint _touches_amount);
