using System.Diagnostics;

namespace Tilewright.Tests;

/// <summary>
/// The published program while its wall clock is set, forward and back, by hours and by years: before it starts and in
/// the middle of a level. It is killed once a level's win is saved, started again on what it left, and the clock set
/// again in the next level. Each level keeps the time that it was played, and nothing that was saved is lost.
/// </summary>
public static class WallClock
{
    private const string Edition = "wedge_math";

    private static readonly TimeSpan Year = TimeSpan.FromDays(365.25);

    public static (string Name, Action Run)[] All =>
    [
        .. (((string Name, TimeSpan AtStart, TimeSpan InPlay)[])
        [
            ("two hours forward", TimeSpan.Zero, TimeSpan.FromHours(2)),
            ("two hours back", TimeSpan.Zero, TimeSpan.FromHours(-2)),
            ("27 years slow and set right", -27 * Year, 27 * Year),
            ("30 years fast and set right", 30 * Year, -30 * Year),
            ("an hour fast, then years slow", TimeSpan.FromHours(1), -20 * Year),
        ]).Select(setting => ($"WallClockSet {setting.Name}", (Action)(() => Play(setting.AtStart, setting.InPlay)))),
    ];

    private static void Play(TimeSpan atStart, TimeSpan inPlay)
    {
        using var folder = new TempFolder();
        string clock = folder["wall clock"], remains = folder["remains"];
        byte[] save = PlayedSave.Of(Edition);
        Directory.CreateDirectory(remains);
        Set(clock, atStart);

        // A level won, with the clock set meanwhile; killed as soon as the win is saved.
        save = Run(save, clock, remains, atStart, atStart + inPlay, game =>
        {
            Hardships.WinTheLevel(game);
            game.Program.WaitUntil(() => Hardships.LevelsWon(game.DataFolder) == 2, "the win to be saved");
            game.Program.Kill();
        });

        // Started again on what the kill left, under the clock as it was set, which is then set back as it was; the
        // level is left, and the program killed once that is saved.
        Run(save, clock, remains, atStart + inPlay, atStart, game =>
        {
            var before = PlayedSave.In(game.DataFolder).get_total_play_time();
            game.Press("Restart");
            game.Program.WaitUntil(
                () => PlayedSave.In(game.DataFolder).get_total_play_time() > before, "the level left to be saved");
            game.Program.Kill();
        });
    }

    /// <returns>The save that the run left.</returns>
    private static byte[] Run(
        byte[] save, string clock, string remains, TimeSpan atStart, TimeSpan inPlay, Action<PublishedGame> end)
    {
        using var game = new PublishedGame(Edition, save, prepare: $"""
            cp -a '{remains}/.' "$0"
            export SDL_AUDIO_DRIVER=dummy TILEWRIGHT_WALL_CLOCK='{clock}' LD_PRELOAD={Preloaded.Library("wall_clock")}
            """);
        var before = SaveFormat.decode(new MemoryStream(save));
        game.StartLevel();
        var (started, watch) = (DateTime.UtcNow + atStart, Stopwatch.StartNew());
        Thread.Sleep(1500);
        Set(clock, inPlay);
        Thread.Sleep(1000);
        end(game);
        var played = watch.Elapsed;

        var after = PlayedSave.In(game.DataFolder);
        Assert.DoesNotContain(game.Program.Log, line => line.StartsWith("error: "));
        Assert.All(
            Killer.Figures(before).Zip(Killer.Figures(after)), figure => Assert.True(figure.First <= figure.Second));
        var added = after.get_total_play_time() - before.get_total_play_time();
        Assert.InRange(added, TimeSpan.FromSeconds(2.5), played + TimeSpan.FromSeconds(1));
        var level = Assert.Single(
            before._game_state_save._save[0]._level_scores.Zip(after._game_state_save._save[0]._level_scores),
            scores => scores.Second._last_game != scores.First._last_game).Second._last_game;
        Assert.InRange(level._date_start, started - TimeSpan.FromMinutes(1), started + TimeSpan.FromMinutes(1));

        Directory.Delete(remains, recursive: true);
        Directory.Move(game.DataFolder, remains);
        return File.ReadAllBytes(Path.Combine(remains, GameplayManager.save_file_name));
    }

    private static void Set(string clock, TimeSpan by) => File.WriteAllText(clock, $"{(long)by.TotalSeconds}");
}
