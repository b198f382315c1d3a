namespace Tilewright.Tests;

/// <summary>Both analytics services, remembering what they were sent.</summary>
public sealed class FakeAnalytics : IDictionaryAnalytics, IParameterAnalytics
{
    public List<(string Name, OrderedDictionary<string, object> Values)> Events { get; } = [];

    public List<AnalyticsParameter[]> Parameters { get; } = [];

    /// <summary>The events so far, each like "level_start 0 3".</summary>
    public string[] Lines => [.. Events.Select(sent => string.Join(' ', [sent.Name, .. sent.Values.Values]))];

    public void Send(string name, OrderedDictionary<string, object> values) => Events.Add((name, values));

    public void Send(string name, AnalyticsParameter[] parameters) => Parameters.Add(parameters);
}
