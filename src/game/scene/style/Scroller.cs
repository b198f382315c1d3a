namespace Tilewright.Game;

/// <summary>A scroll view with a slim bar that shows where it is.</summary>
public sealed class Scroller : ScrollView
{
    public Scroller(Widget content) : base(content) =>
        Thumb = new(Surfaces.Block) { Width = 10, Color = Palette.Mist with { A = 0.55f } };
}
