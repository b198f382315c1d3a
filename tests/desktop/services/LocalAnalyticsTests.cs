/*
 * Tests the events a game writes to disk as CSV and as JSON lines, and the size-capped file class
 * used for such events. The first test plays a level in a headless game whose analytics write
 * through a work queue, then matches both files against one pattern. The others append to a
 * CappedFile directly, with links in its way, past its cap, or at a path that cannot exist.
 */
using System.Text.Json.Nodes;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public class LocalAnalyticsTests
{
    [Fact]
    public async Task a_played_level_leaves_its_events_in_order_in_both_files()
    {
        // Declared before the game and so disposed after it, which keeps the queue alive while the
        // game shuts down.
        using var disk = new WorkQueue();
        using var game = new HeadlessGame("swapping_words", prepare: (game, platform) => platform with
        {
            DictionaryAnalytics = new JsonLinesAnalytics(game.Folder.Path, game.Clock, disk),
            ParameterAnalytics = new CsvAnalytics(game.Folder.Path, game.Clock, disk),
        });
        game.StartLevel(mode: 2, level: 1).Wait(2);
        game.Press("Restart");
        game.Wait(2);
        game.Win();
        game.WaitUntil(() => game.Level.Id == 2);
        // Events may still be queued when the level changes; the files are complete once the queue
        // is idle.
        await disk.Idle;

        // Regular expressions, one for each event. A restart also ends the level as unsuccessful
        // and starts it again, and the waits of 2 seconds give the times beginning with 2.
        string[] expected =
        [
            "level_start,game_mode=2;level_number=1",
            @"restart,game_mode=2;level_number=1;time_played_in_seconds=2\.\d+;touches=0",
            @"level_end,game_mode=2;level_number=1;is_successful=(0|false);time_played=2\.\d+;touches=0;hints_used=0",
            "level_start,game_mode=2;level_number=1",
            @"level_end,game_mode=2;level_number=1;is_successful=(1|true);" +
                @"time_played=[\d.]+;touches=[1-9]\d*;hints_used=0",
            "level_start,game_mode=2;level_number=2",
        ];
        string pattern = $"^{string.Join('\n', expected.Select(line => $"2025-03-14T[^,]+,{line}"))}$";
        string[] csv = File.ReadAllLines(game.Folder["analytics.csv"]);
        Assert.Equal("time,event,parameters", csv[0]);
        // CSV writes truth values as digits and JSON as words. Removing one alternative turns
        // (0|false) into (0) here and into (false) below, so neither file may use the other's
        // form.
        Assert.Matches(pattern.Replace("|false", "").Replace("|true", ""), string.Join('\n', csv[1..]));
        Assert.Matches(pattern.Replace("0|", "").Replace("1|", ""),
            string.Join('\n', File.ReadLines(game.Folder["analytics.jsonl"]).Select(AsRow)));

        static string AsRow(string json)
        {
            var sent = JsonNode.Parse(json)!;
            var pairs = sent["parameters"]!.AsObject().Select(pair => $"{pair.Key}={pair.Value}");
            return $"{sent["time"]},{sent["event"]},{string.Join(';', pairs)}";
        }
    }

    /// <summary>
    /// The large capacity keeps all lines in events.csv, where the first link lies; 12 forces a
    /// rollover onto events.old.csv, where the second does.
    /// </summary>
    [Theory]
    [InlineData("events.csv", 1 << 20)]
    [InlineData("events.old.csv", 12)]
    public void a_link_planted_at_a_file_of_events_is_never_written_through(string planted, int capacity)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["victim"], "kept");
        File.CreateSymbolicLink(folder[planted], folder["victim"]);

        var file = new CappedFile(folder["events.csv"], heading: "n\n", capacity);
        for (int line = 10; line < 20; line++)
            file.Append($"{line}");

        Assert.Equal("kept", File.ReadAllText(folder["victim"]));
    }

    [Fact]
    public void a_file_stays_within_its_cap_and_one_that_cannot_be_written_is_no_error()
    {
        using var folder = new TempFolder();
        var file = new CappedFile(folder["events.csv"], heading: "n\n", capacity: 12);
        for (int line = 10; line < 20; line++)
            file.Append($"{line}");
        // A path beneath a regular file cannot be created, so this line is lost without an
        // exception.
        new CappedFile(folder["events.csv/beneath a file"]).Append("lost");

        Assert.Equal(["n\n19\n", "n\n16\n17\n18\n"], Directory.GetFiles(folder.Path).Order().Select(File.ReadAllText));
    }
}
