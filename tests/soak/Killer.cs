/*
 * Starts the published program on a played save, keeps it saving by clicking Restart, and kills it
 * a random moment after a write shows on disk. What is left must then resume without errors, with
 * no figure below those of the last save read before the kill. Play hands both the save and the
 * leftover files on to the next round, so the rounds of one seed form a chain.
 */
using System.Diagnostics;

namespace Tilewright.Tests;

/// <summary>Kills the published program as it writes its save, and starts it again on whatever was left.</summary>
public static class Killer
{
    public const int KillsPerSeed = 20;

    private const string Edition = "swapping_math";
    private const string Save = GameplayManager.save_file_name;

    public static void Play(int seed, Coverage coverage)
    {
        var random = new SeededRandom(seed);
        byte[] save = PlayedSave.Of(Edition);
        using var remains = new TempFolder();
        for (int kill = 1; kill <= KillsPerSeed; kill++)
        {
            var started = DateTime.UtcNow;
            using var game = new PublishedGame(Edition, save, prepare: $"cp -a '{remains.Path}/.' \"$0\"");
            var completed = KillWhileSaving(game, random);
            coverage.Note("kills");
            // The copy into the new folder keeps file times, so a draft left by an earlier kill is
            // older than the start and does not count for this round.
            bool leftDraft = Directory.GetFiles(game.DataFolder, ".*.tmp")
                .Any(draft => File.GetLastWriteTimeUtc(draft) > started);
            coverage.Note(leftDraft ? "kills in mid-write" : "kills just after");
            Assert.DoesNotContain(game.Program.Log, line => line.StartsWith("error: "));

            save = File.ReadAllBytes(Path.Combine(game.DataFolder, Save));
            // The move needs a destination that does not exist, so the former remains go first.
            Directory.Delete(remains.Path, recursive: true);
            Directory.Move(game.DataFolder, remains.Path);
            using var next = PlayedSave.Resume(Edition, save);
            Assert.Empty(next.Log.Errors);
            // Pairs go by position, so both records must list rows and scores in the same order.
            // Equal figures pass; 5000 before the kill and 4000 after it fail.
            Assert.All(
                Figures(completed).Zip(Figures(next.Saves._persistent_data)),
                figure => Assert.True(figure.First <= figure.Second));
        }
    }

    /// <returns>The last save that was seen complete before the kill.</returns>
    private static PersistentData KillWhileSaving(PublishedGame game, SeededRandom random)
    {
        game.StartLevel();
        var atStart = game.Twin.Saves._persistent_data;
        var restart = new Stroke(game.Twin.PointOn(game.Twin.Find("Restart")!));
        game.Make(restart);
        game.Program.WaitUntil(
            () => PlayedSave.In(game.DataFolder).get_total_play_time() > atStart.get_total_play_time(), "a save");

        // Each restart records the time played. The clicks go on by themselves while this thread watches the disk.
        using var killed = new CancellationTokenSource();
        var clicking = Task.Run(() =>
        {
            while (!killed.IsCancellationRequested)
                game.Program.Do("click --repeat 5 --delay 20 1");
        });
        try
        {
            Thread.Sleep(random.Range(0, 150));
            // Read before the watch begins: a save landing in between only makes this record
            // older, and its figures must still survive.
            var completed = PlayedSave.In(game.DataFolder);
            var written = LastWritten(game.DataFolder);
            var watch = Stopwatch.StartNew();
            // Drafts count too, so this can end on a write whose save is not yet complete.
            while (LastWritten(game.DataFolder) == written)
                Assert.True(watch.Elapsed.TotalSeconds < 60, "It has stopped saving.");

            // From ten microseconds to ten milliseconds, since disks differ as much.
            var delay = TimeSpan.FromMicroseconds(Math.Pow(10, random.Range(1f, 4)));
            // Spins, as a sleep is too coarse for the short end: an exponent of 2 gives 100
            // microseconds.
            for (watch.Restart(); watch.Elapsed < delay;) { }
            game.Program.Kill();
            return completed;
        }
        finally
        {
            // Cancelled before the wait, which would otherwise never end; the loop looks at the
            // token only between batches of clicks.
            killed.Cancel();
            clicking.Wait();
        }
    }

    /// <summary>Of the save and of the drafts of it.</summary>
    private static DateTime LastWritten(string folder) =>
        Directory.GetFiles(folder, $"{Save}*").Concat(Directory.GetFiles(folder, ".*.tmp"))
            .Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max();

    /// <summary>What a player may lose: each only ever grows.</summary>
    internal static IEnumerable<uint> Figures(PersistentData record) =>
        from row in record._game_state_save._save
        from score in row._level_scores
        from figure in new[]
        {
            row._play_time_in_milliseconds, row._minimum_not_won_level_id, score._play_attempts, score._play_victories,
            score._total_played._play_time_in_milliseconds, score._total_played._touches_amount,
        }
        select figure;
}
