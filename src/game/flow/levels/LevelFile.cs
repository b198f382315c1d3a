/*
 * Turns the level JSON into AllLevels by descending from modes to levels and chapters, each step
 * running inside naming. A failure deep down therefore gathers its place on the way up, as in
 * "mode 0: level 3: "rows" is missing", and leaves as one ContentException. Modes are read as
 * pairs of levels and chapters, then split into two lists that share the mode index.
 */
using System.Text.Json;

namespace Tilewright.Game;

/// <summary>Reads an edition's level file, and refuses it whole if any of it is malformed.</summary>
internal static class LevelFile
{
    public static AllLevels read(ContentFolder content, string name)
    {
        // Read outside naming, so a failure to get the bytes passes through without the "cannot
        // read" prefix.
        byte[] bytes = content.ReadBytes(name);
        return naming($"cannot read content/{name}", () =>
        {
            using var document = JsonDocument.Parse(bytes);
            var modes = read_numbered(required(document.RootElement, "modes"), "mode", read_mode);
            return new AllLevels([.. modes.Select(mode => mode.levels)], [.. modes.Select(mode => mode.chapters)]);
        });
    }

    private static Mode read_mode(JsonElement mode)
    {
        // Levels come first because the chapters are checked against their count.
        var levels = read_numbered(required(mode, "levels"), "level", read_level);
        var chapters = read_numbered(
            optional(mode, "chapters"), "chapter", entry => read_chapter(entry, levels.Length));
        return new Mode(new LevelsSequence(levels), new ChapterInfosForGameMode(chapters));
    }

    /// <summary>
    /// Rows and info are handed over as lazy sequences; they must be enumerated before the document
    /// is disposed, and a bad text throws only then.
    /// </summary>
    private static LevelData read_level(JsonElement level) => new(
        new BoardDataForLevel(required(level, "rows").Select(text), optional(level, "info").Select(read_info)),
        [.. optional(level, "scenarios").Select(text)]);

    private static BoardInfoEntry read_info(JsonElement pair) => pair.GetArrayLength() == 2
        ? new BoardInfoEntry(text(pair[0]), text(pair[1]))
        : throw new FormatException("an info entry is not a key and a value");

    private static ChapterInfo read_chapter(JsonElement chapter, int level_count)
    {
        // Both ends are inclusive and zero-based: with 10 levels, 0 to 9 passes and 0 to 10 is
        // refused.
        int first = member(chapter, "first").GetInt32(), last = member(chapter, "last").GetInt32();
        return first >= 0 && first <= last && last < level_count
            ? new ChapterInfo(text(member(chapter, "title")), first, last)
            : throw new FormatException($"levels {first} to {last} are not among the mode's {level_count}");
    }

    /// <summary>
    /// Filling the array runs every read at once, inside the caller's naming.
    /// </summary>
    private static T[] read_numbered<T>(IEnumerable<JsonElement> entries, string noun, Func<JsonElement, T> read) =>
        [.. entries.Select((entry, index) => naming($"{noun} {index}", () => read(entry)))];

    /// <summary>Puts the place in front of any complaint, so that nested calls spell out the whole way to it.</summary>
    private static T naming<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception)
            when (exception is ContentException or FormatException or JsonException or InvalidOperationException)
        {
            throw new ContentException($"{place}: {exception.Message}", exception);
        }
    }

    private static JsonElement member(JsonElement owner, string key) =>
        owner.TryGetProperty(key, out var value) ? value : throw new FormatException($"\"{key}\" is missing");

    private static IEnumerable<JsonElement> required(JsonElement owner, string key) =>
        member(owner, key).EnumerateArray();

    /// <summary>
    /// Only an absent key gives an empty list; a null or any other non-array value still throws.
    /// </summary>
    private static IEnumerable<JsonElement> optional(JsonElement owner, string key) =>
        owner.TryGetProperty(key, out _) ? required(owner, key) : [];

    private static string text(JsonElement value) => value.GetString() ?? throw new FormatException("a text is null");

    private sealed record Mode(LevelsSequence levels, ChapterInfosForGameMode chapters);
}
