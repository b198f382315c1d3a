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
    private readonly RestCollection _collection = new(picture.World.Clock);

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

    /// <summary>Takes in what happened since the last frame, after a nap while the window cannot be seen.</summary>
    public void AwaitFrame()
    {
        if (_events.IsMinimised)
            Thread.Sleep(PausedNap);
        _events.Pump();
    }

    public void Frame()
    {
        _world.Frame();
        Draw();
        AwaitBeat();
        Present();
    }

    /// <summary>Draws the frame's picture, to be shown by <see cref="Present"/>.</summary>
    public void Draw()
    {
        var surface = window.Surface;
        _world.Screen.FitWindow(surface.Viewport.Width, surface.Viewport.Height);
        picture.Collect();
        renderer.Draw(picture, surface, window.PrepareBackBuffer());

        // A software driver draws what it was handed while this thread sleeps until the beat.
        window.Gl.Flush();
    }

    /// <summary>
    /// Sleeps until the picture drawn is due. However long a frame took to draw, its picture is shown on the beat, so
    /// that a display taking sixty a second finds a new one each time. Time to spare before it goes to the collections
    /// that keep memory from creeping up at rest.
    /// </summary>
    public void AwaitBeat()
    {
        var wait = _pacer.NextWait();
        if (_collection.TryCollect(wait))
            wait = _pacer.Remaining;
        Thread.Sleep(wait);
    }

    public void Present() => window.Present(renderer.DrawsChanges ? renderer.Drawn : null);

    public Bitmap Capture()
    {
        var viewport = window.Surface.Viewport;
        picture.Collect();
        return renderer.Capture(picture, viewport.Width, viewport.Height);
    }
}
