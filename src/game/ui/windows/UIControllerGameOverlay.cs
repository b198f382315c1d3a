/*
 * Plays a timed title over the game window and then hides itself. show stores the text and
 * activates the owner; OnEnable locks the back button and starts three sequences side by side, the
 * last of which ends in hide. Hiding deactivates the owner, and OnDisable then kills what still
 * runs and restores the button. skip replaces the running sequences with a short fade that ends in
 * the same hide.
 */
namespace Tilewright.Game;

/// <summary>A chapter's title, faded in and out over the whole game window.</summary>
public sealed class UIControllerGameOverlay(Components components, Image background_image, Label text_label) : Component
{
    private const float text_start_fade_duration = 0.7f;
    private const float wait_before_fade = 4;
    private const float hide_delay = 0.3f;
    private const float fade_duration = 2;
    private const float fade_end = 0.5f;
    private const float background_delay_at_first = 1;
    private const float background_start_fade_duration = 2;
    private const float background_start_fade_value = 0.9f;
    private const float background_end_fade_duration = 1;
    private const float skip_fade_duration = 0.5f;

    private string _text = "";
    private bool _is_skipping;

    private Button _game_back_button => components._ui_controller_game._game_back_button;

    public void show(string text)
    {
        // Stored before the owner is activated, because OnEnable reads it to fill the label.
        _text = text;
        Owner.Active = true;
    }

    public void skip()
    {
        // A second press during the short fade is ignored; otherwise it would start the fade over.
        if (_is_skipping)
            return;
        _is_skipping = true;
        // The timed sequences work on the same alphas and would fight the short fade. The kill
        // comes before the new sequence is made, as that one is bound to this too.
        World.Tweens.Kill(this);
        sequence()
            .Append(text_label.FadeTo(0, skip_fade_duration, Ease.InCubic))
            .Append(background_image.FadeTo(0, skip_fade_duration, Ease.InCubic))
            .OnComplete(hide);
    }

    protected override void OnEnable()
    {
        var random = World.Random;
        _game_back_button.Interactable = false;
        text_label.Text = _text;
        text_label.Color = Color.FromHsv(random.Range(0f, 1), random.Range(0.7f, 0.8f), random.Range(0.95f, 1));
        (text_label.Alpha, background_image.Alpha) = (0, 1);

        // The text is in after 0.7 seconds. The background waits 1 second, then eases to 0.9 by
        // second 3.
        sequence().Append(text_label.FadeTo(1, text_start_fade_duration, Ease.InCubic));
        sequence()
            .AppendInterval(background_delay_at_first)
            .Append(background_image.FadeTo(background_start_fade_value, background_start_fade_duration, Ease.InCubic));
        // Starts at 4.3 seconds, after the other two are done, so no alpha is driven twice. The
        // text sinks to 0.5 by 6.3, and then both fade out by 7.3.
        sequence()
            .AppendInterval(hide_delay + wait_before_fade)
            .Append(text_label.FadeTo(fade_end, fade_duration, Ease.InQuart))
            .Append(background_image.FadeTo(0, background_end_fade_duration, Ease.InCubic))
            .Join(text_label.FadeTo(0, background_end_fade_duration, Ease.InCubic))
            .OnComplete(hide);
    }

    protected override void OnDisable()
    {
        // Also covers the window being closed in mid-fade: nothing runs on while hidden, and the
        // next title can be skipped again.
        World.Tweens.Kill(this);
        _is_skipping = false;
        // A level shown solved is won behind the overlay, and its bar must stay locked.
        _game_back_button.Interactable = !components._ui_controller._is_lock_user_control;
    }

    private Sequence sequence() => World.Tweens.Sequence(this);

    private void hide() => Owner.Active = false;
}
