namespace Tilewright.Content;

/// <summary>Reads the hand-written text sources, in which empty lines and lines after "//" mean nothing.</summary>
internal static class SourceText
{
    public static IEnumerable<string> Words(string path) => Lines(path).SelectMany(line => line.Split(' '));

    /// <summary>The file cut at its headings, which begin with "# ".</summary>
    public static List<(string Title, List<string> Lines)> Sections(string path)
    {
        List<(string Title, List<string> Lines)> sections = [];
        foreach (string line in Lines(path))
        {
            if (line.StartsWith("# ", StringComparison.Ordinal))
                sections.Add((line[2..], []));
            else
                sections[^1].Lines.Add(line);
        }

        return sections;
    }

    private static IEnumerable<string> Lines(string path) =>
        File.ReadLines(path).Where(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal));
}
