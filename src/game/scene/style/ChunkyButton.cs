namespace Tilewright.Game;

/// <summary>A glossy key standing on a darker base, into which it sinks when pressed.</summary>
public class ChunkyButton : ButtonWithChildren
{
    private const float depth = 12;
    private const float travel = 8;

    private readonly Image _base = Surfaces.block(Color.White);

    /// <param name="skin">Setting <see cref="Control.Colors"/> later recolours the whole key.</param>
    public ChunkyButton(Skin skin)
    {
        var gloss = new Image(Surfaces.gloss_sprite)
        {
            Place = Place.Fill(),
            Alpha = skin.ink == Palette.ink ? 1 : 0.55f,
        };
        cap = new(Surfaces.cap_sprite)
        {
            Place = Place.Fill(new Edges(0, 0, 0, depth)),
            Children = { fading(gloss, 0.2f) },
        };
        Children.Add([Surfaces.shadow(), _base, cap]);
        (SizeDelta, Face, Colors) = (new(0, Style.button_height), cap, skin.colors);
    }

    /// <summary>Holds what is written on the key.</summary>
    public Image cap { get; }

    /// <summary>The shaded side of something of this colour: darker, richer and a little cooler.</summary>
    public static Color side_of(Color color) =>
        color * Color.Lerp(color with { A = 1 }, Color.White, 0.8f) * new Color(0.7f, 0.65f, 0.7f);

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        float sunk = State == ControlState.Pressed ? travel : 0;
        cap.Place = Place.Fill(new Edges(0, 0, sunk, depth - sunk));
        _base.Place = Place.Fill(new Edges(0, 0, sunk + 2, 0));
        _base.Color = side_of(Colors?[State] ?? Color.White);
    }
}
