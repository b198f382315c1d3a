/*
 * Turns each event into a CSV row, stamped in UTC when Send is called and appended later on the
 * disk queue.
 */
using static System.FormattableString;

namespace Tilewright.Desktop;

/// <summary>Keeps events in <c>analytics.csv</c>, whose last column reads "key=value;key=value".</summary>
internal sealed class CsvAnalytics(string folder, TimeProvider clock, WorkQueue disk) : IParameterAnalytics
{
    private readonly CappedFile _file = new(Path.Combine(folder, "analytics.csv"), heading: "time,event,parameters\n");

    public void Send(string name, AnalyticsParameter[] parameters)
    {
        var time = clock.GetUtcNow().UtcDateTime;
        // This query is lazy and runs on the queue, so the array must not change after the call.
        var pairs = parameters.Select(parameter => Invariant($"{parameter.Key}={parameter.Whole}{parameter.Real}"));
        disk.Add(() => _file.Append($"{time:O},{name},{string.Join(';', pairs)}"));
    }
}
