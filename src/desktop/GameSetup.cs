/*
 * Makes the desktop's services and starts the scene with them. DesktopApp calls Build on the
 * thread that builds the scene, before the main thread takes the world over. What goes through
 * app.Own is closed after the quit notice, the last one owned first, so the order of those calls
 * decides which service outlives which.
 */
using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>Joins the game to the desktop: makes the services it needs and starts its scene.</summary>
internal static class GameSetup
{
    public static Components Build(World world, DesktopApp app, Edition edition)
    {
        var content = world.Assets.Content;
        var settings = Settings.load(content);
        string cloudFolder = FolderGamesService.FolderFor(edition.name, UserFolders.Data);
        string packsFolder = Path.Combine(app.DataFolder, "packs");
        var programs = new Programs();
        var links = new LinkOpener(programs, content);
        // Passed as a function because the time left starts to shrink only when a quit begins; a
        // value read here would stay at the full patience.
        var analyticsWork = app.Own(new WorkQueue(() => app.QuitTimeLeft));
        // The owner path lies outside the edition's own folder, so all editions share it.
        var timers = app.Own(
            new InProcessTimers(world.Clock, Path.Combine(UserFolders.Data, "reminders-owner"), edition.name));
        return GameScene.start(world, edition, new PlatformServices
        {
            App = app,
            Games = new FolderGamesService(
                cloudFolder, Environment.UserName, world.MainThread, world.Clock, MessageBox.Ask),
            Catalogue = app.Own(AssetCatalogue.At(settings.asset_catalogue_address, content, packsFolder, world.Clock)),
            Advertising = new HouseAdvertising(world, app, links),
            DictionaryAnalytics = new JsonLinesAnalytics(app.DataFolder, world.Clock, analyticsWork),
            ParameterAnalytics = new CsvAnalytics(app.DataFolder, world.Clock, analyticsWork),
            Notifications = new DesktopNotifications(programs, content, timers, app.Own(new WorkQueue(() => app.QuitTimeLeft))),
            Links = links,
            ShareSheet = new DesktopShareSheet(programs, text => SDL.SDL3.SDL_SetClipboardText(text), world.MainThread),
        });
    }
}
