namespace Tilewright.Game;

/// <summary>The root of the scene: it makes every manager of an edition and starts the game.</summary>
public static class GameScene
{
    /// <summary>When this returns, the save is loaded and the main window is open.</summary>
    /// <exception cref="ContentException">The edition's content is missing or malformed.</exception>
    public static Components start(World world, Edition edition, PlatformServices platform)
    {
        var components = new Components(world) { edition = edition, platform = platform, _features = edition.features };

        // Both trees are built apart from the world, so that the registry is full before anything wakes.
        var stage = new SceneObject("Stage");
        var screen = new Widget { Name = "Screen", AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

        components._keys_events = stage.Components.Add(new KeysEvents(components));
        components._tiles_appearance = new(components, ThemeLists.load(world.Assets.Content));
        SoundScene.build(components);
        stage.Children.Add(MusicScene.build(components, platform.Catalogue));
        stage.Children.Add(ServicesScene.build(components));
        stage.Children.Add(LandscapeScene.build(components));
        stage.Children.Add(ShufflerScene.build(components));
        stage.Children.Add(BoardScene.build(components));
        stage.Children.Add(FlowScene.build(components));
        screen.Children.Add(Windows.build(components));
        screen.Children.Add(WinScene.build(components));

        world.Root.Children.Add(stage);
        world.Canvas.Children.Add(screen);
        // The game flow wakes last, because waking it sets all the others up.
        world.Root.Children.Add(new SceneObject("Game flow") { Components = { components._gameplay_manager } });
        return components;
    }
}
