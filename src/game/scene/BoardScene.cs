namespace Tilewright.Game;

/// <summary>The board, and beside it what belongs to the board but does not move with it.</summary>
public static class BoardScene
{
    public static SceneObject build(Components components)
    {
        var background = BoardTemplate.background(components);
        var effects = EffectsScene.create(components);
        var controller = components._board_objects_control = new BoardObjectsControl(components, background, effects);
        return new SceneObject("Puzzle")
        {
            Components = { (components._text_effects = new()) },
            Children =
            {
                new SceneObject("Board") { Components = { controller }, Children = { background.Owner } },
                effects.Owner,
            },
        };
    }
}
