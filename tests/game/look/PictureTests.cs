/*
 * Plays an edition through its level list and into a level, then gathers the picture paths of
 * everything in the world and canvas trees and checks that each file exists.
 */
namespace Tilewright.Tests;

public sealed class PictureTests
{
    // A picture is only a name until it is drawn, so no other headless test would miss one.
    [Theory]
    [InlineData("sliding_numbers")]
    [InlineData("swapping_match_3")]
    [InlineData("dice_merge_lucky_777")]
    [InlineData("crossword_stories_alice")]
    public void every_picture_of_the_scene_is_shipped_whether_or_not_it_is_on_show(string edition)
    {
        using var game = new HeadlessGame(edition);
        game.Press("Levels");
        game.Press("Back");
        game.StartLevel(0, 0);

        string[] paths = [.. PicturesUnder(game.World.Root).Union(PicturesUnder(game.World.Canvas))];

        // Shows that the walk found pictures at all, since the check below would pass on an empty
        // list.
        Assert.Contains("sprites/icons/settings.png", paths);
        Assert.All(paths, path => Assert.True(File.Exists(Repository.Content.PathOf(path)), path));
    }

    /// <summary>
    /// Goes down the whole branch without asking whether an object is active, so hidden pictures
    /// count too.
    /// </summary>
    private static IEnumerable<string> PicturesUnder(SceneObject branch)
    {
        var below = branch.Children.SelectMany(PicturesUnder);
        var own = (branch as Image)?.Sprite ?? (branch as SpriteView)?.Sprite;
        return own is null ? below : below.Append(own.Texture.Path);
    }
}
