using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Bench;

/// <summary>Milliseconds from the start of a frame's work until it is presented, and the game's own share.</summary>
internal sealed record Pace(double Median, double Percentile99, double OwnWork);

/// <param name="SlowestLevel">Milliseconds for the slowest of five presses, which is usually the first.</param>
/// <param name="Allocated">Bytes in the median frame at rest.</param>
internal sealed record FrameFigures(
    Pace Main, Pace Board, double Level, double SlowestLevel, double Theme, double Allocated);

/// <summary>
/// Frames a second with the program's own pacing, each the slowest of the edition's boards or windows, and the distinct
/// pictures a second that the display held meanwhile.
/// </summary>
internal sealed record PacedFigures(
    double MainAtRest, double BoardAtRest, double BoardMoving, double MainShown, double BoardShown, double MovingShown,
    Cores Cores);

/// <summary>
/// The cores that an edition keeps busy with one core of software drawing, at the pace it keeps: on the main window, on
/// its largest board at rest, with tiles moving over it, and at rest again with the tiles that were left wrong
/// blinking, where the edition shows them.
/// </summary>
internal sealed record Cores(double Main, double Board, double Moving, double Blinking);

/// <summary>What the levels added after the first hundred, and the time to encode the record of them all.</summary>
internal sealed record EnduranceFigures(
    double ResidentMegabytes, double ManagedMegabytes, int GpuObjects, double EncodingMilliseconds);

/// <summary>How a trial's process hands its figures to the report.</summary>
[JsonSerializable(typeof(FrameFigures))]
[JsonSerializable(typeof(EnduranceFigures))]
[JsonSerializable(typeof(PacedFigures))]
internal sealed partial class Figures : JsonSerializerContext
{
    public static void Hand<T>(T figures) => Console.WriteLine(JsonSerializer.Serialize(figures, typeof(T), Default));

    public static T Take<T>(string line) => (T)JsonSerializer.Deserialize(line, typeof(T), Default)!;
}
