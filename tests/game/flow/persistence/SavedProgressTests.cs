/*
 * Checks that played games and settings outlast a restart, a failed write and a damaged or foreign
 * file. A typical test opens a Computer on a path, plays or changes its record, and opens another
 * on the same path to see what came back from disk; Rewrite can put a doctored record in between.
 * Saving runs beside play, so some tests wait for it through Flush or MainThread. What the
 * computers of a test log is gathered in _log, and time is read from their own Clock.
 */
using CsCheck;

namespace Tilewright.Tests;

public sealed class SavedProgressTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so none sees
    /// another's folder or log.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string SavePath => _folder["save"];

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void a_first_run_writes_a_blank_record_and_a_second_leaves_it_alone()
    {
        var first = new Computer(SavePath);
        // One number for each mode: the levels it has when a Computer is opened without a list of
        // its own. AssertPlayable counts on the same five.
        Assert.Equal([3, 2, 0, 0, 1], first.Record._game_state_save._save.Select(row => row._level_scores.Length));
        Assert.All(first.Saves.get_notifications()._notification_time_for_week, time =>
            Assert.True(time is { _hour: >= 14 and <= 18, _minute: <= 50, _is_on: true } && time._minute % 5 == 0));

        // An old date on the file shows up any later write, even one of equal bytes. Recording the
        // difficulty that is already set must not count as a change, so Flush finds nothing to
        // write.
        File.SetLastWriteTimeUtc(SavePath, DateTime.UnixEpoch);
        var second = new Computer(SavePath);
        second.Saves.record_difficulty(second.Saves.get_difficulty());
        second.Flush();
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(SavePath));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void wins_and_losses_add_up_and_survive_quitting_at_once()
    {
        // Each play ends while the save of its start is still running.
        new Computer(SavePath).Play(30, moves: 40).Play(20, moves: 40).Play(25, moves: 35)
            .Play(1, won: false).Play(4, level: 2);

        var row = new Computer(SavePath).FirstMode;
        var score = row._level_scores[0];
        // Level 0 is won in 30, 20 and 25 seconds and lost after 1, which gives 76,000 ms; its
        // moves are 40 + 40 + 35 + 1. The lost second is the last game but must not become the
        // best time. Level 2 brings the row to 80,000 ms, and level 1, which was skipped, is the
        // lowest one not won.
        Assert.Equal((4u, 3u), (score._play_attempts, score._play_victories));
        Assert.Equal(20_000u, score._victory_with_minimum_time._play_time_in_milliseconds);
        Assert.Equal(25_000u, score._victory_with_minimum_touches._play_time_in_milliseconds);
        Assert.Equal(1000u, score._last_game._play_time_in_milliseconds);
        Assert.Equal(new LevelMetrics(76_000, 116), score._total_played);
        Assert.Equal((2, 2, 1u, 80_000u), (row._last_played_level_id, row._last_won_level_id,
            row._minimum_not_won_level_id, row._play_time_in_milliseconds));
    }

    [Fact]
    public void a_figure_at_its_largest_stays_there_and_never_starts_again_from_nothing()
    {
        var computer = new Computer(SavePath);
        var (row, score) = (computer.FirstMode, computer.FirstMode._level_scores[0]);
        // Adding 5000 ms would wrap this round to 3999, and the level's total below to 4998; both
        // must stop at uint.MaxValue.
        row._play_time_in_milliseconds = uint.MaxValue - 1000;
        (score._play_attempts, score._play_victories) = (uint.MaxValue, uint.MaxValue);
        score._total_played = new(uint.MaxValue - 1, uint.MaxValue, uint.MaxValue);
        double before = computer.SecondsPlayed;

        computer.Saves.record_game_started(0, 0);
        computer.Saves.record_game_ended(0, 0, true, new(5000, 3, 1, computer.Clock.GetUtcNow().UtcDateTime));

        Assert.Equal((uint.MaxValue, uint.MaxValue, uint.MaxValue),
            (row._play_time_in_milliseconds, score._play_attempts, score._play_victories));
        Assert.Equal(new LevelMetrics(uint.MaxValue, uint.MaxValue, uint.MaxValue), score._total_played);
        Assert.True(computer.SecondsPlayed >= before);
        computer.Flush();
    }

    [Fact]
    public void a_failed_write_keeps_the_old_file_and_is_tried_again()
    {
        string folder = _folder["data"], path = Path.Combine(folder, "save");
        var computer = new Computer(path).Play(5);
        var (bytes, date, announced) = (File.ReadAllBytes(path), computer.Record._save_date, 0);
        // Subscribed after the first save, so that a count of 0 means that the failed write
        // announced nothing.
        computer.Messenger.Subscribe<EventPersistantDataSaving>(_ => announced++);
        // An hour later, a save date set in spite of the failure would differ from the one noted
        // above.
        computer.Clock.Advance(TimeSpan.FromHours(1));
        // With a file where the folder was, nothing can be written under the path. The real folder
        // has to be back before the checks, which read the old save from it.
        Directory.Move(folder, folder + "-away");
        File.WriteAllText(folder, "a file where the folder was");

        computer.Play(7);
        File.Delete(folder);
        Directory.Move(folder + "-away", folder);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal((date, 0), (computer.Record._save_date, announced));
        Assert.Contains(_log.Errors, line => line.StartsWith("PersistentDataController, could not save_if_dirty file"));

        // Nothing new is played here: the seven seconds are still waiting from the failed write,
        // and 5 + 7 gives 12.
        computer.Flush();
        Assert.Equal(12, new Computer(path).SecondsPlayed);
    }

    [Fact]
    public void a_win_that_lands_while_its_level_start_is_written_is_written_next_unasked()
    {
        var computer = new Computer(SavePath);
        computer.Saves.record_game_started(0, 1);
        // Guards the test itself: had the first save ended already, the win would be an ordinary
        // change and the overlap would go untried.
        Assert.True(computer.Saves._is_saving);
        computer.Saves.record_game_ended(0, 1, true, new(9000, 12, 0, computer.Clock.GetUtcNow().UtcDateTime));

        // No other request comes: the next level would be the next.
        Assert.True(computer.MainThread.RunUntil(
            () => SaveFormat.decode(new MemoryStream(File.ReadAllBytes(SavePath)))
                ._game_state_save._save[0]._level_scores[1]._play_victories == 1,
            TimeSpan.FromSeconds(10)), "The win was not written.");
        // The new file can be seen before the save has wound up, so _is_dirty is read only once
        // _is_saving has fallen.
        Assert.True(computer.MainThread.RunUntil(() => !computer.Saves._is_saving, Computer.Patience));
        Assert.False(computer.Record._is_dirty);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void what_is_no_file_in_place_of_the_save_is_set_aside_and_the_session_is_saved(string kind)
    {
        Planted.Thing(kind, SavePath);

        // Opening a pipe that nobody writes to can block for ever, so the start runs on a thread
        // of its own with a time limit. As a background thread it does not keep the test run alive
        // if it hangs.
        var playing = new Thread(() => new Computer(SavePath).Play(4)) { IsBackground = true };
        playing.Start();
        Assert.True(playing.Join(TimeSpan.FromSeconds(20)), "The start hangs.");

        Assert.Equal(4, new Computer(SavePath).SecondsPlayed);
        Assert.Equal(kind == "folder", Directory.Exists($"{SavePath}.unreadable-1"));
        // One error over both computers: the second finds a good save and has nothing to report.
        Assert.Contains($"was moved to {SavePath}.unreadable-1", Assert.Single(_log.Errors));
    }

    [Fact]
    public void a_link_planted_where_the_next_draft_will_be_written_is_not_written_through()
    {
        new Computer(SavePath).Play(2);
        string elsewhere = _folder["elsewhere"];
        File.WriteAllText(elsewhere, "not the game's");
        // Planted after the start, which would clear it away with the drafts of writers that died.
        var computer = new Computer(SavePath);
        File.CreateSymbolicLink(_folder[".0badf00d.tmp"], elsewhere);
        AtomicFile.DraftNames = Planted.NamesAfter(_folder[".0badf00d.tmp"]);

        computer.Play(3);

        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        // The link is still there and no other draft is, so the writer used another name and left
        // nothing behind.
        Assert.Equal([_folder[".0badf00d.tmp"]], Directory.GetFiles(_folder.Path, ".*.tmp"));
        Assert.Equal(5, new Computer(SavePath).SecondsPlayed);
    }

    /// <summary>
    /// A draft's age is judged in both directions: 30 seconds before or after the clock it is kept,
    /// and at 90 it goes. The exact limit in between is not fixed here.
    /// </summary>
    [Theory]
    [InlineData(-90, false)] // its writer died
    [InlineData(-30, true)] // its writer may still be at work
    [InlineData(30, true)]
    [InlineData(90, false)] // written under a clock that ran ahead and has been set right since
    [InlineData(27 * 365 * 86400, false)]
    public void a_start_removes_the_drafts_that_nobody_can_still_be_writing(int secondsFromNow, bool isKept)
    {
        string draft = _folder[".0badf00d.tmp"];
        File.WriteAllText(draft, "half a save");
        // Every computer's clock starts at the same time.
        File.SetLastWriteTimeUtc(draft, new Clocks().GetUtcNow().UtcDateTime.AddSeconds(secondsFromNow));

        _ = new Computer(SavePath);

        Assert.Equal(isKept, File.Exists(draft));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)] // the third level's score is kept for a level file that has it again
    public void progress_follows_a_change_in_the_number_of_levels_and_modes(int levels)
    {
        // Plays 1 + 2 + 4 = 7 seconds with a win on each of three levels, then cuts the record
        // down to its first three modes.
        Rewrite(new Computer(SavePath).Play(1).Play(2, level: 1).Play(4, level: 2), record =>
            record._game_state_save = new() { _save = record._game_state_save._save[..3], _game_modes_amount = 3 });

        _ = new Computer(SavePath, [levels, 2, 0, 4, 1]);

        var rows = SaveFormat.decode(new MemoryStream(File.ReadAllBytes(SavePath)))._game_state_save._save;
        // With a file of two levels the row still holds three scores, and only _levels_amount says
        // 2. The save is read straight after the start, which must therefore have written the new
        // shape by itself.
        Assert.Equal([Math.Max(levels, 3), 2, 0, 4, 1], rows.Select(row => row._level_scores.Length));
        Assert.Equal([levels, 2, 0, 4, 1], rows.Select(row => (int)row._levels_amount));
        Assert.Equal(new uint[] { 1, 1, 1, 0, 0 }[..Math.Max(levels, 3)],
            rows[0]._level_scores.Select(score => score._play_victories));
        // The last played and last won levels are forgotten, while the lowest level not won stays
        // 3 even when the file has only two.
        Assert.Equal((-1, -1, 3u, 7000u), (rows[0]._last_played_level_id, rows[0]._last_won_level_id,
            rows[0]._minimum_not_won_level_id, rows[0]._play_time_in_milliseconds));
    }

    [Theory]
    [InlineData(30, 10, false)] // thirty Beginner levels won in turn, and an older level file of ten
    [InlineData(600, 500, true)] // level 551 of a build with six hundred levels
    public void wins_beyond_a_shorter_level_file_are_kept_and_shown_again_with_the_full_one(
        int levels, int fewer, bool onlyTheLast)
    {
        int[] won = onlyTheLast ? [551] : [.. Enumerable.Range(0, levels)];
        var full = new Computer(SavePath, [levels, 2, 0, 0, 1]);
        foreach (int level in won)
            full.Saves.record_game_ended(0, level, true, new(1000, 3, 0, full.Clock.GetUtcNow().UtcDateTime));
        full.Flush();
        var before = (full.FirstMode._minimum_not_won_level_id, full.SecondsPlayed);

        var shorter = new Computer(SavePath, [fewer, 2, 0, 0, 1]).Play(2, level: 1);
        // For 30 and 10 this is ten old wins and the new one on level 1, so 11; for 600 and 500 it
        // is 0 + 1, as level 551 lies outside.
        Assert.Equal(won.Count(level => level < fewer) + 1, shorter.FirstMode._level_scores
            .Take(fewer).Sum(score => score._play_victories));

        var again = new Computer(SavePath, [levels, 2, 0, 0, 1]);
        // Level 1 was won once more meanwhile.
        Assert.Equal(Enumerable.Range(0, levels).Select(level => (uint)(won.Contains(level) ? 1 : 0) + (level == 1 ? 1u : 0)),
            again.FirstMode._level_scores.Select(score => score._play_victories));
        // The new win adds 2 seconds but cannot move the lowest level not won: in the first row
        // that is already 30, and in the second level 0 is still open.
        Assert.Equal((before._minimum_not_won_level_id, before.SecondsPlayed + 2),
            (again.FirstMode._minimum_not_won_level_id, again.SecondsPlayed));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void a_save_with_modes_that_this_version_lacks_is_kept_as_it_was_before_it_is_written_over()
    {
        Rewrite(new Computer(SavePath).Play(3), record =>
        {
            var rows = record._game_state_save._save;
            // The sixth row is a copy of the first and holds 3 seconds as well. The 5 expected
            // below is 3 + 2, so the extra mode is not counted.
            record._game_state_save = new() { _save = [.. rows, rows[0]], _game_modes_amount = 6 };
        });
        byte[] wider = File.ReadAllBytes(SavePath);

        Assert.Equal(5, new Computer(SavePath).Play(2).SecondsPlayed);

        // The copy must hold the bytes from before the start, so it has to be made before the
        // first save with five rows.
        Assert.Equal(wider, File.ReadAllBytes($"{SavePath}.set-aside-1"));
        Assert.Equal(5, SaveFormat.decode(File.OpenRead(SavePath))._game_state_save._save.Length);
        Assert.Contains("copied to", Assert.Single(_log.Lines, line => line.Contains("set-aside")));
    }

    [Fact]
    public void every_win_survives_any_run_of_shorter_and_longer_level_files()
    {
        // Each start has a level file of some length and wins one of its levels.
        var starts = Gen.Select(Gen.Int[1, 40], Gen.Int[0, 39]).Array[1, 6];
        starts.Sample(runs =>
        {
            // Each sample needs a folder of its own, because its model starts from nothing and
            // SavePath would carry over the sample before.
            using var folder = new TempFolder();
            // The wins, the seconds and first_not_won are a simple model of the save. Each start
            // is compared with it before one more win goes into both.
            var wins = new uint[40];
            uint first_not_won = 0, seconds = 0;
            foreach (var (levels, pick) in runs)
            {
                var computer = new Computer(folder["save"], [levels, 2, 0, 0, 1]);
                var row = computer.FirstMode;
                // The row may be longer than the level file, as when 40 levels are followed by 10,
                // so only the first scores are compared.
                Assert.Equal(wins[..levels], row._level_scores[..levels].Select(score => score._play_victories));
                Assert.Equal((first_not_won, seconds), (row._minimum_not_won_level_id, (uint)computer.SecondsPlayed));

                int level = pick % levels;
                computer.Play(1, level);
                wins[level]++;
                seconds++;
                // The figure moves up by one, and only when that very level is won: a win on level
                // 1 followed by one on level 0 leaves it at 1, not 2.
                first_not_won += level == first_not_won ? 1u : 0;
            }
        }, iter: 60, threads: 1);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void values_that_would_break_play_return_to_their_defaults_and_the_rest_stays()
    {
        Rewrite(new Computer(SavePath).Play(9), record =>
        {
            var (settings, rows) = (record._settings, record._game_state_save._save);
            (settings._music_volume, settings._audio_effects_volume, settings._difficulty) = (float.NaN, 1, -0.1f);
            settings._notifications._notification_time_for_week[1] = new() { _hour = 24 };
            settings._notifications._notification_time_for_week[2] = null!;
            record._theme = new() { _tiles_shape = 4, _font = 2 };
            rows[0]._level_scores = [rows[0]._level_scores[0], null!];
            rows[0]._level_scores[0]._last_game = null!;
            rows[1]._level_scores = null!;
        });

        var computer = new Computer(SavePath);
        var saves = computer.Saves;
        Assert.Equal((0.4f, 1, 0.263f),
            (saves.get_music_volume(), saves.get_audio_effects_volume(), saves.get_difficulty()));
        // Out of range and missing are repaired differently: the hour of 24 comes back as 19:15
        // switched off, the null as 18:30 switched on.
        Assert.Equal([(19, 15, false), (18, 30, true)], saves.get_notifications()._notification_time_for_week[1..3]
            .Select(time => (time._hour, time._minute, time._is_on)));
        // The bad shape alone returns to its default; the font beside it is kept.
        Assert.Equal(new ThemeData { _font = 2 }, computer.Record._theme);
        Assert.Equal((1u, 9, false),
            (computer.FirstMode._level_scores[0]._play_victories, computer.SecondsPlayed, computer.Record._is_dirty));
        AssertPlayable(computer.Record);
    }

    [Fact]
    public void every_unreadable_file_is_kept_under_a_name_of_its_own()
    {
        // A version one higher, a wrong footer or missing settings make the whole file unreadable,
        // unlike the single bad values that are repaired in place.
        Action<PersistentData>[] damages =
            [data => data._persistent_data_version++, data => data._footer = 0, data => data._settings = null!];
        foreach (var (number, damage) in damages.Index())
        {
            Rewrite(new Computer(SavePath).Play(9), damage);
            byte[] damaged = File.ReadAllBytes(SavePath);

            Assert.Equal(0, new Computer(SavePath).SecondsPlayed);
            // The number goes up with each pass, so that a file set aside earlier is not written
            // over.
            Assert.Equal(damaged, File.ReadAllBytes($"{SavePath}.unreadable-{number + 1}"));
        }
        Assert.Equal(3, _log.Errors.Count(line => line.Contains("was moved to")));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void an_unreadable_save_that_cannot_be_moved_is_not_written_over_and_said_so_once(string kind)
    {
        // 250 letters and the 13 of ".unreadable-1" make 263, over the 255 that common file
        // systems allow, while the name by itself still fits.
        string path = _folder[new string('s', 250)]; // too long a name to take the ending
        if (kind == "file")
            File.WriteAllText(path, "from the future");
        else
            Planted.Thing(kind, path);

        // The session goes on in memory, 3 + 3 seconds, though nothing can be saved, and two plays
        // must still bring just one complaint.
        Assert.Equal(6, new Computer(path).Play(3).Play(3).SecondsPlayed);
        Assert.Equal(kind == "file", File.Exists(path));
        Assert.Equal(kind == "folder", Directory.Exists(path));
        Assert.Contains("could not move the unreadable file", Assert.Single(_log.Errors, line => line.Contains("could not")));
    }

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, false)]
    [InlineData(5001, true)]
    public void an_offered_record_is_taken_only_when_it_was_played_for_longer(uint milliseconds, bool isTaken)
    {
        var other = new Computer(_folder["other"]);
        other.FirstMode._play_time_in_milliseconds = milliseconds;
        // The font marks whose record is held afterwards; at 5000 ms both play times are equal and
        // could not tell.
        other.Saves.record_theme_font(2);
        var computer = new Computer(SavePath).Play(5);

        computer.Messenger.Publish(new EventPersistantDataLoad(new MemoryStream(SaveFormat.encode(other.Record))));

        // A record that was taken is not in the save file yet, hence dirty; a refused one leaves
        // ours clean.
        Assert.Equal((isTaken, isTaken), (computer.Saves.get_theme_font() == 2, computer.Record._is_dirty));
    }

    [Fact]
    public void whatever_is_done_to_the_bytes_the_record_held_is_playable()
    {
        var computer = new Computer(SavePath).Play(5);
        byte[] good = File.ReadAllBytes(SavePath);
        // One to three bytes are overwritten, often with C0, the nil of this format, because that
        // puts a null where an object belongs.
        var edits = Gen.Select(Gen.Int[0, good.Length - 1], Gen.OneOf(Gen.Byte, Gen.Const((byte)0xC0))).Array[1, 3];

        // A save cut short at any point must be refused outright, from no bytes at all to a single
        // one missing.
        for (int length = 0; length < good.Length; length++)
            Assert.False(Offer(good[..length]));
        edits.Sample(changes =>
        {
            byte[] bytes = [.. good];
            foreach (var (position, value) in changes)
                bytes[position] = value;
            // The answer does not matter here: changed bytes may still read as a good record, so
            // only what is held afterwards is checked.
            Offer(bytes);
            AssertPlayable(computer.Record);
        }, seed: "0000000000001", iter: 3000, threads: 1);

        bool Offer(byte[] bytes)
        {
            // Without this, the comparison of play times could turn a damaged record away before
            // its contents were tried. It is done before each offer, since a record that was taken
            // brings its own time with it.
            foreach (var row in computer.Record._game_state_save._save)
                row._play_time_in_milliseconds = 0;
            return computer.Saves.verify_and_load_if_longer_play_time(new MemoryStream(bytes));
        }
    }

    /// <summary>
    /// Holds for computers opened without a level list of their own, as the five level counts are
    /// fixed here.
    /// </summary>
    private static void AssertPlayable(PersistentData record)
    {
        var rows = record._game_state_save._save;
        Assert.Equal([3, 2, 0, 0, 1], rows.Select(row => row._level_scores.Length));
        Assert.All(rows.SelectMany(row => row._level_scores), score => Assert.True(score is
        { _last_game: { }, _total_played: { }, _victory_with_minimum_time: { }, _victory_with_minimum_touches: { } }));
        // A difficulty of NaN fails here too, since no comparison with NaN is true.
        Assert.True(record is { _settings._difficulty: >= 0 and <= 1, _theme._surface: < 7 });
        Assert.All(record._settings._notifications._notification_time_for_week, time =>
            Assert.True(time is { _hour: >= 0 and < 24, _minute: >= 0 and < 60 }));
    }

    /// <summary>
    /// Writes past the computer's own saving, so that a record which the game would not produce
    /// still reaches the disk. The computer's record is changed as well, so callers go on with a
    /// new one.
    /// </summary>
    private void Rewrite(Computer computer, Action<PersistentData> change)
    {
        change(computer.Record);
        File.WriteAllBytes(SavePath, SaveFormat.encode(computer.Record));
    }
}
