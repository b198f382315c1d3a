using System.Collections.Concurrent;
using SDL;
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>A world as the real renderer draws it. It needs no display, and tests may take them in parallel.</summary>
public sealed class Screenshot
{
    private static readonly BlockingCollection<Action> Jobs = StartGlThread();
    private static (GameWindow Window, Renderer Renderer, bool Multisample)? _open;

    private readonly Bitmap _bitmap;

    internal Screenshot(Bitmap bitmap) => _bitmap = bitmap;

    /// <summary>The colour at a screen point.</summary>
    public Color this[float x, float y]
    {
        get
        {
            float scale = _bitmap.Width / Screen.CanvasSize.X;
            int at = ((_bitmap.Height - 1 - (int)(y * scale)) * _bitmap.Width + (int)(x * scale)) * 4;
            return Color.Rgb(_bitmap.Pixels[at] << 16 | _bitmap.Pixels[at + 1] << 8 | _bitmap.Pixels[at + 2]);
        }
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    /// <param name="multisample">Draws as on a graphics card.</param>
    /// <param name="height">By default the screen's shape; another makes a window that is wider or taller.</param>
    public static Screenshot Of(World world, int width = 540, bool multisample = false, int? height = null)
    {
        var list = new DrawList(world);
        list.Collect();
        return new(WithRenderer(
            renderer => renderer.Capture(list, width, height ?? width * 16 / 9), multisample));
    }

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color Pixel(int x, int y)
    {
        int at = (y * _bitmap.Width + x) * 4;
        return Color.Rgb(_bitmap.Pixels[at] << 16 | _bitmap.Pixels[at + 1] << 8 | _bitmap.Pixels[at + 2]);
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, _bitmap.EncodeOpaquePng());
    }

    internal static T WithRenderer<T>(Func<Renderer, T> use, bool multisample = false)
    {
        var job = new Task<T>(() => use(RendererFor(multisample)));
        Jobs.Add(job.RunSynchronously);
        return job.GetAwaiter().GetResult();
    }

    // A renderer counts on having its context's state to itself, so each gets a context of its own.
    private static Renderer RendererFor(bool multisample)
    {
        if (_open?.Multisample == multisample)
            return _open.Value.Renderer;

        _open?.Window.Dispose();
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        var window = new GameWindow("Screenshots");
        _open = (window, new(window.Gl, Repository.Content, new(Repository.Content), multisample), multisample);
        return _open.Value.Renderer;
    }

    // An OpenGL context belongs to one thread.
    private static BlockingCollection<Action> StartGlThread()
    {
        var jobs = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job();
        })
        { IsBackground = true }.Start();
        return jobs;
    }
}
