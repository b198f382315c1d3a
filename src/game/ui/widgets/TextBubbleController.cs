namespace Tilewright.Game;

/// <summary>A speech bubble in the world that flashes yellow at a new text and drifts back to white.</summary>
public sealed class TextBubbleController(Label text_renderer, SpriteView sprite_renderer) : Component, IUpdate
{
    private static readonly Vector4 _color_change = new(0.7f, 0.7f, 0.7f, 1);

    private bool _is_color_update_done = true;

    public void text_update(string new_text)
    {
        text_renderer.Text = new_text;
        text_update();
    }

    public void text_update() => (sprite_renderer.Color, _is_color_update_done) = (Color.Yellow, false);

    void IUpdate.Update()
    {
        if (_is_color_update_done)
            return;
        var color = sprite_renderer.Color.Vector + _color_change * World.DeltaTime;
        _is_color_update_done = color.Z > 1;
        sprite_renderer.Color = _is_color_update_done ? Color.White : new(color.X, color.Y, color.Z, color.W);
    }
}
