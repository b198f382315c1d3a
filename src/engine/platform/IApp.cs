namespace Tilewright.Engine;

/// <summary>The running program, as the game sees it.</summary>
public interface IApp
{
    string ProductName { get; }

    string Version { get; }

    string Identifier { get; }

    string EngineVersion { get; }

    /// <summary>The user's language by its English name, such as "English".</summary>
    string SystemLanguage { get; }

    string OperatingSystem { get; }

    string DeviceModel { get; }

    /// <summary>For what must outlast the run.</summary>
    string DataFolder { get; }

    /// <summary>For what may be cleared at any time. It need not exist yet.</summary>
    string CacheFolder { get; }

    /// <summary>Ends the program after this frame, with the quit notice.</summary>
    void Quit();

    /// <summary>The screen as it stands now, as a PNG without alpha.</summary>
    byte[] CaptureScreen();
}
