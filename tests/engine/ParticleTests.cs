/*
 * Checks particle systems by their count, the memory they allocate and the corners they draw. Play
 * adds a system to the world, after which the tests let time pass or call Update themselves.
 */
namespace Tilewright.Tests;

public class ParticleTests
{
    private static readonly ParticleStyle Dust = new(new Sprite("particles/glow"));

    private readonly TestWorld _test = new();

    [Fact]
    public void a_system_emits_for_its_duration_and_goes_with_its_last_particle()
    {
        // After 1.5 seconds the burst of 5 and ten more from the rate are all alive. The last is
        // emitted by 0.95 and lives for 2, so at 3 seconds the system is gone.
        var system = Play(Dust with { Burst = 5, Rate = 10, Duration = 0.95f, Lifetime = 2 });
        Assert.Equal(5, system.Count);

        _test.Wait(1.5f);
        Assert.Equal(15, system.Count);

        _test.Wait(1.5f);
        Assert.Empty(_test.World.Root.Children);
    }

    [Fact]
    public void an_endless_system_starts_full_and_runs_without_garbage_or_shared_draws()
    {
        _test.World.Random.Seed(7);
        var system = Play(Dust with { Rate = 10, Duration = float.PositiveInfinity, Lifetime = 3 });
        Assert.InRange(system.Count, 29, 30);

        var picture = new DrawList(_test.World);
        _test.Wait(1);
        picture.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly to keep the rest of a frame out of the measurement.
        for (int frame = 0; frame < 600; frame++)
            system.Update();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(system.Count, 29, 31);
        // The world's generator must still give its first value after the seed, so the system took
        // no numbers from it.
        Assert.Equal(new SeededRandom(7).Value, _test.World.Random.Value);
    }

    [Fact]
    public void turning_a_system_turns_its_shape_but_not_its_particles()
    {
        // The turn about X lays the shape's depth of 10 along Y. Half the shape plus half a
        // particle then gives at most 1.25 across and 5.25 up. The particles themselves still face
        // the camera, so their corners stay at z = 0.
        var system = new ParticleSystem(Dust with { Burst = 200, ShapeScale = new(2, 0, 10), Size = 0.5f })
        {
            LocalRotation = new(90, 0, 0),
        };
        _test.World.Root.Children.Add(system);
        var picture = new DrawList(_test.World);
        picture.Collect();

        var corners = picture.Quads.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        Assert.InRange(corners.Max(corner => corner.X), 1, 1.25f);
        Assert.InRange(corners.Max(corner => corner.Y), 4.5f, 5.25f);
        Assert.All(corners, corner => Assert.Equal(0, corner.Z));
    }

    private ParticleSystem Play(ParticleStyle style) => _test.World.Root.Children.Add(new ParticleSystem(style));
}
