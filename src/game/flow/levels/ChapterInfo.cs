namespace Tilewright.Game;

/// <summary>A titled run of levels, its first and last included.</summary>
public sealed record ChapterInfo(string _title, int _level_first_index, int _level_last_index);

/// <summary>The chapters of one game mode; there may be none.</summary>
public sealed record ChapterInfosForGameMode(IReadOnlyList<ChapterInfo> _chapter_info_list)
{
    /// <summary>The index of the first chapter that holds the level, or -1.</summary>
    public int find_chapter_by_level(int level_index) => Enumerable.Range(0, _chapter_info_list.Count).FirstOrDefault(
        index => level_index >= _chapter_info_list[index]._level_first_index
            && level_index <= _chapter_info_list[index]._level_last_index,
        -1);
}
