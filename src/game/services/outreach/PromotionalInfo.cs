/*
 * Reads the promoted games from the content folder and decides which of them may appear in the
 * running app. A weight of 0 switches a game off, and so does a link that contains the app's own
 * identifier.
 */
using System.Text.Json.Serialization;

namespace Tilewright.Game;

/// <summary>A promoted game, from <c>content/promotions.json</c>, with at least one picture and message.</summary>
public sealed record PromotionalInfo(
    [property: JsonPropertyName("title")] string _title,
    [property: JsonPropertyName("images")] string[] _images,
    [property: JsonPropertyName("messages")] string[] _messages,
    [property: JsonPropertyName("link")] string _link,
    [property: JsonPropertyName("weight")] float _appearance_weight)
{
    /// <summary>
    /// The options on PromotionsJson make deserialization fail on a missing field or a null title,
    /// list or link, instead of passing nulls on to the board.
    /// </summary>
    public static List<PromotionalInfo> load(ContentFolder content) =>
        content.ReadJson("promotions.json", PromotionsJson.Default.ListPromotionalInfo);

    /// <summary>No game promotes itself.</summary>
    public bool is_shown_in(IApp app) =>
        _appearance_weight != 0 && !_link.Contains(app.Identifier, StringComparison.Ordinal);
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<PromotionalInfo>))]
internal sealed partial class PromotionsJson : JsonSerializerContext;
