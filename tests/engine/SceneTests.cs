/*
 * Checks the life of components, transforms, routines and the cost of a frame. The tests build
 * small trees under the world's root, then move time on with Frame and Wait. Recorder and the
 * routine's notes write into _calls, and its order is what gets compared. Host gives a bare
 * component on which routines can run.
 */
namespace Tilewright.Tests;

public sealed class SceneTests : TestWorld
{
    private readonly List<string> _calls = [];

    [Fact]
    public void a_component_lives_through_its_whole_cycle_in_order()
    {
        var child = new SceneObject { Components = { new Recorder(_calls) } };
        var parent = World.Root.Children.Add(new SceneObject { Active = false, Children = { child } });
        // The component is active itself, but its parent is not, so not even Awake may run yet.
        Frame();
        Assert.Empty(_calls);

        parent.Active = true;
        Frame();
        World.NotifyPause(true);
        // Going inactive and back gives disable and enable without a second awake or start.
        // Updates go on although the pause was not lifted, and Destroy disables before it
        // destroys.
        parent.Active = false;
        Frame();
        parent.Active = true;
        Frame();
        parent.Destroy();
        Frame();

        Assert.Equal("awake enable start update pause disable enable update disable destroy", string.Join(' ', _calls));
        Assert.True(child.IsDestroyed);
        Assert.Empty(World.Root.Children);
    }

    /// <summary>
    /// For (90, 0, 90) the turn about Z takes X to Y, and the turn about X then takes Y to Z, which
    /// gives (0, 0, 1). A further 90 about Y takes that to (1, 0, 0). Another order would give
    /// other results.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, 0, 1, 0)]
    [InlineData(0, 90, 0, 0, 0, -1)]
    [InlineData(90, 0, 90, 0, 0, 1)]
    [InlineData(90, 90, 90, 1, 0, 0)]
    public void angles_turn_about_z_then_x_then_y(float ax, float ay, float az, float x, float y, float z)
    {
        var tip = new SceneObject { LocalPosition = Vector3.UnitX };
        var arm = World.Root.Children.Add(new SceneObject { Children = { tip } });
        // Reading the matrix before the turn means that a remembered result, if not renewed, would
        // fail the check below.
        Assert.Equal(Vector3.UnitX, tip.WorldMatrix.Translation);

        arm.LocalRotation = new(ax, ay, az);

        Assert.True(Vector3.Distance(new(x, y, z), tip.WorldMatrix.Translation) < 1e-5f);
    }

    [Fact]
    public void a_widget_keeps_its_anchored_place_when_its_parent_grows()
    {
        var corner = new Widget
        {
            AnchoredPosition = new(-10, -10),
            SizeDelta = new(40, 20),
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = Vector2.One,
        };
        var panel = World.Canvas.Children.Add(new Widget { SizeDelta = new(100), Children = { corner } });

        // The panel's upper right corner moves to (640, 1060). The widget hangs 10 inside it by
        // its own upper right corner, so it ends at (630, 1050) and begins 40 by 20 before that.
        panel.SizeDelta = new(200);

        Assert.Equal(new Rect(new(590, 1030), new(630, 1050)), corner.Bounds);
    }

    [Fact]
    public void a_routine_runs_at_once_then_through_each_kind_of_wait()
    {
        var host = Host();
        bool open = false;
        host.StartRoutine(Outer());
        Assert.Equal(["begun 0"], _calls);

        // 0.9 seconds are 54 frames, so "opened" comes in frame 55. The wait of 0.49 seconds
        // starts in frame 2 and needs 29.4 frames, rounded up to 30, hence "timed 32".
        Wait(0.9f);
        open = true;
        Frame();
        // One frame that takes 30 seconds ends the wait for 20 real seconds, even though world
        // time moves on far less.
        Frame(TimeSpan.FromSeconds(30));

        Assert.Equal(
            ["begun 0", "stepped 1", "late 1", "inner 2", "resumed 2", "timed 32", "opened 55", "real 56"], _calls);

        IEnumerator<Wait> Outer()
        {
            Note("begun");
            yield return Engine.Wait.FixedStep;
            Note("stepped");
            yield return Engine.Wait.EndOfFrame;
            Note("late");
            // The outer routine goes on in the same frame in which the inner one ends, so both
            // notes carry the number 2.
            yield return Engine.Wait.For(Inner());
            Note("resumed");
            yield return Engine.Wait.Seconds(0.49f);
            Note("timed");
            yield return Engine.Wait.Until(() => open);
            Note("opened");
            yield return Engine.Wait.RealSeconds(20);
            Note("real");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Engine.Wait.NextFrame;
            Note("inner");
        }

        void Note(string what) => _calls.Add($"{what} {World.FrameCount}");
    }

    [Fact]
    public void a_routine_ends_for_good_when_its_object_is_deactivated()
    {
        var host = Host();
        var routine = host.StartRoutine(Forever(Engine.Wait.NextFrame));

        // No frame runs between the two lines, so the routine must end at the moment of
        // deactivation and not at the next update.
        host.Owner.Active = false;
        host.Owner.Active = true;

        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void a_long_stall_is_not_caught_up()
    {
        // Five minutes pass in one frame, yet world time may grow by a tenth of a second at most.
        Frame(TimeSpan.FromMinutes(5));

        Assert.InRange(World.Time, 0.01, 0.1);
    }

    [Fact]
    public void a_frame_in_which_nothing_starts_or_ends_allocates_nothing()
    {
        var host = Host();
        host.StartRoutine(Forever(Engine.Wait.Seconds(0.05f)));
        host.Owner.Components.Add(new BoxCollider());
        host.Owner.RotateTo(new(0, 720, 0), 0.1f).Loops(Tween.Endless);
        var sprite = host.Owner.Children.Add(new SpriteView { Sprite = new("icons/play") });
        World.Tweens.Sequence().Append(sprite.FadeTo(0.5f, 0.1f)).Append(sprite.FadeTo(1, 0.1f)).Loops(Tween.Endless);
        World.Input.QueueMove(new(540, 960));
        var picture = new DrawList(World);
        // A first round lets buffers grow and one-time work happen, so that the second measures
        // the steady state. Its 60 frames last a second, long enough for the tweens and the wait
        // to come round several times.
        Play();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                Frame();
                picture.Collect();
            }
        }
    }

    /// <summary>
    /// Yields the same wait again and again, so the routine adds no allocation of its own to the
    /// measurement.
    /// </summary>
    private static IEnumerator<Wait> Forever(Wait wait)
    {
        while (true)
            yield return wait;
    }

    private Idle Host() => World.Root.Children.Add(new SceneObject()).Components.Add(new Idle());

    private sealed class Idle : Component;

    /// <summary>
    /// Leaves out OnApplicationQuit, and notes a pause without regard to its argument, so a resume
    /// would be written as "pause" too.
    /// </summary>
    private sealed class Recorder(List<string> calls) : Component, IUpdate
    {
        public void Update() => calls.Add("update");

        protected internal override void OnApplicationPause(bool paused) => calls.Add("pause");

        protected override void Awake() => calls.Add("awake");

        protected override void OnEnable() => calls.Add("enable");

        protected override void Start() => calls.Add("start");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
