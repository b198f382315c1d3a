namespace Tilewright.Tests;

/// <summary>The published program in a bad spot. Each case shows that it is real, and wins a level there.</summary>
public static class Hardships
{
    // Its boards are the same in every run, so the twin knows the winning moves.
    private const string Edition = "wedge_math";
    private const string SaveFailed = "error: PersistentDataController, could not save_if_dirty file";

    private const string Save = GameplayManager.save_file_name;

    public static (string Name, Action Run)[] All =>
    [
        .. ((Action[])[ReadOnlyDataFolder, FullDataFolder, NoAudioDevice, UnusableCloudFolder, ResizedMidDrag,
            HangUpOnASlowDisk, HungQuit, EarlySecondStart, FullLog, PipeInPlaceOfTheLock, PipeInPlaceOfContent, PlantedLinks])
            .Select(hardship => (hardship.Method.Name, hardship)),
        .. ((int[])[70, 150, 400]).Select(delay => ($"SlowSyncs {delay} ms", (Action)(() => SlowSyncs(delay)))),
        .. ((string[])["2>/dev/full", "2>&-"]).Select(redirection =>
            ($"UnwritableLog {redirection}", (Action)(() => UnwritableLog(redirection)))),
        .. ((string[])["-n 16", "-n 32", "-v 1000000", "-v 3000000"]).Select(limit =>
            ($"TooLittle {limit}", (Action)(() => TooLittle(limit)))),
        .. ((string[])["mkfifo", "mkdir"]).Select(make =>
            ($"NoFileInPlaceOfTheSave {make}", (Action)(() => NoFileInPlaceOfTheSave(make)))),
        .. WallClock.All,
        ("ShorterLevelFile", ShorterLevelFile.Play),
        ("AnotherEditionsLevelFile", AnotherEditionsLevelFile),
    ];

    /// <summary>The win lands while the save of the level's start is still being written.</summary>
    private static void SlowSyncs(int milliseconds)
    {
        using var game = Start(prepare: SlowDisk(milliseconds));
        Win(game);
        game.Program.WaitUntil(() => LevelsWon(game.DataFolder) == 2, "the win to be saved");
        game.Program.Kill();
        Assert.Equal(2u, LevelsWon(game.DataFolder));
    }

    /// <summary>Closing the terminal it was started from, the moment a level is won.</summary>
    private static void HangUpOnASlowDisk()
    {
        using var game = Start(prepare: SlowDisk(400));
        Win(game);
        game.Program.Signal("HUP");
        Assert.Equal(0, game.Program.WaitForExit());
        Assert.Equal(2u, LevelsWon(game.DataFolder));
    }

    /// <summary>A disk that stops answering: the quit still ends in time, says what it could not save, and the save
    /// on the disk is the one before.</summary>
    private static void HungQuit()
    {
        using var game = Start(prepare: SlowDisk(60_000));
        game.StartLevel();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        string[] errors = game.Quit(exit: 1);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 8);
        Assert.Matches("^error: the last save did not finish within 6 s", Assert.Single(errors));
        Assert.Equal(1u, LevelsWon(game.DataFolder));
    }

    /// <summary>Too few open files or too little address space is said as it is, and blames no display.</summary>
    private static void TooLittle(string limit)
    {
        using var game = Start(prepare: $"ulimit {limit}");
        Assert.Equal(1, game.Program.WaitForExit());
        string what = limit.StartsWith("-n") ? "open files" : "of address space";
        Assert.Matches($"^error: the game needs .* {what} and is allowed .* \\(ulimit {limit[..2]}\\)$",
            Assert.Single(game.Program.Log));
        Assert.Equal(1u, LevelsWon(game.DataFolder));
    }

    /// <summary>
    /// Standard error goes to a file on a disk that fills up in play, as a launcher's log in a full home does: the
    /// lines after that are lost, and nothing else.
    /// </summary>
    private static void FullLog()
    {
        // The lines reach the test by a reader that ends with the program.
        using var game = Start(mounts: """
            mkdir logs; mount -t tmpfs -o size=1m tmpfs logs; : >logs/err
            tail --pid=$$ -f logs/err >&2 & exec 2>>logs/err
            """);
        game.StartLevel();
        string logs = $"/proc/{game.Program.Id}/root{game.Program.Home["logs"]}";
        using (var ballast = File.Create(Path.Combine(logs, "ballast")))
            Assert.Throws<IOException>(() => Fill(ballast));
        // The last page of the log may still have room.
        using (var log = new FileStream(Path.Combine(logs, "err"), FileMode.Append))
            Assert.Throws<IOException>(() => Fill(log));

        var tile = Assert.Single(game.Twin.BoardControl._outside_tiles_list)._tile_control;
        game.Make(game.Twin.StrokeToCarry(tile, tile._tile_state._position_in_solution));
        game.Program.WaitUntil(() => LevelsWon(game.DataFolder) == 2, "the win to be saved");
        Assert.Empty(game.Quit());
    }

    /// <summary>Nothing of the log can be seen, so the window and the save show that the game plays on.</summary>
    private static void UnwritableLog(string redirection)
    {
        using var game = new PublishedGame(Edition, PlayedSave.Of(Edition), prepare: $"exec {redirection}");
        _ = game.Program.Window;
        Assert.Empty(game.Quit());
        Assert.Equal(1u, LevelsWon(game.DataFolder));
    }

    private static void Fill(Stream disk)
    {
        var block = new byte[1 << 16];
        for (int written = 0; written < 1 << 10; written++)
            disk.Write(block);
    }

    /// <summary>Started again before the first copy has shown its window.</summary>
    private static void EarlySecondStart()
    {
        using var game = Start();
        game.Program.WaitUntil(() => File.Exists(Path.Combine(game.DataFolder, "running.lock")), "the lock");
        using (var second = game.StartAgain())
        {
            Assert.Equal(0, second.WaitForExit());
            Assert.Matches("^info: .* is already running; its window was brought to the front", Assert.Single(second.Log));
        }
        game.Program.WaitFor("info: A second start brought the window to the front.");
        WinAndKeepIt(game);
    }

    /// <summary>Set aside as an unreadable save is, and the new record is saved in its place.</summary>
    private static void NoFileInPlaceOfTheSave(string make)
    {
        using var game = new PublishedGame(Edition, prepare: $"mkdir -p \"$0\"; {make} \"$0/{Save}\"");
        game.Program.WaitUntil(
            () => FileKinds.Of(Path.Combine(game.DataFolder, Save)) == FileKind.File, "the new record to be saved");
        Assert.Equal(0u, LevelsWon(game.DataFolder));

        string[] errors = game.Quit();
        Assert.Matches($"^error: .*the save file is unreadable and was moved to .*{Save}.unreadable-1", Assert.Single(errors));
        Assert.True(Path.Exists(Path.Combine(game.DataFolder, $"{Save}.unreadable-1")));
    }

    private static void PipeInPlaceOfTheLock()
    {
        using var game = new PublishedGame(Edition, prepare: "mkdir -p \"$0\"; mkfifo \"$0/running.lock\"");
        Assert.Equal(1, game.Program.WaitForExit());
        Assert.Matches("^error: .*running.lock is not a file", Assert.Single(game.Program.Log));
    }

    /// <summary>The pipe is mounted over the shipped file for this program alone.</summary>
    private static void PipeInPlaceOfContent()
    {
        string settings = Path.Combine(Repository.Root, "artifacts/publish/content/settings.json");
        using var game = new PublishedGame(Edition, prepare: $"mkdir -p \"$0\"; mkfifo \"$0/pipe\"; mount --bind \"$0/pipe\" {settings}",
            hasOwnMounts: true);
        Assert.Equal(1, game.Program.WaitForExit());
        Assert.Matches("^error: cannot read content/settings.json: it is not a file", Assert.Single(game.Program.Log));
    }

    /// <summary>A valid level file of another edition, mounted over the shipped one for this program alone.</summary>
    private static void AnotherEditionsLevelFile()
    {
        string levels = Path.Combine(Repository.Root, "artifacts/publish/content/levels");
        using var game = new PublishedGame(Edition, prepare: $"mount --bind {levels}/sliding_numbers.json {levels}/{Edition}.json",
            hasOwnMounts: true);
        Assert.Equal(1, game.Program.WaitForExit());
        Assert.Equal($"error: cannot read content/levels/{Edition}.json: it has 1 mode, and Wedge Sums has 5",
            Assert.Single(game.Program.Log));
    }

    /// <summary>
    /// Links at every name the game writes beside the save, in the data folder and in the cloud folder. What they lead
    /// to is neither written nor made. Drafts take names drawn by chance, which nothing outside can foresee, so the tests
    /// that plant a link where the next draft goes choose its name in the game's own process.
    /// </summary>
    private static void PlantedLinks()
    {
        string[] written =
        [
            "$0/analytics.jsonl", "$0/analytics.csv", "$0/analytics.old.jsonl", "$0/analytics.old.csv",
            "$0/running.sock", "$0/../reminders-owner",
        ];
        using var game = Start(
            setting: "TILEWRIGHT_CLOUD_DIR=cloud",
            prepare: $"""
                export SDL_AUDIO_DRIVER=dummy; echo kept >victim; mkdir -p cloud
                ln -s "$PWD/made" "$0/running.lock"
                for name in {string.Join(' ', written)}; do ln -s "$PWD/victim" "$name"; done
                """);
        game.Press("Progress");
        game.Press("Sign in");
        game.Program.WaitFor("info: GoogleGameManager, on_authentication, status Success");
        game.Press("Back");
        WinAndKeepIt(game);
        Assert.Equal("kept\n", File.ReadAllText(game.Program.Home["victim"]));
        Assert.False(Path.Exists(game.Program.Home["made"]));
        Assert.Single(Directory.GetFiles(game.Program.Home[$"cloud/{Edition}/saved_games/gamesave_default"], "*.json"));
    }

    private static string SlowDisk(int milliseconds) =>
        $"export SDL_AUDIO_DRIVER=dummy TILEWRIGHT_SYNC_MS={milliseconds} LD_PRELOAD={Preloaded.Library("slow_sync")}";

    /// <summary>Settings under which every flush to the disk takes so long.</summary>
    public static string[] SlowDiskSettings(int milliseconds) =>
        [$"TILEWRIGHT_SYNC_MS={milliseconds}", $"LD_PRELOAD={Preloaded.Library("slow_sync")}"];

    /// <summary>A session that could not be kept is refused before it begins.</summary>
    private static void ReadOnlyDataFolder()
    {
        using var game = Start(mounts: "ln -s data cache; mount --bind data data; mount -o remount,bind,ro data");
        Assert.Equal(1, game.Program.WaitForExit());
        Assert.Matches(
            "^error: cannot keep progress in .*: .*Read-only file system", Assert.Single(game.Program.Log));
        Assert.Equal(1u, LevelsWon(game.DataFolder));
    }

    /// <summary>The caches share the disk, as they do in a home folder.</summary>
    private static void FullDataFolder()
    {
        using var game = Start(mounts: """
            ln -s data cache; cp -a "$0" kept; mount -t tmpfs -o size=1m tmpfs data; mkdir -p "$0"; cp kept/* "$0"
            cat /dev/zero >"$0/ballast" 2>/dev/null || true
            """);
        string folder = $"/proc/{game.Program.Id}/root{game.DataFolder}";
        Win(game);
        Assert.Contains("No space left on device", game.Program.WaitFor(SaveFailed));
        Assert.Equal(1u, LevelsWon(folder));

        // The win that could not be saved is written as soon as there is room.
        File.Delete(Path.Combine(folder, "ballast"));
        game.Program.WaitUntil(() =>
        {
            game.Press("Restart");
            return LevelsWon(folder) == 2;
        }, "the win to be saved");
        Assert.All(game.Quit(), line => Assert.StartsWith(SaveFailed, line));
    }

    private static void NoAudioDevice()
    {
        // With its own configuration gone, ALSA finds no card on any machine.
        using var game = Start(setting: "SDL_AUDIO_DRIVER=alsa", prepare: "export ALSA_CONFIG_PATH=/dev/null");
        game.Program.WaitFor("warn: No sound device");
        WinAndKeepIt(game);
    }

    private static void UnusableCloudFolder()
    {
        using var game = Start(setting: "TILEWRIGHT_CLOUD_DIR=/dev/null/cloud");
        game.Press("Progress");
        game.Press("Sign in");
        game.Program.WaitFor("info: GoogleGameManager, on_authentication, status Unavailable");
        game.Press("Back");
        WinAndKeepIt(game);
    }

    private static void ResizedMidDrag()
    {
        using var game = Start();
        var program = game.Program;
        WinAndKeepIt(game, stroke =>
        {
            program.PointAt(stroke.From);
            program.Do("mousedown 1");
            program.WaitUntil(
                () => FirstMode(game.DataFolder)._level_scores[1]._play_attempts == 1, "the tile to be taken");

            // Half as high and twice as wide: a pixel is four points, behind a bar of 405.
            program.Do($"windowsize --sync {program.Window} 1080 480");
            var (x, y) = (405 + (int)stroke.To.X / 4, 480 - (int)stroke.To.Y / 4);
            program.Do($"mousemove --window {program.Window} {x} {y} mouseup 1");
        });
    }

    private static PublishedGame Start(
        string setting = "SDL_AUDIO_DRIVER=dummy", string prepare = ":", string? mounts = null) =>
        new(Edition, PlayedSave.Of(Edition), setting, mounts ?? prepare, hasOwnMounts: mounts is not null);

    private static void WinAndKeepIt(PublishedGame game, Action<Stroke>? make = null)
    {
        Win(game, make);
        Assert.Empty(game.Quit());
        Assert.Equal(2u, LevelsWon(game.DataFolder));
    }

    internal static void Win(PublishedGame game, Action<Stroke>? make = null)
    {
        game.StartLevel();
        WinTheLevel(game, make);
    }

    /// <summary>On the lowest difficulty a single tile is missing.</summary>
    internal static void WinTheLevel(PublishedGame game, Action<Stroke>? make = null)
    {
        var tile = Assert.Single(game.Twin.BoardControl._outside_tiles_list)._tile_control;
        (make ?? game.Make)(game.Twin.StrokeToCarry(tile, tile._tile_state._position_in_solution));
        game.Program.WaitUntil(() => game.BoardsMade == 2, "the next level");
    }

    internal static uint LevelsWon(string folder) => FirstMode(folder)._minimum_not_won_level_id;

    private static GameStateByGameModeSave FirstMode(string folder) => PlayedSave.In(folder)._game_state_save._save[0];
}
