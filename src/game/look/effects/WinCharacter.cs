/*
 * Waits for the win event, then dresses a creature, grows it from nothing and shrinks it away as
 * the win's time runs out.
 */
namespace Tilewright.Game;

/// <summary>A creature that jumps up to cheer for as long as the win message shows.</summary>
public sealed class WinCharacter(Components components, SceneObject creature) : Component
{
    private const float entrance = 0.35f;
    private const float exit = 0.2f;

    protected override void Awake()
    {
        creature.Active = false;
        World.Messenger.Subscribe<EventWin>(cheer);
    }

    private void cheer(EventWin win)
    {
        components._shuffler.shuffle_win_animation();
        // Stops an earlier win's shrink, whose completion would hide the creature again.
        creature.KillTweens();
        creature.LocalScale = Vector3.Zero;
        creature.Active = true;
        creature.ScaleTo(Vector3.One, entrance, Ease.OutBack);
        // A win of 2 seconds starts the shrink at 1.8; a very short one still waits for the
        // entrance.
        creature.ScaleTo(Vector3.Zero, exit, Ease.InQuad)
            .Delay(Math.Max(entrance, win._duration - exit))
            .OnComplete(() => creature.Active = false);
    }
}
