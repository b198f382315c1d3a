using System.Runtime.InteropServices;
using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>One edition's run, from the opening of its window to the quit notice.</summary>
/// <param name="log">Takes the one line that a quit which cannot wait any longer ends with.</param>
internal sealed class DesktopApp(Edition edition, StandardErrorLog log) : IApp
{
    // What waits on a disk or a bus that hangs must give up in this time, from when the quit was asked for.
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(6);

    // What takes no deadline, a driver for instance, has this much longer before the program ends without it.
    private static readonly TimeSpan EndingGrace = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _quit = new();
    private readonly Stack<IDisposable> _owned = [];

    private FrameLoop? _loop;
    private QuitDeadline? _quitting;
    private int _signals;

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

    /// <summary>How long a wait on the way out may still take.</summary>
    public TimeSpan QuitTimeLeft => _quitting?.Left ?? QuitPatience;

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
    /// <returns>What the quit left undone that the player would miss, or null.</returns>
    public string? Run(ContentFolder content, Action<World> build, Action<FrameLoop> play)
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
            var deadline = BeginQuit();
            world.NotifyQuit(deadline);
            while (_owned.TryPop(out var service))
                service.Dispose();
        }
        return _quitting!.Unfinished;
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
        // Asked again, the player or the system has stopped waiting.
        if (Interlocked.Increment(ref _signals) > 1)
            EndNow(log, $"asked again to quit, by {signal.Signal}, the game ended at once");
        BeginQuit();
        Quit();
    }

    /// <summary>Starts the one deadline of the quit, whichever way it was asked for, and the watch on it.</summary>
    private QuitDeadline BeginQuit()
    {
        if (Interlocked.CompareExchange(ref _quitting, new(TimeProvider.System, QuitPatience), null) is { } begun)
            return begun;
        var deadline = _quitting;
        new Thread(() => EndAfter(deadline, log)) { IsBackground = true, Name = "Ending" }.Start();
        return deadline;
    }

    /// <summary>Whatever else holds the game up must not keep it from ending.</summary>
    private static void EndAfter(QuitDeadline deadline, StandardErrorLog log)
    {
        Thread.Sleep(deadline.Left + EndingGrace);
        double seconds = (deadline.Length + EndingGrace).TotalSeconds;
        EndNow(log, deadline.Unfinished ?? $"the game did not close within {seconds:0} s of being asked to");
    }

    /// <summary>
    /// Ends the process on the spot, from any thread. Ending it as usual would tear down the libraries that the main
    /// thread is still in; the save needs nothing more, since a file is only ever replaced whole.
    /// </summary>
    private static void EndNow(StandardErrorLog log, string reason)
    {
        log.Abandon(reason);
        if (System.OperatingSystem.IsWindows())
            Environment.Exit(1);
        ExitAtOnce(1);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitAtOnce(int code);
}
