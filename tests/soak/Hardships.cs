namespace Tilewright.Tests;

/// <summary>The published program in a bad spot. Each case shows that it is real, and wins a level there.</summary>
public static class Hardships
{
    // Its boards are the same in every run, so the twin knows the winning moves.
    private const string Edition = "wedge_math";
    private const string SaveFailed = "error: PersistentDataController, could not save_if_dirty file";

    public static Action[] All =>
        [ReadOnlyDataFolder, FullDataFolder, NoAudioDevice, UnusableCloudFolder, ResizedMidDrag];

    private static void ReadOnlyDataFolder()
    {
        using var game = Start(mounts: "ln -s data cache; mount --bind data data; mount -o remount,bind,ro data");
        Win(game);

        Assert.Contains("Read-only file system", game.Program.WaitFor(SaveFailed));
        Assert.All(game.Quit(), line => Assert.StartsWith(SaveFailed, line));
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

    /// <summary>On the lowest difficulty a single tile is missing.</summary>
    private static void Win(PublishedGame game, Action<Stroke>? make = null)
    {
        game.StartLevel();
        var tile = Assert.Single(game.Twin.BoardControl._outside_tiles_list)._tile_control;
        (make ?? game.Make)(game.Twin.StrokeToCarry(tile, tile._tile_state._position_in_solution));
        game.Program.WaitUntil(() => game.BoardsMade == 2, "the next level");
    }

    private static uint LevelsWon(string folder) => FirstMode(folder)._minimum_not_won_level_id;

    private static GameStateByGameModeSave FirstMode(string folder) => PlayedSave.In(folder)._game_state_save._save[0];
}
