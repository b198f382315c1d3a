using System.Text.Json.Serialization;

namespace Tilewright.Game;

/// <summary>The addresses and identifiers of this build, from <c>content/settings.json</c>.</summary>
public sealed record Settings
{
    /// <summary>Where the downloadable songs lie: an HTTP(S) address, or a folder counted from the content's.</summary>
    public required string asset_catalogue_address { get; init; }

    public required string leaderboard_id { get; init; }

    public required string advertising_game_id { get; init; }

    public required string contact_address { get; init; }

    /// <summary>The game's page in a store; empty while it has none.</summary>
    public required string store_link { get; init; }

    public static Settings load(ContentFolder content) =>
        content.ReadJson("settings.json", SettingsJson.Default.Settings);
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Settings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
