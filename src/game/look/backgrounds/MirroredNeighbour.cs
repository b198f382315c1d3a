namespace Tilewright.Game;

/// <summary>
/// Its parent's picture turned about, beside it. The two meet without a seam, so scenery made for the screen goes on
/// across a window wider than the screen. It follows whatever picture its parent is dressed in.
/// </summary>
public sealed class MirroredNeighbour : SpriteView
{
    private MirroredNeighbour(SpriteView parent, int side)
    {
        (LocalPosition, LocalScale, Order) = (new(side * parent.Size!.Value.X, 0, 0), new(-1, 1, 1), parent.Order);
    }

    /// <summary>Gives a picture of a set size a neighbour on its left and on its right.</summary>
    public static T on_both_sides<T>(T view) where T : SpriteView
    {
        view.Children.Add([new MirroredNeighbour(view, -1), new MirroredNeighbour(view, 1)]);
        return view;
    }

    protected override void Paint(QuadBatch quads)
    {
        if (Parent is SpriteView parent)
            (Sprite, Size, Color, Material) = (parent.Sprite, parent.Size, parent.Color, parent.Material);
        base.Paint(quads);
    }
}
