using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tilewright.Content;

/// <summary>A solved board with whatever else the game needs to know about it.</summary>
internal sealed record Level(Board Board, params IReadOnlyList<string[]> Info);

/// <summary>The levels of one game mode, shared evenly among its chapters.</summary>
internal sealed record Mode(IReadOnlyList<string> Titles, IReadOnlyList<Level> Levels, bool AnnouncesChapters = true);

/// <summary>Writes an edition's levels, one to a line, so that a change to one is a change to one line.</summary>
internal static class LevelFile
{
    private static readonly JsonSerializerOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(string path, IEnumerable<Mode> modes) =>
        File.WriteAllText(path, $"{{\"modes\": [\n{string.Join(",\n", modes.Select(Text))}\n]}}\n");

    private static string Text(Mode mode)
    {
        int length = mode.Levels.Count / mode.Titles.Count;
        var chapters = mode.Titles.Select((title, i) => new { title, first = i * length, last = (i + 1) * length - 1 });
        var levels = mode.Levels.Select((level, i) =>
            Text(level, mode.AnnouncesChapters && i % length == 0 ? mode.Titles[i / length] : null));
        return $"  {{\"chapters\": {Json(chapters)},\n   \"levels\": [\n    {string.Join(",\n    ", levels)}\n  ]}}";
    }

    private static string Text(Level level, string? chapter)
    {
        var rows = level.Board.Rows;
        var info = chapter is null ? level.Info : [["chapter", chapter], .. level.Info];
        return info.Count == 0 ? Json(new { rows }) : Json(new { rows, info });
    }

    private static string Json(object value) => JsonSerializer.Serialize(value, Readable);
}
