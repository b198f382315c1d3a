using System.Text.Json.Serialization;

namespace Tilewright.Game;

/// <summary>One of the games that this code base makes, as its file in content/editions describes it.</summary>
public sealed record Edition(string name, string display_name, int flavor_seed, string help_text, Features features)
{
    public static string[] list_names(ContentFolder content) => content.List("editions", ".json");

    public static Edition load(ContentFolder content, string name)
    {
        // The name may come from the command line, and goes on to become part of paths.
        string[] names = list_names(content);
        if (!names.Contains(name))
            throw new ContentException($"there is no edition \"{name}\"; choose from {string.Join(", ", names)}");

        var file = content.ReadJson($"editions/{name}.json", EditionJson.Default.FeaturesPersistent);
        return new Edition(name, file.display_name, file.flavor_seed, file.help_text, new Features(file.features));
    }
}

/// <summary>An edition's file.</summary>
internal sealed record FeaturesPersistent(string display_name, int flavor_seed, string help_text, Feature[] features);

[JsonSourceGenerationOptions(
    UseStringEnumConverter = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(FeaturesPersistent))]
internal sealed partial class EditionJson : JsonSerializerContext;
