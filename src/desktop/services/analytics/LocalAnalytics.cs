/*
 * Writes events to disk in two forms, JSON lines and CSV rows. Both take the time in Send, then
 * leave formatting and appending to the queue, so the values passed in must stay unchanged until
 * it has run.
 */
using System.Text.Json.Nodes;
using static System.FormattableString;

namespace Tilewright.Desktop;

/// <summary>Keeps events in <c>analytics.jsonl</c>, a JSON object to a line.</summary>
internal sealed class JsonLinesAnalytics(string folder, TimeProvider clock, WorkQueue disk) : IDictionaryAnalytics
{
    /// <summary>
    /// When full, this file is moved to analytics.old.jsonl.
    /// </summary>
    private readonly CappedFile _file = new(Path.Combine(folder, "analytics.jsonl"));

    public void Send(string name, OrderedDictionary<string, object> values)
    {
        // Read before queuing, so that a slow disk does not shift the event's time.
        var time = clock.GetUtcNow().UtcDateTime;
        disk.Add(() => _file.Append(new JsonObject
        {
            ["time"] = time,
            ["event"] = name,
            ["parameters"] = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, NodeOf(pair.Value)))),
        }.ToJsonString()));
    }

    /// <summary>
    /// A float that JSON cannot hold, such as NaN, keeps its key with a null value.
    /// </summary>
    private static JsonNode? NodeOf(object value) => value switch
    {
        bool flag => JsonValue.Create(flag),
        int whole => JsonValue.Create(whole),
        uint count => JsonValue.Create(count),
        float real when float.IsFinite(real) => JsonValue.Create(real),
        _ => null,
    };
}

/// <summary>Keeps events in <c>analytics.csv</c>, whose last column reads "key=value;key=value".</summary>
internal sealed class CsvAnalytics(string folder, TimeProvider clock, WorkQueue disk) : IParameterAnalytics
{
    /// <summary>
    /// The heading goes into an empty file, so it returns after each move to analytics.old.csv.
    /// </summary>
    private readonly CappedFile _file = new(Path.Combine(folder, "analytics.csv"), heading: "time,event,parameters\n");

    public void Send(string name, AnalyticsParameter[] parameters)
    {
        var time = clock.GetUtcNow().UtcDateTime;
        // A null prints as nothing, and the invariant culture keeps the decimal point a point.
        var pairs = parameters.Select(parameter => Invariant($"{parameter.Key}={parameter.Whole}{parameter.Real}"));
        disk.Add(() => _file.Append($"{time:O},{name},{string.Join(';', pairs)}"));
    }
}
