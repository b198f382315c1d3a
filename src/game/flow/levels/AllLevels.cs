namespace Tilewright.Game;

/// <summary>One level: its solved board and the names of its scenarios.</summary>
public sealed record LevelData(BoardDataForLevel board_data, string[] scenarios);

/// <summary>The levels of one game mode in play order; a level's id is its index.</summary>
public sealed record LevelsSequence(IReadOnlyList<LevelData> _levels_data);

/// <summary>An edition's levels and chapters. Both lists are indexed by game mode and end at its last one.</summary>
public sealed record AllLevels(
    IReadOnlyList<LevelsSequence> _levels_sequences,
    IReadOnlyList<ChapterInfosForGameMode> _chapter_infos_for_game_modes)
{
    /// <exception cref="ContentException">The file is malformed; the message names the mode and the level.</exception>
    public static AllLevels load(ContentFolder content, string edition_name) =>
        LevelFile.read(content, $"levels/{edition_name}.json");
}
