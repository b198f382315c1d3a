namespace Tilewright.Game;

/// <summary>Five sets of levels side by side, one for each game mode.</summary>
public sealed record LevelsDataAll(
    LevelData[] _levels_01, LevelData[] _levels_02, LevelData[] _levels_03, LevelData[] _levels_04,
    LevelData[] _levels_05)
{
    /// <summary>Any index that names no other set gives the first.</summary>
    public LevelData[] get_levels_by_index(int levels_index) => levels_index switch
    {
        1 => _levels_02,
        2 => _levels_03,
        3 => _levels_04,
        4 => _levels_05,
        _ => _levels_01,
    };
}
