namespace Tilewright.Game;

/// <summary>The board, and beside it what belongs to the board but does not move with it.</summary>
public static class BoardScene
{
    public static SceneObject build(Components components)
    {
        var background = BoardTemplate.background(components);
        var effects = EffectsScene.create(components);
        var controller = components._board_objects_control = new BoardObjectsControl(components, background, effects);
        var board = new SceneObject("Board") { Components = { controller }, Children = { background.Owner } };
        if (components._features.is_support(Feature.feature_game_drawer))
            components._toss_drawer = new(components, board.Children.Add(drawer_tray(components)));

        return new SceneObject("Puzzle")
        {
            Components = { (components._text_effects = new()), new BoardRehearsal(components, background) },
            Children =
            {
                board,
                effects.Owner,
            },
        };
    }

    private static SpriteView drawer_tray(Components components) => new()
    {
        Name = "Drawer",
        Sprite = new("tiles/drawer"),
        Size = TossDrawer.get_size_in_world_units_with_buttons(),
        Order = BoardOrder.floor,
        Components = { new InTrayColor(components) },
    };

    private sealed class InTrayColor(Components components) : Component, IUpdate
    {
        // The picture's lightest grey is its highlight, which has to be lighter than the tray.
        private static readonly Color highlight = new(1.25f, 1.25f, 1.25f);

        public void Update() => ((Visual)Owner).Color = components._tiles_appearance.tray_color * highlight;
    }
}
