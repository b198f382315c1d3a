namespace Tilewright.Engine;

/// <summary>An analytics service that takes an event's values by key.</summary>
public interface IDictionaryAnalytics
{
    /// <param name="values">Each is an int, a uint, a bool or a float.</param>
    void Send(string name, OrderedDictionary<string, object> values);
}

/// <summary>An analytics service that takes an event's values as a row of 64-bit numbers.</summary>
public interface IParameterAnalytics
{
    void Send(string name, AnalyticsParameter[] parameters);
}

/// <summary>A key with either a whole number or a real one.</summary>
public readonly record struct AnalyticsParameter(string Key, long? Whole = null, double? Real = null);
