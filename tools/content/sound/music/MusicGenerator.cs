/*
 * Renders each score file to an Ogg song, many at a time, then writes a JSON manifest of the songs
 * in the packs folder. A score's "folder" option decides where its song goes, and so whether the
 * manifest lists it.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tilewright.Content;

/// <summary>Records every score, as a built-in song or into the packs, and lists the packs in their manifest.</summary>
internal sealed class MusicGenerator : Generator
{
    private const int Quality = 4;

    public override string Name => "music";

    public override void Run(string sources, string content)
    {
        Parallel.ForEach(Directory.GetFiles(Path.Combine(sources, "sound", "scores"), "*.score"), path =>
        {
            var score = new Score(File.ReadAllText(path));
            var folder = Directory.CreateDirectory(Path.Combine(content, score.Options["folder"] ?? "music"));
            string song = Path.Combine(folder.FullName, Path.GetFileNameWithoutExtension(path) + ".ogg");
            OggFile.Write(song, Studio.Record(score), Quality);
        });
        // ForEach returns only when all songs are written, so the sizes and hashes are those of
        // finished files.
        WriteManifest(Path.Combine(content, "packs"));
    }

    private static void WriteManifest(string packs)
    {
        // Ordinal order keeps the manifest the same whatever order the disk lists files in. The
        // property names below become the JSON keys.
        var assets = Directory.GetFiles(packs, "*.ogg").Order(StringComparer.Ordinal).Select(path => new
        {
            key = Path.GetFileName(path),
            size = new FileInfo(path).Length,
            sha256 = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path))),
        });
        var layout = new JsonSerializerOptions { WriteIndented = true, NewLine = "\n" };
        string manifest = JsonSerializer.Serialize(new { assets }, layout);
        File.WriteAllText(Path.Combine(packs, "manifest.json"), manifest + "\n");
    }
}
