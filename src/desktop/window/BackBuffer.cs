using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>
/// What the window system will say of the window's back buffer, and whether it can show a part of it. It is asked
/// through whichever of GLX and EGL holds the context, and only for what it says it offers.
/// </summary>
internal sealed unsafe class BackBuffer
{
    private const int GlxBackBufferAge = 0x20F4;
    private const int EglBufferAge = 0x313D;
    private const int EglExtensions = 0x3055;

    // The window system's errors reach one handler for the whole program.
    private static readonly Lock Handling = new();
    private static nint _previousHandler;
    private static int _sharedMemoryRequest;
    private static int _lostParts;

    private readonly delegate* unmanaged<nint, nint, int, uint*, void> _glxQueryDrawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _glxCopySubBuffer;
    private readonly delegate* unmanaged<nint, nint, int, int*, int> _eglQuerySurface;
    private readonly nint _display;
    private readonly nint _drawable;

    /// <summary>Learns what is offered, with the window's context current.</summary>
    public BackBuffer(SDL_Window* window)
    {
        if (SDL_EGL_GetCurrentDisplay() is var egl && egl != 0)
        {
            var queryString = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryString");
            var querySurface = SDL_EGL_GetProcAddress("eglQuerySurface");
            (_display, _drawable) = (egl, SDL_EGL_GetWindowSurface(window));
            if (queryString is not null && querySurface != 0 && _drawable != 0
                && Offers(queryString(egl, EglExtensions), "EGL_EXT_buffer_age"))
                _eglQuerySurface = (delegate* unmanaged<nint, nint, int, int*, int>)querySurface;
        }
        else if (SDL_GetCurrentVideoDriver() == "x11")
        {
            var currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
            var currentDrawable = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            if (currentDisplay is null || currentDrawable is null || extensions is null)
                return;

            (_display, _drawable) = (currentDisplay(), currentDrawable());
            if (_display == 0 || _drawable == 0)
                return;

            int screen = (int)SDL_GetNumberProperty(
                SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            string offered = Marshal.PtrToStringUTF8((nint)extensions(_display, screen)) ?? "";
            if (Offers(offered, "GLX_EXT_buffer_age"))
                _glxQueryDrawable = (delegate* unmanaged<nint, nint, int, uint*, void>)
                    SDL_GL_GetProcAddress("glXQueryDrawable");
            if (Offers(offered, "GLX_MESA_copy_sub_buffer"))
            {
                CatchPutImageErrors(_display);
                _glxCopySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)
                    SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            }
        }
    }

    /// <summary>
    /// Whether a part shown since the last call failed. The driver sizes its back buffer afresh only after a swap, so a
    /// part of a window that has just grown can reach past it; swapping again puts that right.
    /// </summary>
    public bool LostPart() => Interlocked.Exchange(ref _lostParts, 0) != 0;

    /// <summary>
    /// How many presents ago the picture now in the back buffer was drawn: 1 where a present copies the picture out
    /// and leaves it, 2 where two buffers take turns, 0 where what it holds is undefined. Null where nobody says.
    /// </summary>
    public int? Age
    {
        get
        {
            if (_glxQueryDrawable is not null)
            {
                uint age = 0;
                _glxQueryDrawable(_display, _drawable, GlxBackBufferAge, &age);
                return (int)Math.Min(age, int.MaxValue);
            }

            if (_eglQuerySurface is not null)
            {
                int age = 0;
                return _eglQuerySurface(_display, _drawable, EglBufferAge, &age) != 0 ? Math.Max(age, 0) : 0;
            }

            return null;
        }
    }

    /// <summary>Whether a part of the back buffer can be shown alone, leaving the back buffer as it was.</summary>
    public bool ShowsParts => _glxCopySubBuffer is not null;

    /// <summary>Copies a part of the back buffer to the window, counted in pixels from its bottom left.</summary>
    public void Show(Viewport part) =>
        _glxCopySubBuffer(_display, _drawable, part.X, part.Y, part.Width, part.Height);

    /// <summary>
    /// Sends the parts shown to the window system now. Copying a part leaves the request in the connection's buffer, and
    /// one small enough to fit there would wait for the next frame's larger one, so that its picture never stands on
    /// the display alone.
    /// </summary>
    public void Send() => XFlush(_display);

    /// <summary>
    /// Stops a part that reaches past the back buffer from ending the program, as the window system's reply to it
    /// otherwise would; every other error goes on to the handler that was there before.
    /// </summary>
    private static void CatchPutImageErrors(nint display)
    {
        int major = 0, firstEvent, firstError;
        fixed (byte* name = "MIT-SHM\0"u8)
            _ = XQueryExtension(display, name, &major, &firstEvent, &firstError);
        lock (Handling)
        {
            if (_previousHandler == 0)
            {
                _sharedMemoryRequest = major;
                _previousHandler = XSetErrorHandler((nint)(delegate* unmanaged<nint, XErrorEvent*, int>)&OnError);
            }
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        const int BadValue = 2, BadMatch = 8, PutImage = 72, SharedPutImage = 3;
        bool isPutImage = error->RequestCode == PutImage
            || (_sharedMemoryRequest != 0 && error->RequestCode == _sharedMemoryRequest
                && error->MinorCode == SharedPutImage);
        if (isPutImage && error->ErrorCode is BadValue or BadMatch)
        {
            Interlocked.Exchange(ref _lostParts, 1);
            return 0;
        }

        var previous = (delegate* unmanaged<nint, XErrorEvent*, int>)_previousHandler;
        return previous is null ? 0 : previous(display, error);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(nint display, byte* name, int* major, int* @event, int* error);

    private static bool Offers(byte* names, string extension) =>
        names is not null && Offers(Marshal.PtrToStringUTF8((nint)names) ?? "", extension);

    private static bool Offers(string names, string extension) => names.Split(' ').Contains(extension);
}

/// <summary>As the window system reports an error.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XErrorEvent
{
    public int Type;
    public nint Display;
    public nint ResourceId;
    public nuint Serial;
    public byte ErrorCode;
    public byte RequestCode;
    public byte MinorCode;
}
