using System.Diagnostics;

namespace Tilewright.Bench;

/// <summary>Plays 500 levels for a few frames each, and sees what they leave behind.</summary>
internal static class EnduranceTrial
{
    public const int Levels = 500;

    /// <summary>By then every landscape and shader has been used, and the caches are full.</summary>
    public const int WarmingLevels = 100;

    private const double Megabyte = 1 << 20;

    public static EnduranceFigures Run(Session session)
    {
        // In no order, so that the boards before the first look are as large as those after it.
        var levels = session.Levels.ToArray();
        ToolsOrder.shuffle(new SeededRandom(1), levels);

        Play(0, WarmingLevels);
        var before = Holdings(session);
        Play(WarmingLevels, Levels);
        var after = Holdings(session);
        return new(
            (after.Resident - before.Resident) / Megabyte, (after.Managed - before.Managed) / Megabyte,
            after.GpuObjects - before.GpuObjects, EncodingTime(session));

        void Play(int from, int to)
        {
            for (int played = from; played < to; played++)
            {
                session.Enter(levels[played % levels.Length]);
                session.Uncover();
                session.Frames(2, new Hand(session).Move);
                session.Leave();
            }
        }
    }

    private static (long Resident, long Managed, int GpuObjects) Holdings(Session session)
    {
        session.Frames(120);

        // Names are dealt in rising order, and no run comes near this many.
        var gl = session.Window.Gl;
        int objects = Enumerable.Range(1, 100_000).Select(name => (uint)name).Sum(name => ((bool[])
        [
            gl.IsTexture(name), gl.IsBuffer(name), gl.IsVertexArray(name), gl.IsProgram(name),
            gl.IsFramebuffer(name), gl.IsRenderbuffer(name),
        ]).Count(exists => exists));
        return (Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: true), objects);
    }

    private static double EncodingTime(Session session)
    {
        var saves = session.Components._persistent_data_controller;
        foreach (var (mode, id) in session.Levels)
            saves.record_game_ended(mode, id, is_won: true, new(100_000, 300, 1, DateTime.UtcNow));

        return Enumerable.Range(0, 21).Select(_ =>
        {
            session.Frame();
            long start = Stopwatch.GetTimestamp();
            saves._persistent_data.convert_persistent_data_to_byte_array();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Median();
    }
}
