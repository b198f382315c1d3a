namespace Tilewright.Game;

/// <summary>A key that is lit while it is the chosen one of its row.</summary>
public sealed class TabButton : LampButton
{
    public TabButton(string caption, Skin skin) : base(skin) =>
        cap.Children.Add(lettering(new Label(caption, Style.heading with { Size = 36 }) { Place = Place.Fill(8) }));

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        is_lit = IsSelected;
    }
}
