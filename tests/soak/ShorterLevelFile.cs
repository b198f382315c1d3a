using System.Text.Json.Nodes;

namespace Tilewright.Tests;

/// <summary>
/// The published program started once with a level file that holds fewer levels than the progress, as an older or a
/// partial install has, and then with the full one: the wins beyond the shorter file's end are there again.
/// </summary>
public static class ShorterLevelFile
{
    private const string Edition = "wedge_math";
    private const int Levels = 10, FarLevel = 50;

    public static void Play()
    {
        using var folder = new TempFolder();
        string shipped = Path.Combine(Repository.Root, $"artifacts/publish/content/levels/{Edition}.json");
        string shorter = folder["shorter.json"];
        File.WriteAllText(shorter, Shortened(JsonNode.Parse(File.ReadAllText(shipped))!).ToJsonString());
        byte[] save = WonFarOn();

        // The level file is mounted over the shipped one for this program alone, which writes the record at once in the
        // shape of the shorter file.
        string mount = $"export SDL_AUDIO_DRIVER=dummy; mount --bind '{shorter}' '{shipped}'";
        using (var game = new PublishedGame(Edition, save, prepare: mount, hasOwnMounts: true))
        {
            game.Program.WaitUntil(() => PlayedSave.In(game.DataFolder)._game_state_save._save[0]._levels_amount == Levels,
                "the record to be saved");
            Assert.Empty(game.Quit());
            save = File.ReadAllBytes(Path.Combine(game.DataFolder, GameplayManager.save_file_name));
        }
        Assert.Equal(1u, SaveFormat.decode(new MemoryStream(save))._game_state_save._save[0]._level_scores
            .ElementAtOrDefault(FarLevel)?._play_victories);

        // With the full file again the far win shows, and the first level, where play goes on, is won once more.
        using var full = new PublishedGame(Edition, save);
        StartTheFirstLevel(full);
        Hardships.WinTheLevel(full);
        full.Program.WaitUntil(
            () => Hardships.LevelsWon(full.DataFolder) > 0 && PlayedSave.In(full.DataFolder)._game_state_save._save[0]
                ._level_scores[0]._play_victories == 2,
            "the win to be saved");
        Assert.Empty(full.Quit());
        var scores = PlayedSave.In(full.DataFolder)._game_state_save._save[0]._level_scores;
        Assert.Equal(full.Twin.Levels.level_get_amount(0), scores.Length);
        Assert.Equal((2u, 1u), (scores[0]._play_victories, scores[FarLevel]._play_victories));
    }

    /// <summary>The first level of a chapter opens behind the chapter's curtain, which the player lifts.</summary>
    private static void StartTheFirstLevel(PublishedGame game)
    {
        game.Press(Style.name_of(0));
        game.Program.WaitUntil(() => game.BoardsMade == 1, "the level");
        game.Twin.Frame();
        Assert.False(game.Twin.Components._ui_controller_help._help_window.Active);
        Assert.True(game.Twin.Shows("Skip"));
        Thread.Sleep(1000);
        game.Press("Skip");
        game.Twin.WaitUntil(() => !game.Twin.Shows("Skip"));
        // A press while the curtain lifts is the curtain's.
        Thread.Sleep(2000);
    }

    /// <summary>The first level won, and one far beyond the shorter file's end.</summary>
    private static byte[] WonFarOn()
    {
        using var game = new HeadlessGame(Edition).StartLevel(0, 0);
        game.Win();
        game.Saves.record_game_ended(0, FarLevel, true, new(60_000, 9, 0, game.Clock.GetUtcNow().UtcDateTime));
        game.Quit();
        return File.ReadAllBytes(Path.Combine(game.App.DataFolder, GameplayManager.save_file_name));
    }

    /// <summary>The first mode cut to its first levels, and its chapters to those.</summary>
    private static JsonNode Shortened(JsonNode file)
    {
        var mode = file["modes"]![0]!;
        var levels = mode["levels"]!.AsArray();
        while (levels.Count > Levels)
            levels.RemoveAt(levels.Count - 1);
        var chapters = mode["chapters"]!.AsArray();
        foreach (var chapter in chapters.Where(chapter => (int)chapter!["first"]! >= Levels).ToArray())
            chapters.Remove(chapter);
        foreach (var chapter in chapters)
            chapter!["last"] = Math.Min((int)chapter["last"]!, Levels - 1);
        return file;
    }
}
