namespace Tilewright.Game;

/// <summary>What the level grid shows of one level. Its index counts from 1.</summary>
public sealed record LevelDataPooled(
    int _level_index, uint _levels_won, uint _levels_played, StateSet<Color>? _color_block, Action? _action_on_click,
    bool _is_enabled = true);

/// <summary>What the chapter grid shows of one chapter. Its index counts from 1.</summary>
public sealed record DataPooledChapter(
    int _chapter_index, string _title, StateSet<Color>? _color_block, Action? _action_on_click);

public sealed class UIPooledGridController : PooledGridController<LevelDataPooled, ItemElementInPool>;

public sealed class UIPooledGridControllerChapter : PooledGridController<DataPooledChapter, ItemElementPoolChapter>;
