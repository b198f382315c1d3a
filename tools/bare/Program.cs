// The least that a window with OpenGL can cost: the benchmark's yardstick. It clears and presents until it is closed.
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

unsafe
{
    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
    SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
    var window = SDL_CreateWindow("Bare"u8, 540, 960, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window is null || SDL_GL_CreateContext(window) is null)
        throw new InvalidOperationException(SDL_GetError());

    var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    Present();
    Console.Error.WriteLine("shown");
    for (SDL_Event next; !SDL_WaitEventTimeout(&next, 16) || next.Type != SDL_EventType.SDL_EVENT_QUIT;)
        Present();

    void Present()
    {
        gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(window);
    }
}
