/*
 * Runs a cycle of tweens on a bar of buttons. Enabling sets the bar at its large position and
 * starts a countdown; when that ends the bar slides to its little position, and the opening button
 * fades in. from_little_to_large slides it out again and, once there, restarts the countdown. With
 * _is_auto_hide off, these steps return at once.
 */
namespace Tilewright.Game;

/// <summary>Tucks a bar of buttons away after a while, and leaves a button that brings it back.</summary>
public sealed class ButtonsBarControl(
    Widget bar, Widget buttons_blocker, Button button_open_full, Image button_open_full_image)
    : Component
{
    public bool _is_auto_hide = true;
    public Vector2 _position_little;
    public Vector2 _position_large;
    public float _large_to_little_duration = 0.4f;
    public float _little_to_large_duration = 0.25f;
    public float _show_before_minimization_seconds = 5;
    public Ease _ease_hide = Ease.InCubic;
    public Ease _ease_show = Ease.OutCubic;

    public void from_little_to_large()
    {
        if (!_is_auto_hide)
            return;
        buttons_blocker.Active = button_open_full.Active = false;
        bar.AnchorTo(_position_large, _little_to_large_duration, _ease_show).OnComplete(reset_minimization);
    }

    public void reset_minimization()
    {
        if (!_is_auto_hide)
            return;
        // Drops a countdown already running, so that each call begins the full wait again. With
        // the defaults the bar is tucked away 5.4 seconds later.
        kill_tweens();
        bar.AnchorTo(_position_little, _large_to_little_duration, _ease_hide)
            .Delay(_show_before_minimization_seconds)
            .OnStart(() => buttons_blocker.Active = true)
            .OnComplete(open_button_show);
    }

    public void kill_tweens()
    {
        if (!_is_auto_hide)
            return;
        bar.KillTweens();
        button_open_full_image.KillTweens();
    }

    protected override void OnEnable()
    {
        if (!_is_auto_hide)
            return;
        // Disabling can stop the bar partway, so it is put back before the wait begins.
        bar.AnchoredPosition = _position_large;
        buttons_blocker.Active = button_open_full.Active = false;
        reset_minimization();
    }

    protected override void OnDisable() => kill_tweens();

    private void open_button_show()
    {
        button_open_full.Active = true;
        // An earlier fade leaves the picture opaque, so it is cleared to fade in afresh.
        button_open_full_image.Alpha = 0;
        button_open_full_image.FadeTo(1, 0.6f, Ease.OutCubic);
    }
}
