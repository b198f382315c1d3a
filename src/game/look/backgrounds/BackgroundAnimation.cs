namespace Tilewright.Game;

/// <summary>A picture, and the object under which its copies scroll.</summary>
public readonly record struct ScrolledLayer(Func<SceneObject> prefab, SceneObject layer);

/// <summary>Scrolls three wide pictures by moving copies of them, for scenery that has no scrolling material.</summary>
public sealed class BackgroundAnimation(ScrolledLayer bottom, ScrolledLayer middle, ScrolledLayer top) : Component
{
    private const float picture_width = 2048;
    private const float arrival_x = 340;

    private readonly List<SceneObject> _all_pictures = [];

    public void animation_stop()
    {
        foreach (var picture in _all_pictures)
        {
            picture.KillTweens();
            picture.Destroy();
        }

        _all_pictures.Clear();
    }

    protected override void Start()
    {
        start_layer(bottom, duration: 300);
        start_layer(middle, duration: 360);
        start_layer(top, duration: 420);
    }

    private void start_layer(ScrolledLayer layer, float duration) =>
        scroll(layer, place(layer, World.Random.Range(-2400, 0) + picture_width), duration);

    /// <summary>Moves a copy out of the frame, with a new one following on its heels.</summary>
    private void scroll(ScrolledLayer layer, SceneObject leaving, float duration)
    {
        var arriving = place(layer, leaving.LocalPosition.X - picture_width);
        leaving.LocalMoveTo(leaving.LocalPosition with { X = arrival_x + picture_width }, duration, Ease.Linear);
        arriving.LocalMoveTo(arriving.LocalPosition with { X = arrival_x }, duration, Ease.Linear).OnComplete(() =>
        {
            _all_pictures.Remove(leaving);
            leaving.Destroy();
            scroll(layer, arriving, duration);
        });
    }

    private SceneObject place(ScrolledLayer layer, float x)
    {
        var picture = layer.layer.Children.Add(layer.prefab());
        picture.LocalPosition = picture.LocalPosition with { X = x };
        _all_pictures.Add(picture);
        return picture;
    }
}
