/*
 * Supplies fixed facts about the program and keeps its data under the folder that the test passes
 * in. Quitting only sets a flag, so the test carries on and can check it.
 */
namespace Tilewright.Tests;

/// <summary>The program around a headless game.</summary>
public sealed class FakeApp(string folder) : IApp
{
    public string ProductName { get; init; } = "Tilewright";

    public string Version => "1.2.3";

    public string Identifier { get; init; } = "tilewright:test";

    public string EngineVersion => "4.5.6";

    public string SystemLanguage => "English";

    public string OperatingSystem => "Test OS";

    public string DeviceModel => "Test device";

    public string DataFolder => folder;

    public string CacheFolder => Path.Combine(folder, "cache");

    public bool HasQuit { get; private set; }

    /// <summary>
    /// Called afresh for each capture, so a test can swap it midway.
    /// </summary>
    public Func<byte[]> Capture { get; set; } = () => [1, 2, 3];

    public void Quit() => HasQuit = true;

    public byte[] CaptureScreen() => Capture();
}
