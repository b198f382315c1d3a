/*
 * Starts a landscape and an ambient effect together, and replaces both on refresh.
 */
namespace Tilewright.Game;

/// <summary>The landscape behind every window, and what drifts through its air.</summary>
public sealed class GameBackgroundController(
    GameBackgroundAnimationController animation_controller, GameBackgroundAmbientEffects ambient_effects)
{
    public readonly GameBackgroundAnimationController _game_background_animation_controller = animation_controller;
    public readonly GameBackgroundAmbientEffects _game_background_ambient_effects = ambient_effects;

    public void init()
    {
        _game_background_animation_controller.animation_start();
        _game_background_ambient_effects.refresh();
    }

    public void refresh()
    {
        // animation_start does nothing while a landscape runs, so the old one must stop first; the
        // ambient effects hide their old one themselves.
        _game_background_animation_controller.animation_stop();
        init();
    }
}
