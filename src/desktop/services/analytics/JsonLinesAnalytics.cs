/*
 * Writes each event as one JSON line, stamped in UTC when Send is called, then built and appended
 * on the disk queue.
 */
using System.Text.Json.Nodes;

namespace Tilewright.Desktop;

/// <summary>Keeps events in <c>analytics.jsonl</c>, a JSON object to a line.</summary>
internal sealed class JsonLinesAnalytics(string folder, TimeProvider clock, WorkQueue disk) : IDictionaryAnalytics
{
    private readonly CappedFile _file = new(Path.Combine(folder, "analytics.jsonl"));

    public void Send(string name, OrderedDictionary<string, object> values)
    {
        var time = clock.GetUtcNow().UtcDateTime;
        // The dictionary is read when the queue gets here, so it must not change after Send.
        disk.Add(() => _file.Append(new JsonObject
        {
            ["time"] = time,
            ["event"] = name,
            ["parameters"] = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, NodeOf(pair.Value)))),
        }.ToJsonString()));
    }

    /// <summary>
    /// JSON has no NaN or infinity, so such a float becomes null, as does a value of an unlisted
    /// type.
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
