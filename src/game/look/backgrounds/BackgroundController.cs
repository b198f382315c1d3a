namespace Tilewright.Game;

/// <summary>A picture wider than the screen, and how far it may be shifted.</summary>
public readonly record struct ScrollableBackground(SpriteView sprite_renderer, float x_min, float x_max);

/// <summary>Shows one of several still backgrounds; a seed always gives the same one at the same place.</summary>
public sealed class BackgroundController(Components components, ScrollableBackground[] scrollable_backgrounds)
{
    private int _current_background_id;

    public void change_background(int seed)
    {
        show(false);
        _current_background_id = (int)((uint)seed % scrollable_backgrounds.Length);
        var (view, x_min, x_max) = scrollable_backgrounds[_current_background_id];
        components.world.Random.Seed(seed);
        view.LocalPosition = view.LocalPosition with { X = components.world.Random.Range(x_min, x_max) };
        show(true);
    }

    public void show(bool is_to_show) =>
        scrollable_backgrounds[_current_background_id].sprite_renderer.Visible = is_to_show;
}
