namespace Tilewright.Game;

/// <summary>A key that is lit in its colour, or dark with only a rim of it.</summary>
public class LampButton : ChunkyButton
{
    private static readonly Color unlit = Color.Rgb(0x2F3874);

    private readonly Image _shade = new(Surfaces.cap_sprite) { Place = Place.Fill(5), BorderScale = 0.85f };
    private readonly List<Visual> _lettering = [];

    public LampButton(Skin skin) : base(skin)
    {
        _shade.Children.Add(
            new Image(Surfaces.gloss_sprite) { Place = Place.Fill(), BorderScale = 0.85f, Alpha = 0.3f });
        cap.Children.Add(_shade);
    }

    public bool is_lit
    {
        get => !_shade.Active;
        set
        {
            _shade.Active = !value;
            foreach (var mark in _lettering)
                mark.Color = ink;
        }
    }

    private Color ink => is_lit ? Palette.ink : Palette.paper;

    /// <summary>Has the label or icon take whichever colour reads on the key.</summary>
    public T lettering<T>(T mark) where T : Visual
    {
        _lettering.Add(mark);
        mark.Color = ink;
        return mark;
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        _shade.Color = unlit with { A = State == ControlState.Normal ? 0.97f : 0.82f };
    }
}
