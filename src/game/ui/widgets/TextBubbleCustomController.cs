namespace Tilewright.Game;

/// <summary>A speech bubble in the world whose colour is left alone.</summary>
public sealed class TextBubbleCustomController(Label text_renderer) : Component
{
    public void text_update(string new_text) => text_renderer.Text = new_text;
}
