using System.Runtime.InteropServices;
using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>One edition's run, from the opening of its window to the quit notice.</summary>
internal sealed class DesktopApp(Edition edition) : IApp
{
    private readonly CancellationTokenSource _quit = new();
    private readonly Stack<IDisposable> _owned = [];
    private static readonly TimeSpan SignalPatience = TimeSpan.FromSeconds(8);

    private FrameLoop? _loop;
    private int _isEnding;

    public string ProductName => $"Tilewright: {edition.display_name}";

    public string Version => VersionOf<DesktopApp>();

    public string Identifier => LinkOpener.EditionScheme + edition.name;

    public string EngineVersion => VersionOf<World>();

    public string SystemLanguage => Device.Language;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string DeviceModel => Device.Model;

    public string DataFolder { get; } = Path.Combine(UserFolders.Data, edition.name);

    public string CacheFolder { get; } = Path.Combine(UserFolders.Cache, edition.name);

    public void Quit() => _quit.Cancel();

    public byte[] CaptureScreen() =>
        (_loop ?? throw new InvalidOperationException("Nothing has been drawn yet.")).Capture().EncodeOpaquePng();

    /// <summary>Has a service closed when the run ends, after the quit notice.</summary>
    public T Own<T>(T service) where T : IDisposable
    {
        lock (_owned)
            _owned.Push(service);
        return service;
    }

    /// <param name="build">Fills the world. It runs on a thread of its own and must leave the window alone.</param>
    /// <param name="play">Takes over when the first picture is on the screen. The run ends when it returns.</param>
    public void Run(ContentFolder content, Action<World> build, Action<FrameLoop> play)
    {
        // Closing the terminal that started it is asking it to quit too.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitOnSignal);

        // Opening the window is most of the start, so the scene is built and its pictures decoded meanwhile.
        var decoder = new TextureDecoder(content);
        var building = Task.Factory.StartNew(
            () => BuildScene(content, build, decoder), TaskCreationOptions.LongRunning);
        var icon = Task.Run(() => Bitmap.Load(content, "sprites/app/icon.png").Halved().Halved());
        using var window = Memory.WarmHeapDuring(() => new GameWindow(ProductName));
        string shaderFolder = Path.Combine(UserFolders.Cache, "shaders");
        var renderer = new Renderer(window.Gl, content, decoder, shaderFolder: shaderFolder);

        var picture = building.GetAwaiter().GetResult();
        var world = picture.World;
        world.MainThread.MoveHere();
        try
        {
            _loop = new(window, renderer, picture, _quit);
            _loop.Frame();
            window.SetIcon(icon.GetAwaiter().GetResult());
            world.Audio.Output = Own(new AudioDevice()).Mixer;
            Memory.KeepFreedPages();
            play(_loop);
        }
        finally
        {
            world.NotifyQuit();
            while (_owned.TryPop(out var service))
                service.Dispose();
        }
    }

    private static string VersionOf<T>() => typeof(T).Assembly.GetName().Version!.ToString(3);

    private static DrawList BuildScene(ContentFolder content, Action<World> build, TextureDecoder decoder)
    {
        var world = new World(TimeProvider.System, content);
        build(world);

        var picture = new DrawList(world);
        picture.Collect();
        picture.ForEachTexture(decoder.Begin);
        return picture;
    }

    private void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Quit();
        // The quit save has its own patience; whatever else holds the game up must not keep it from ending.
        if (Interlocked.Exchange(ref _isEnding, 1) == 0)
            new Thread(() => EndAfter(SignalPatience)) { IsBackground = true, Name = "Ending" }.Start();
    }

    private static void EndAfter(TimeSpan patience)
    {
        Thread.Sleep(patience);
        // The log may still be holding its lines back.
        Console.Error.WriteLine($"error: the game did not close within {patience.TotalSeconds} s of being asked to.");
        Environment.Exit(1);
    }
}
