using System.Text.Json.Nodes;

namespace Tilewright.Tests;

/// <summary>A new player's first move in the published program, checked from the files that it leaves.</summary>
public static class FirstMove
{
    public static void Play(string edition)
    {
        using var game = new PublishedGame(edition);
        game.StartLevel();
        var strokes = game.Twin.StrokesTowardsAMove();

        // The first strokes lift the chapter's curtain, which takes as long as the machine is slow.
        int made = 0;
        game.Program.WaitUntil(() =>
        {
            game.Make(strokes[made++ % strokes.Length]);
            return File.Exists(Path.Combine(game.DataFolder, GameplayManager.save_file_name))
                && PlayedSave.In(game.DataFolder)._game_state_save._save[0]._level_scores[0]._play_attempts > 0;
        }, "a move to reach the save");

        game.Program.Do("key Escape");
        string? ended = null;
        game.Program.WaitUntil(() => (ended = LevelEnd(game.DataFolder)) is not null, "the level's end");
        Assert.True((int)JsonNode.Parse(ended!)!["parameters"]!["touches"]! > 0, ended);
        Assert.Empty(game.Quit());
    }

    private static string? LevelEnd(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "analytics.jsonl");
        return File.Exists(path)
            ? File.ReadLines(path).FirstOrDefault(line => line.Contains("level_end") && line.EndsWith("}}"))
            : null;
    }
}
