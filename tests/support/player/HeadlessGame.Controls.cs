namespace Tilewright.Tests;

// The player's hand on the interface. It only ever sends pointer events, so what is covered or off screen fails.
public sealed partial class HeadlessGame
{
    /// <summary>Every text on show in the interface.</summary>
    public IEnumerable<string> Texts => Shown<Label>(World.Canvas).Select(label => label.Text);

    /// <summary>Clicks the control with this name or, failing that, this caption.</summary>
    public void Press(string control) => Tap(PointOn(Find(control) ?? throw new InvalidOperationException(
        $"There is no \"{control}\" to press among: {string.Join(", ", Controls)}.")));

    public bool Shows(string control) => Find(control) is not null;

    public void PressEscape()
    {
        World.Input.QueueBack();
        Frame();
    }

    /// <summary>The topmost control on show with this name or, failing that, this caption.</summary>
    public Widget? Find(string control) =>
        Controls.LastOrDefault(widget => widget.Name == control)
        ?? Controls.LastOrDefault(widget => Shown<Label>(widget).Any(label => label.Text == control));

    /// <summary>A screen point at fractions of the control's width and height, provided nothing covers it.</summary>
    public Vector2 PointOn(Widget control, float across = 0.5f, float up = 0.5f)
    {
        var point = control.Bounds.At(new(across, up));
        Assert.True(Reaches(control, point), $"{control} is out of reach, behind {TopAt(point)}.");
        return point;
    }

    public bool Reaches(Widget control, Vector2 point) => control.FindAll<SceneObject>().Contains(TopAt(point));

    public SceneObject? TopAt(Vector2 point) => World.Input.Raycast(point) is [var top, ..] ? top.Object : null;

    public IEnumerable<Widget> Controls => Shown<Widget>(World.Canvas)
        .Where(widget => widget.Get<IPointerClick>() is not null || widget.Get<IPointerPress>() is not null);

    private static IEnumerable<T> Shown<T>(SceneObject branch) where T : SceneObject =>
        branch.ActiveInHierarchy ? branch.Children.SelectMany(Shown<T>).Prepend(branch).OfType<T>() : [];
}
