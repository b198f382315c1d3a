namespace Tilewright.Game;

/// <summary>A scroll view with a slim bar that shows where it is.</summary>
public sealed class Scroller : ScrollView
{
    public Scroller(Widget content) : base(content) =>
        Thumb = new(Surfaces.block_sprite) { Width = 10, Color = Palette.mist with { A = 0.55f } };
}
