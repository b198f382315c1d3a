/*
 * Draws an effect at random on each refresh, after hiding the running one, which stays in the draw
 * and may come up again.
 */
namespace Tilewright.Game;

/// <summary>Keeps one ambient effect running.</summary>
public sealed class GameBackgroundAmbientEffects(Components components, AmbientEffect[] ambient_effect_list)
{
    public AmbientEffect? _current_ambient_effect { get; private set; }

    public void refresh()
    {
        hide();
        _current_ambient_effect = components.world.Random.Pick(ambient_effect_list);
        _current_ambient_effect.init();
    }

    /// <summary>
    /// Does nothing while no effect is running.
    /// </summary>
    public void refit() => _current_ambient_effect?.refit();

    public void hide()
    {
        _current_ambient_effect?.hide();
        _current_ambient_effect = null;
    }
}
