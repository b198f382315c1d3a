namespace Tilewright.Tests;

/// <summary>An empty world on a clock that the test advances. A callback that throws fails the test.</summary>
public class TestWorld
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    public TestWorld() => World = new(Clock, Repository.Content);

    public TestLog Log { get; } = new();

    public Clocks Clock { get; } = new(new DateTimeOffset(2025, 3, 14, 9, 26, 53, TimeSpan.Zero));

    public World World { get; }

    public void Frame(TimeSpan? length = null)
    {
        Clock.Advance(length ?? FrameTime);
        World.Frame();
        Log.ThrowIfFaulted();
    }

    public void Wait(float seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds * 60); frame++)
            Frame();
    }

    /// <summary>A press and a release within one frame, at a screen point.</summary>
    public void Tap(Vector2 point)
    {
        World.Input.QueuePress(point);
        World.Input.QueueRelease(point);
        Frame();
    }

    public void DoubleClick(Vector2 point, float secondsBetween = 0.15f)
    {
        Tap(point);
        Wait(secondsBetween);
        World.Input.QueueSecondPress(point);
        World.Input.QueueRelease(point);
        Frame();
    }

    /// <summary>Presses, moves in even steps a frame apart, rests a while if asked, and lets go.</summary>
    /// <param name="byTouch">With a finger rather than the mouse.</param>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, float restSeconds = 0, bool byTouch = false)
    {
        if (byTouch)
            World.Input.QueueTouch(from);
        else
            World.Input.QueuePress(from);
        Frame();
        for (int step = 1; step <= steps; step++)
        {
            World.Input.QueueMove(Vector2.Lerp(from, to, step / (float)steps));
            Frame();
        }

        Wait(restSeconds);
        World.Input.QueueRelease(to);
        Frame();
    }
}
