using System.Collections.Concurrent;

namespace Tilewright.Tests;

/// <summary>How often a run reached each thing, so that one that reached nothing cannot pass for a success.</summary>
public sealed class Coverage
{
    private readonly ConcurrentDictionary<string, int> _counts = new();

    public int this[string what] => _counts.GetValueOrDefault(what);

    public void Note(string what) => _counts.AddOrUpdate(what, 1, (_, count) => count + 1);

    public override string ToString() => string.Join('\n', _counts
        .OrderBy(pair => pair.Key, StringComparer.Ordinal)
        .Select(pair => $"{pair.Value,12:N0}  {pair.Key}"));
}
