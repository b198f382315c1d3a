/*
 * Checks text layout by measuring the characters of the labels on show.
 */
namespace Tilewright.Tests;

public sealed partial class HeadlessGame
{
    /// <summary>Fails if a text on show in the branch is too large for its box or runs into another.</summary>
    public void AssertTextsFit(SceneObject branch)
    {
        Wait(0.3f);
        var labels = Shown<Label>(branch).Where(label => label.Characters.Length > 0).ToArray();
        // Without this, a branch that shows no text would pass unchecked.
        Assert.NotEmpty(labels);
        Assert.Empty(labels.Where(label => label.Overflows).Select(label => label.Text));

        var inks = labels.Select(label => (label.Text, Area: AreaOf(label))).ToArray();
        // Each label is compared only with those before it, so three labels give three pairs, each
        // reported once.
        Assert.Empty(inks.SelectMany((one, index) => inks[..index]
            .Where(other => !one.Area.Intersect(other.Area).IsEmpty)
            .Select(other => $"{one.Text} runs into {other.Text}")));
    }

    /// <summary>
    /// Aggregate has no seed and would throw on a label without characters, which the caller
    /// filters out.
    /// </summary>
    private static Rect AreaOf(Label label) => label.Characters.ToArray()
        .Select(character => character.Box)
        .Aggregate((all, box) => new(Vector2.Min(all.Min, box.Min), Vector2.Max(all.Max, box.Max)))
        .Inset(new(1))
        .Transform(label.WorldMatrix);
}
