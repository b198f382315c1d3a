using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>Joins the game to the desktop: makes the services it needs and starts its scene.</summary>
internal static class GameSetup
{
    public static void Build(World world, DesktopApp app, Edition edition)
    {
        var content = world.Assets.Content;
        var settings = Settings.load(content);
        string cloudFolder = FolderGamesService.FolderFor(edition.name, UserFolders.Data);
        string packsFolder = Path.Combine(app.DataFolder, "packs");
        GameScene.start(world, edition, new PlatformServices
        {
            App = app,
            Games = new FolderGamesService(cloudFolder, Environment.UserName, world.MainThread, world.Clock, MessageBox.Ask),
            Catalogue = app.Own(AssetCatalogue.At(settings.asset_catalogue_address, content, packsFolder, world.Clock)),
        });
    }
}
