/*
 * Starts each edition, lets it run for a second and quits, expecting no logged error and a save
 * file.
 */
namespace Tilewright.Tests;

public sealed class StartUpTests
{
    [Theory, Editions]
    public void every_edition_starts_without_an_error_and_leaves_a_save(string edition)
    {
        using var game = new HeadlessGame(edition);
        game.Wait(seconds: 1);
        game.Quit();

        Assert.Empty(game.Log.Errors);
        Assert.True(File.Exists(game.Folder["data/a13cf0ea8108fcd8"]));
    }
}
