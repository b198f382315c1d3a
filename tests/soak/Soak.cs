/*
 * Turns the command line into a list of jobs, runs them in parallel and reports what they covered
 * and how many failed. JobsFor only builds the actions; Run executes them, catches what each
 * throws and goes on with the rest. The jobs share one Coverage, which is printed once all have
 * ended. The exit code is 0 when all passed, 1 when any failed and 2 for arguments that fit no
 * pattern.
 */
using System.Diagnostics;

namespace Tilewright.Tests;

/// <summary>The long runs behind scripts/soak.</summary>
public static class Soak
{
    private const int ActionsPerEdition = 50_000;
    private const int MutatedSaves = 100_000;
    private const int Kills = 200;
    private const int Scenes = 20_000;

    public static IReadOnlyList<string> Editions { get; } = [.. Edition.list_names(Repository.Content)];

    /// <returns>The exit code.</returns>
    public static int Run(string[] args)
    {
        var coverage = new Coverage();
        // Empty arguments end here too, which is why args[0] can be read below.
        if (JobsFor(args, coverage) is not { } jobs)
        {
            Console.Error.WriteLine(
                "usage: scripts/soak [monkey [edition seed] | saves [seed] | kills [seed] | hardships [name] | editions"
                + " | pictures [scenes]]");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        int failures = 0;
        // Leaves threads in the pool for the games' own workers.
        int width = int.TryParse(Environment.GetEnvironmentVariable("JOBS"), out int asked) ? asked : 3;
        // With the default width of 3 the pool keeps at least 12 workers ready, so jobs that block
        // do not starve the threads they wait for.
        ThreadPool.SetMinThreads(4 * width, 1);
        Parallel.ForEach(jobs, new() { MaxDegreeOfParallelism = width }, job =>
        {
            try
            {
                job();
            }
            catch (Exception exception)
            {
                // Jobs fail on several threads at once, so a plain increment could lose a count.
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"FAILED: {exception.Message}\n{exception.InnerException}\n");
            }
        });
        Console.WriteLine($"{coverage}\n{args[0]}: {failures} failed, {watch.Elapsed.TotalSeconds:F0} s\n");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Monkey seeds are 100 times the round plus the edition's index, so round 2 of edition 3 is
    /// seed 203, which can be given back with the edition's name to repeat that run. A seed is
    /// parsed inside its job, so text that is no number counts as a failed job and does not print
    /// the usage.
    /// </summary>
    private static IEnumerable<Action>? JobsFor(string[] args, Coverage coverage) => args switch
    {
        ["monkey"] =>
            from round in Enumerable.Range(0, ActionsPerEdition / Monkey.ActionsPerSeed)
            from edition in Editions.Index()
            select (Action)(() => new Monkey(edition.Item, 100 * round + edition.Index, coverage).Play()),
        ["monkey", var edition, var seed] => [() => new Monkey(edition, int.Parse(seed), coverage).Play()],
        ["saves"] => Enumerable.Range(0, MutatedSaves / SaveMutator.SavesPerSeed)
            .Select(seed => (Action)(() => new SaveMutator(seed, coverage).Play())),
        ["saves", var seed] => [() => new SaveMutator(int.Parse(seed), coverage).Play()],
        ["kills"] => Enumerable.Range(0, Kills / Killer.KillsPerSeed)
            .Select(seed => Counted($"kills {seed}", () => Killer.Play(seed, coverage), coverage)),
        ["kills", var seed] => [() => Killer.Play(int.Parse(seed), coverage)],
        ["hardships"] => Hardships.All.Select(hardship => Counted(hardship.Name, hardship.Run, coverage)),
        ["hardships", var name] => Hardships.All.Where(hardship => hardship.Name.StartsWith(name))
            .Select(hardship => Counted(hardship.Name, hardship.Run, coverage)),
        ["editions"] => Editions.Select(edition => Counted(edition, () => FirstMove.Play(edition), coverage)),
        ["pictures"] => [Counted("pictures", () => Pictures(Scenes), coverage)],
        ["pictures", var scenes] => [() => Pictures(int.Parse(scenes))],
        _ => null,
    };

    private static void Pictures(int scenes) =>
        Console.WriteLine($"pictures: {scenes} scenes, {RandomScenes.Check(scenes, Console.WriteLine)} frames");

    /// <summary>
    /// The name is noted only after the job succeeds. A failure is wrapped so that Run prints the
    /// name first and the cause as the inner exception.
    /// </summary>
    private static Action Counted(string name, Action job, Coverage coverage) => () =>
    {
        try
        {
            job();
            coverage.Note(name);
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException(name, exception);
        }
    };
}
