/*
 * Loads the shipped editions and checks that their names, features, seeds and rules fit together,
 * and how a feature turns into a build symbol.
 */
namespace Tilewright.Tests;

public class EditionTests
{
    [Fact]
    public void every_flavor_has_an_edition_with_a_rule_and_a_seed_of_its_own()
    {
        var content = Repository.Content;
        var editions = Edition.list_names(content).Select(name => Edition.load(content, name)).ToList();

        Assert.Equal(16, editions.DistinctBy(edition => edition.flavor_seed).Count());
        Assert.All(editions, edition =>
        {
            // Enum.Parse throws when no feature bears the edition's name, so a new edition needs
            // its own enum value as well as a raised count above.
            Assert.True(edition.features.is_support(Enum.Parse<Feature>("build_flavor_" + edition.name)));
            Assert.NotNull(SolutionVerifierCommon.for_features(edition.features, new Vocabulary(content)));
        });
    }

    [Fact]
    public void an_unknown_edition_is_refused_with_the_choices() => Assert.Contains(
        "wedge_words",
        Assert.Throws<ContentException>(() => Edition.load(Repository.Content, "../editions/sliding_math")).Message);

    /// <summary>
    /// In a flavor's symbol FLAVOR gives way to FOR, while feature_multi_slide is just put in
    /// capitals.
    /// </summary>
    [Theory]
    [InlineData(Feature.build_flavor_wedge_match_3, "BUILD_FOR_WEDGE_MATCH_3")]
    [InlineData(Feature.feature_multi_slide, "FEATURE_MULTI_SLIDE")]
    [InlineData(Feature.outside_list, "")]
    public void a_feature_names_its_build_symbol(Feature feature, string symbol) =>
        Assert.Equal(symbol, Features.feature_to_build_flag(feature));
}
