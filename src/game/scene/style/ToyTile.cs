/*
 * Draws a still tile as two stacked images, a side that fills the square and a glossy face that
 * stops short of its bottom edge. The second constructor runs the first and then letters that
 * face, which callers can also reach to add marks of their own.
 */
namespace Tilewright.Game;

/// <summary>A flat picture of a tile, for the title and the help.</summary>
public sealed class ToyTile : Widget
{
    /// <summary>
    /// A share of the size: a tile of 100 shows 9 of its side below the face.
    /// </summary>
    private const float depth = 0.09f;

    public ToyTile(Color color, float size)
    {
        float scale = size / 140;
        var gloss = new Image(Surfaces.gloss_sprite) { Place = Place.Fill(), BorderScale = scale };
        face = new(Surfaces.cap_sprite)
        {
            Place = Place.Fill(new Edges(0, 0, 0, size * depth)),
            Color = color,
            BorderScale = scale,
            Children = { gloss },
        };
        var side = new Image(Surfaces.block_sprite)
        {
            Place = Place.Fill(),
            Color = ChunkyButton.side_of(color),
            BorderScale = scale,
        };
        SizeDelta = new(size);
        Children.Add([side, face]);
    }

    public ToyTile(Color color, float size, string text) : this(color, size)
    {
        var style = new TextStyle(Fonts.round, size * 0.7f) { VerticalAlign = VerticalAlign.Ink, LineHeight = 1 };
        face.Children.Add(new Label(text, style) { Color = Palette.ink, Place = Place.Fill() });
    }

    public Image face { get; }
}
