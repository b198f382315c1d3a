using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int UsualHeight = 960;
    private const int TitleBarHeight = 48;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly BackBuffer _backBuffer;

    // The size of the picture that the back buffer keeps from the last present, while it keeps one.
    private Vector2Int? _kept;
    private bool _isDamaged = true;

    public GameWindow(string title)
    {
        SetHints();
        DriverCache.SwitchOffIfDiskIsFull();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            // With a display named, what failed may be anything on the way to it, and the system's words say what.
            throw new LaunchException(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
                ? $"the window system on display {display} could not be started ({SDL_GetError()})"
                : $"there is no display to open a window on ({SDL_GetError()})");
        }

        AskForOpenGl();
        int height = StartingHeight();
        _window = SDL_CreateWindow(title, height * 9 / 16, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null || (_context = SDL_GL_CreateContext(_window)) is null)
            throw new LaunchException($"OpenGL 3.3 is needed, and this display does not offer it ({SDL_GetError()})");

        SDL_SetWindowMinimumSize(_window, 180, 320);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        SyncRate = SDL_GL_SetSwapInterval(1) && mode is not null ? mode->refresh_rate : 0;
        _backBuffer = new(_window);
    }

    /// <summary>
    /// Whether <see cref="Present"/> can show only what was drawn again. The back buffer then keeps its picture, and
    /// presenting does not wait for the display.
    /// </summary>
    public bool PresentsParts => _backBuffer.ShowsParts;

    /// <summary>
    /// Readies the back buffer to be drawn in, and says how many presents ago the picture now in it was drawn: 0 where
    /// it holds none, and null where the window system does not tell.
    /// </summary>
    public int? PrepareBackBuffer()
    {
        if (!_backBuffer.ShowsParts)
            return _backBuffer.Age;

        // The driver sizes the back buffer afresh only after a swap, and showing a part of one too small for the
        // window would be an error that ends the program.
        if ((_kept is { } size && size != PixelSize) | _backBuffer.LostPart())
        {
            SDL_GL_SwapWindow(_window);
            _kept = null;
        }

        return _kept is null ? 0 : 1;
    }

    public GL Gl { get; }

    /// <summary>How many pictures a second the display takes, or 0 when presenting does not wait for it.</summary>
    public float SyncRate { get; }

    /// <summary>All of the window. The screen keeps its shape in the middle, and the world fills the rest.</summary>
    public Surface Surface => new(0, new(0, 0, PixelSize.X, PixelSize.Y));

    private Vector2Int PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>From a point of a pointer event, which counts from the top and not always in pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(_window);
        return Surface.Viewport.ScreenPart.ToScreen(new(x * density, PixelSize.Y - y * density));
    }

    /// <summary>While it is on, keys also arrive as text, and a touch screen shows its keyboard.</summary>
    public void TakeText(bool isWanted)
    {
        if (isWanted != SDL_TextInputActive(_window))
            _ = isWanted ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
    }

    /// <summary>Shows the window above the others, and gives it the keyboard.</summary>
    public void Raise()
    {
        SDL_SetHint(SDL_HINT_FORCE_RAISEWINDOW, "1"u8);
        SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    /// <param name="drawn">
    /// Where the picture was drawn again, in pixels from the bottom left, when only those parts need be shown.
    /// </param>
    public void Present(IReadOnlyList<Viewport>? drawn = null)
    {
        if (drawn is null || !_backBuffer.ShowsParts)
        {
            SDL_GL_SwapWindow(_window);
            _kept = null;
            return;
        }

        var size = PixelSize;
        if (_isDamaged || _kept is null)
        {
            _backBuffer.Show(new(0, 0, size.X, size.Y));
        }
        else
        {
            for (int index = 0; index < drawn.Count; index++)
                _backBuffer.Show(drawn[index]);
        }

        _backBuffer.Send();

        (_kept, _isDamaged) = (size, false);
    }

    /// <summary>After the window system lost what the window showed, the next present shows all of it.</summary>
    public void Damaged() => _isDamaged = true;

    public void SetIcon(Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void SetHints()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // With the extension, a quick click arrives twice under window managers that catch clicks and replay them.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // Left to choose, SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11"u8 : "wayland,x11"u8;
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        }
    }

    private static void AskForOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    private static int StartingHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        float height = UsualHeight * scale;
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(height, usable.h - TitleBarHeight * scale);
        return (int)height / 16 * 16;
    }
}
