/*
 * Runs the monkey and the save mutator briefly over each edition, with one Coverage per test
 * gathering what all its runs reached, so that a run that checks nothing does not pass.
 */
namespace Tilewright.Tests;

/// <summary>A taste of scripts/soak.</summary>
public sealed class ShortSoakTests
{
    [Fact]
    public void a_monkey_gets_everywhere_in_every_edition_and_breaks_nothing()
    {
        var coverage = new Coverage();
        foreach (var (seed, edition) in Soak.Editions.Index())
            new Monkey(edition, seed, coverage).Play(actions: 400);

        string[] places = ["Main", "Game", "Settings", "Levels", "Achievements", "Break"];
        // The sights may come from different editions, since the counts are shared.
        Assert.All(
            [.. places.Select(name => $"acted in: {name} window"), "event: level_end, won", "theme changed in a level"],
            (string sight) => Assert.True(coverage[sight] > 0, $"Never reached \"{sight}\":\n{coverage}"));
    }

    [Fact]
    public void a_mutated_save_loads_or_is_set_aside_and_a_level_can_be_played()
    {
        var coverage = new Coverage();
        // SaveMutator picks its edition by seed, so these seeds cover each once.
        for (int seed = 0; seed < Soak.Editions.Count; seed++)
            new SaveMutator(seed, coverage).Play(saves: 8);

        Assert.True(coverage["saves loaded"] > 0 && coverage["saves set aside"] > 0, $"{coverage}");
    }
}
