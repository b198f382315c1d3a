namespace Tilewright.Desktop;

/// <summary>Events, a frame of the game and its picture, sixty times a second while the window can be seen.</summary>
internal sealed class FrameLoop(GameWindow window, Renderer renderer, DrawList picture, CancellationTokenSource quit)
{
    private static readonly TimeSpan PausedNap = TimeSpan.FromMilliseconds(50);

    private readonly World _world = picture.World;
    private readonly WindowEvents _events = new(window, picture.World, quit.Cancel);
    // Where the window shows only what was drawn again, presenting does not wait for the display.
    private readonly FramePacer _pacer =
        new(picture.World.Clock, renderer.DrawsChanges && window.PresentsParts ? 0 : window.SyncRate);

    public GameWindow Window => window;

    /// <summary>Has an action of another thread run on this one, between frames.</summary>
    public void Soon(Action action) => _world.MainThread.Post(action);

    public void Run()
    {
        while (!quit.IsCancellationRequested)
        {
            AwaitFrame();

            // The save that a pause sets off still has to report back.
            if (_events.IsMinimised)
                _world.MainThread.RunPosted();
            else
                Frame();
        }
    }

    /// <summary>Sleeps until the next frame is due, and takes in what happened meanwhile.</summary>
    public void AwaitFrame()
    {
        Thread.Sleep(_events.IsMinimised ? PausedNap : _pacer.NextWait());
        _events.Pump();
    }

    public void Frame()
    {
        _world.Frame();
        Draw();
    }

    public void Draw()
    {
        var surface = window.Surface;
        _world.Screen.FitWindow(surface.Viewport.Width, surface.Viewport.Height);
        picture.Collect();
        renderer.Draw(picture, surface, window.PrepareBackBuffer());
        window.Present(renderer.DrawsChanges ? renderer.Drawn : null);
    }

    public Bitmap Capture()
    {
        var viewport = window.Surface.Viewport;
        picture.Collect();
        return renderer.Capture(picture, viewport.Width, viewport.Height);
    }
}
