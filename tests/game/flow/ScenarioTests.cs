/*
 * Checks what a running level drives by time: its event queue, the hand that moves objects, and
 * animations. The test framework creates the class anew for each test, so each has its own game
 * with level 1 already running.
 */
namespace Tilewright.Tests;

public sealed class ScenarioTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame("sliding_math").StartLevel(0, 1);

    private LevelsManager Levels => _game.Levels;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void events_queue_by_due_time_and_end_with_their_level()
    {
        var prop = new SceneObject();
        TimedTransform[] events = [new() { due_seconds = 5 }, new() { due_seconds = 0 }];
        Levels._scenarios["intro"] = new("intro", [new(new(default, () => prop), events)]);
        Levels.scenario_load_to_event_loop("intro");
        _game.Wait(seconds: 3);

        Levels.level_event_queue_add(new(null, new() { due_seconds = 5 }, body_id: 1));
        Levels.level_event_queue_add(new(null, new() { due_type = DueType.relative }, body_id: 2));
        // The relative event is due from the moment it is added, after 3 seconds, and so stands
        // before those due at 5. Of two events due together, the one added first comes first.
        Assert.Equal([(0, 0), (0, 2), (5, 0), (5, 1)],
            Levels.level_event_queue.Select(queued => ((int)queued.timed_transform.due_seconds, queued.body_id)));

        _game.Press("Menu");
        Assert.Empty(Levels.level_event_queue);
        Assert.True(prop.IsDestroyed);
    }

    [Fact]
    public void the_hand_fetches_an_object_carries_it_and_takes_one_job_at_a_time()
    {
        var (hand, item) = (Levels._hand_mover, new SceneObject { LocalPosition = new(1, 1, 0) });
        List<int> done = [];
        hand.set_destination_and_move(item, new(-4, 9, 0), new(1, false, hide_hand_at_the_end: true), done.Add, 7);
        // The hand is still busy with job 7, so this call is dropped and its callback never gets
        // 8.
        hand.set_destination_and_move(null, default, default, done.Add, 8);

        _game.Wait(seconds: 0.45f);
        // After 0.45 seconds the hand is in sight but has not yet moved the object.
        Assert.Equal((true, new Vector3(1, 1, 0)), (hand._is_visible, item.LocalPosition));
        _game.Wait(seconds: 1.2f);
        Assert.Equal((false, new Vector3(-4, 9, 0)), (hand._is_visible, item.LocalPosition));
        Assert.Equal([7], done);
    }

    [Fact]
    public void an_animation_holds_the_game_while_it_plays()
    {
        Levels.event_animation(new(null, new() { due_arguments = new() { animation = new("speech", 3, null) } }));
        _game.Press("Menu");
        _game.Wait(seconds: 3.5f);

        // Of the 3.5 seconds the 3 of the animation do not count, which leaves about 500
        // milliseconds. The first press of Menu was ignored, or the level would be gone.
        Assert.InRange(Levels.get_current_level_data()._play_time_in_milliseconds, 400u, 700u);
        _game.Press("Menu");
        Assert.False(Levels._is_there_level_loaded);
    }
}
