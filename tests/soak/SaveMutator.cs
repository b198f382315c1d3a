/*
 * Takes one real save, damages copies of it at chosen values and plays a level on each, to show
 * that the game either loads a save or sets it aside. Play drives it: ValuesOf finds where the
 * values lie, Mutate picks some and has Spoil rewrite them, and StartOn runs the game on the
 * result and checks its log and its new save. The edition and the random choices here come from
 * the seed, and all draws share one generator, so a later save can be reached again only by
 * running the earlier ones of its seed first.
 */
using MessagePack;

namespace Tilewright.Tests;

/// <summary>Spoils a real save in many ways, starts the whole game on each result, and plays.</summary>
public sealed class SaveMutator(int seed, Coverage coverage)
{
    /// <summary>
    /// Soak divides its total by this to get the number of seeds: 100,000 saves make 400 seeds.
    /// </summary>
    public const int SavesPerSeed = 250;

    private static readonly byte[] Nil = [0xC0];

    /// <summary>Well-formed values that the game never writes, or never there.</summary>
    private static readonly byte[][] Oddities =
    [
        Nil, [0], [1], [0x7F], [0xFF], [0xC2], [0xC3], [0x90], [0x91, 0xC0], [0x80], [0xA1, 0x41], [0xCC, 0xFF],
        [0xCE, 0xFF, 0xFF, 0xFF, 0xFF], [0xCE, 0x7F, 0xFF, 0xFF, 0xFF], [0xD2, 0x80, 0, 0, 0],
        [0xCA, 0x7F, 0xC0, 0, 0], [0xCA, 0x7F, 0x80, 0, 0], [0xCA, 0xBF, 0x80, 0, 0], [0xCA, 0x3F, 0x80, 0, 0],
        [0xC7, 12, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0x3A, 0xFF, 0xF4, 0x41, 0x7F], [0xDD, 0x7F, 0xFF, 0xFF, 0xFF],
    ];

    private readonly SeededRandom _random = new(seed);
    /// <summary>
    /// Consecutive seeds take the editions in turn, so as many seeds as there are editions visit
    /// each once. The seed must not be negative, or the index would be too.
    /// </summary>
    private readonly string _edition = Soak.Editions[seed % Soak.Editions.Count];

    public void Play(int saves = SavesPerSeed)
    {
        byte[] good = PlayedSave.Of(_edition);
        var fields = ValuesOf(good);
        for (int number = 1; number <= saves; number++)
        {
            try
            {
                StartOn(Mutate(good, fields));
            }
            catch (Exception exception)
            {
                // The message is the command that repeats the run, and the number counts from 1
                // within the seed.
                throw new InvalidOperationException($"scripts/soak saves {seed} fails at save {number}", exception);
            }
        }
    }

    /// <summary>Where each value lies, by its depth, so that the many scores do not crowd out the rest.</summary>
    private static List<Range>[] ValuesOf(byte[] bytes)
    {
        Dictionary<int, List<Range>> values = [];
        var reader = new MessagePackReader(bytes);
        Read(ref reader, depth: 0);
        // Depth 0 is the save as a whole, which is left out so that edits hit values inside it.
        return [.. values.Where(pair => pair.Key > 0).Select(pair => pair.Value)];

        void Read(ref MessagePackReader reader, int depth)
        {
            int start = (int)reader.Consumed;
            // A nil is consumed but not listed, so it is no target by itself, only as part of an
            // array around it.
            if (reader.TryReadNil())
                return;
            // Only arrays are entered; a value of another type is one range, whatever it contains.
            if (reader.NextMessagePackType != MessagePackType.Array)
                reader.Skip();
            else
                for (int left = reader.ReadArrayHeader(); left > 0; left--)
                    Read(ref reader, depth + 1);
            // Noted after the children are read, when Consumed stands at the value's end. The
            // bytes 92 01 C0 give 1..2 at depth 1 and 0..3 at depth 0.
            values.TryAdd(depth, []);
            values[depth].Add(start..(int)reader.Consumed);
        }
    }

    private byte[] Mutate(byte[] good, List<Range>[] fields)
    {
        byte[] bytes = good;
        // An edit can leave the bytes as they were, for example by writing nil noise over the same
        // byte, so rounds repeat until something differs.
        while (bytes.SequenceEqual(good))
        {
            // From the back, so that one edit does not shift the next.
            foreach (var field in Enumerable.Range(0, _random.Pick([1, 1, 1, 2, 2, 5]))
                .Select(_ => _random.Pick(_random.Pick(fields))).OrderByDescending(field => field.Start.Value))
                bytes = Spoil(bytes, field, good[_random.Pick(_random.Pick(fields))]);
        }
        return bytes;
    }

    private byte[] Spoil(byte[] bytes, Range field, byte[] another)
    {
        // An edit further back may have cut the save short inside a field that encloses it: after
        // a cut to 25 bytes, the field 10..40 becomes 10..25.
        int start = Math.Min(field.Start.Value, bytes.Length), end = Math.Min(field.End.Value, bytes.Length);
        int within = _random.Range(start, end);
        // Serves as a whole byte or, modulo 8, as the bit to flip: 13 flips bit 5, which is 32.
        byte noise = (byte)_random.Range(0, 256);
        // Cases are tried from the top: 5 to 7 write nil, 8 to 12 an oddity, 13 to 16 flip a bit,
        // 17 to 19 replace a byte, and 20 upwards put in a value of the same type. The guard in
        // the middle keeps the later cases from reading a byte of an emptied field.
        return _random.Range(0, 40) switch
        {
            0 => bytes[..within],
            1 => [.. bytes[..within], noise, .. bytes[within..]],
            2 => [.. bytes[..within], .. bytes[end..]],
            3 => [.. bytes[..start], .. new byte[end - start], .. bytes[end..]],
            4 => [.. bytes[..start], .. another, .. bytes[end..]],
            < 8 => [.. bytes[..start], .. Nil, .. bytes[end..]],
            < 13 => [.. bytes[..start], .. _random.Pick(Oddities), .. bytes[end..]],
            _ when within == end => bytes,
            < 17 => [.. bytes[..within], (byte)(bytes[within] ^ (1 << noise % 8)), .. bytes[(within + 1)..]],
            < 20 => [.. bytes[..within], noise, .. bytes[(within + 1)..]],
            _ => [.. bytes[..start], .. OfTheSameKind(bytes[start]), .. bytes[end..]],
        };
    }

    /// <summary>The decoder lets these through, so they are what tests the rest of the game.</summary>
    private byte[] OfTheSameKind(byte code) => _random.Pick(Oddities
        .Where(oddity => MessagePackCode.ToMessagePackType(oddity[0]) == MessagePackCode.ToMessagePackType(code))
        .DefaultIfEmpty(Nil).ToArray());

    private void StartOn(byte[] bytes)
    {
        using var game = PlayedSave.Resume(_edition, bytes);
        bool isLoaded = game.Log.Lines.Any(line => line.EndsWith("load_persistent_data assigned."));
        if (!isLoaded)
            Assert.Equal(bytes, File.ReadAllBytes(game.Folder[$"data/{GameplayManager.save_file_name}.unreadable-1"]));
        coverage.Note(isLoaded ? "saves loaded" : "saves set aside");
        // A save set aside has logged errors already; they are the baseline, and play must add
        // none.
        int errors = isLoaded ? 0 : game.Log.Errors.Count();

        // Every window that shows saved values gets its turn. A blank record has no surprises for them.
        if (isLoaded)
        {
            game.Press(_random.Pick(["Levels", "Progress", "Settings"]));
            game.PressEscape();
        }

        game.StartMode(0);
        var (mode, level) = game.Level;
        // Read before the move and the quit, after which the file must show one attempt more.
        uint attempts = game.Saves.get_game_mode_save(mode)._level_scores[level]._play_attempts;
        game.MakeAMove();
        game.Quit();

        Assert.Equal(errors, game.Log.Errors.Count());
        var saved = PlayedSave.In(game.App.DataFolder)._game_state_save._save[(int)mode];
        // A mutated count may be 4294967295, where a plain addition could wrap to 0.
        Assert.Equal(Saturating.add(attempts, 1), saved._level_scores[level]._play_attempts);
        coverage.Note("levels played on them");
    }
}
