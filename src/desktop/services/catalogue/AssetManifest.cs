/*
 * Models the manifest and its source-generated JSON reader, which expects snake_case names and
 * rejects a missing constructor value.
 */
using System.Text.Json.Serialization;

namespace Tilewright.Desktop;

/// <summary>The list of a catalogue's assets, which lies beside them as <see cref="FileName"/>.</summary>
internal sealed record AssetManifest(AssetManifest.Entry[] Assets)
{
    public const string FileName = "manifest.json";

    public sealed record Entry(string Key, long Size, string Sha256);

    /// <summary>
    /// The nullability checks do not cover array elements, hence the guard against a null entry.
    /// Case counts, and the first duplicate wins.
    /// </summary>
    public Entry? Find(string key) => Array.Find(Assets, entry => entry?.Key == key);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(AssetManifest))]
internal sealed partial class AssetManifestJson : JsonSerializerContext;
