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

    /// <exception cref="ContentException">The file is malformed, or is another edition's.</exception>
    public static AllLevels load(ContentFolder content, Edition edition)
    {
        var all = load(content, edition.name);
        int modes = all._levels_sequences.Count, expected = edition.features.level_groups_amount;
        // Each board size of the numbers has a button of its own, in a mode's colour.
        int sizes = edition.features.is_support(Feature.build_flavor_sliding_numbers)
            ? all._levels_sequences.Max(mode => mode._levels_data.Count)
            : 0;
        string? complaint = modes != expected
            ? $"it has {modes} mode{(modes == 1 ? "" : "s")}, and {edition.display_name} has {expected}"
            : sizes > GameModes.GAME_MODES_AMOUNT
                ? $"it has {sizes} board sizes, and {edition.display_name} has room for {GameModes.GAME_MODES_AMOUNT}"
            : null;
        return complaint is null
            ? all
            : throw new ContentException($"cannot read content/levels/{edition.name}.json: {complaint}");
    }
}
