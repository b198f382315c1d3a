namespace Tilewright.Tests;

/// <summary>The save of somebody who has won the first level, on the lowest difficulty.</summary>
public static class PlayedSave
{
    public static byte[] Of(string edition)
    {
        using var game = new HeadlessGame(edition).StartLevel(0, 0);
        game.Win();
        game.Quit();
        return File.ReadAllBytes(Path.Combine(game.App.DataFolder, GameplayManager.save_file_name));
    }

    public static void Put(byte[] save, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllBytes(Path.Combine(dataFolder, GameplayManager.save_file_name), save);
    }

    /// <summary>A headless game that starts on this save.</summary>
    public static HeadlessGame Resume(string edition, byte[] save) => new(edition, prepare: (game, platform) =>
    {
        Put(save, game.App.DataFolder);
        return platform;
    });

    public static PersistentData In(string dataFolder) => SaveFormat.decode(
        new MemoryStream(File.ReadAllBytes(Path.Combine(dataFolder, GameplayManager.save_file_name))));
}
