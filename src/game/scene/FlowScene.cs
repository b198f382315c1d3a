namespace Tilewright.Game;

/// <summary>The managers of the game flow and of saved progress, and the few things they show.</summary>
public static class FlowScene
{
    public static SceneObject build(Components components)
    {
        var world = components.world;
        var content = world.Assets.Content;
        var hand = build_hand();

        components._gameplay_manager = new(components);
        components._levels_manager = new(components, AllLevels.load(content, components.edition.name))
        {
            _hand_mover = new HandMover(hand),
        };
        components._animation_hub = new(components);
        components._persistent_data_controller = new(
            world.Messenger, world.MainThread, world.Clock, world.Random, components._levels_manager.level_get_amount,
            components._tiles_appearance.theme_list_lengths);
        components._google_game_manager = new(
            components.platform.Games, world.Messenger, world.MainThread, world.Clock,
            components._persistent_data_controller, components.settings.leaderboard_id);

        return new SceneObject("Levels")
        {
            Components = { components._levels_manager, components._levels_manager._hand_mover, components._animation_hub },
            Children = { hand },
        };
    }

    private static SceneObject build_hand() => new("Hand")
    {
        Active = false,
        // Shifted so that the fingertip is the hand's position.
        Children = { new SpriteView { Sprite = new("pointer/hand"), Order = 10, LocalPosition = new(0.24f, -1.14f, 0) } },
    };
}
