/*
 * Builds a stage's text from a header of defines, a frame file and, for fragments, the material's
 * own file, replacing each include line with the text of the file it names.
 */
using System.Text.RegularExpressions;

namespace Tilewright.Desktop;

internal enum Geometry { Quads, Solids }

/// <summary>Makes whole shader stages from a material's file and the frame in shaders/stages around it.</summary>
internal sealed partial class ShaderSource(ContentFolder content, bool isMultisampled)
{
    [GeneratedRegex("""^[ \t]*#include "([^"]+)"[^\n]*""", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    public string Vertex(Geometry geometry) => Header(geometry) + Read("stages/vertex.glsl", []);

    public string Fragment(Geometry geometry, string shader) =>
        Header(geometry) + Read("stages/fragment.glsl", []) + Read($"{shader}.glsl", []);

    private string Header(Geometry geometry) => $"""
        #version 330 core
        #define SOLID {(geometry == Geometry.Solids ? 1 : 0)}
        #define MULTISAMPLED {(isMultisampled ? 1 : 0)}

        """;

    /// <summary>
    /// The set is handed down through nested includes, so a file named again, even in a circle,
    /// adds nothing. Fragment starts a new set for each of its two reads.
    /// </summary>
    private string Read(string file, HashSet<string> included) => included.Add(file)
        ? Include.Replace(
            $"#line 1\n{content.ReadText($"shaders/{file}")}\n", line => Read(line.Groups[1].Value, included))
        : "";
}
