namespace Tilewright.Game;

/// <summary>What a drop-down shows of one theme.</summary>
public sealed record ThemeOption(string caption, Sprite picture);

/// <summary>One of the lists of themes, and the entry of it that is in use.</summary>
public abstract class ThemeCategory(IReadOnlyList<ThemeOption> entries)
{
    /// <summary>Raised with the new index, for the drop-down to show.</summary>
    public event Action<int>? changed;

    public required string caption { get; init; }

    /// <summary>Whether a choice here changes anything that an edition with these features shows.</summary>
    public Predicate<Features> affects { get; init; } = _ => true;

    public IReadOnlyList<ThemeOption> options => entries;

    public int current_index_in_list { get; private set; }

    internal void choose(uint index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, (uint)entries.Count);
        current_index_in_list = (int)index;
        changed?.Invoke(current_index_in_list);
    }
}

public sealed class ThemeCategory<TLook>(IReadOnlyList<(ThemeOption option, TLook look)> entries)
    : ThemeCategory([.. entries.Select(entry => entry.option)])
{
    public TLook current => entries[current_index_in_list].look;
}
