namespace Tilewright.Game;

/// <summary>A tap on a word of the story lights that word on the board.</summary>
public sealed class LinkWatcherOnText(Components components, Label text) : Component, IPointerClick
{
    public void OnPointerClick()
    {
        if (text.LinkAt(World.Input.PointerPosition) is { } link_id)
            components._board_objects_control.highlight_word_by_link(link_id);
    }
}
