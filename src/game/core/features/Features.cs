namespace Tilewright.Game;

/// <summary>The edition's fixed list of features, asked wherever editions differ.</summary>
public sealed class Features(params IEnumerable<Feature> feature_list)
{
    private const string flavor_prefix = "build_flavor_";

    private readonly HashSet<Feature> _feature_list = [.. feature_list];

    public bool is_support(Feature feature) => _feature_list.Contains(feature);

    public bool is_support_any(params ReadOnlySpan<Feature> check_feature_list) =>
        count_supported(check_feature_list) > 0;

    public bool is_support_all(params ReadOnlySpan<Feature> check_feature_list) =>
        count_supported(check_feature_list) == check_feature_list.Length;

    /// <summary>How many game modes the edition's levels come in.</summary>
    public int level_groups_amount =>
        is_support(Feature.build_with_1_level_groups) ? 1
        : is_support(Feature.build_with_3_level_groups) ? 3
        : GameModes.GAME_MODES_AMOUNT;

    /// <summary>The symbol by which build tools know a feature; empty for one that has none.</summary>
    public static string feature_to_build_flag(Feature feature) => feature switch
    {
        Feature.build_flavor_crossword_stories_alice or Feature.story_alice or Feature.tiles_with_wedges
            or Feature.input_dragging or Feature.input_circle or Feature.input_single_touch_assisted
            or Feature.outside_list => "",
        Feature.feature_crossword_stories => "BUILD_FOR_CROSSWORD_STORIES",
        Feature.solution_indication => "FEATURE_SOLUTION_INDICATION",
        _ => Enum.GetName(feature)?.Replace(flavor_prefix, "build_for_").ToUpperInvariant() ?? "",
    };

    private int count_supported(ReadOnlySpan<Feature> features)
    {
        int count = 0;
        foreach (var feature in features)
            count += is_support(feature) ? 1 : 0;
        return count;
    }
}
