namespace Tilewright.Game;

// The cues that the scene's animations and controls can be bound to.
public sealed partial class AnimationHub
{
    private Action? _callback_level_end_start_next;

    public required TextBubbleController _text_bubble_controller { get; init; }

    public required TextBubbleCustomController _text_bubble_custom_controller { get; init; }

    public SceneObject? _suitcase_lid_holder { get; init; }

    /// <summary>For a scenario's animation to call when it has run.</summary>
    public Action? _callback_animation_done { get; private set; }

    /// <summary>For a scenario's animation to call when it is cut short.</summary>
    public Action? _callback_animation_skip { get; private set; }

    public void set_callback_level_end_start_next(Action callback) => _callback_level_end_start_next = callback;

    public void set_callback_animation_done(Action callback) => _callback_animation_done = callback;

    public void set_callback_animation_skip(Action callback) => _callback_animation_skip = callback;

    public void text_bubble_update(string text) => _text_bubble_controller.text_update(text);

    public void text_bubble_custom_update(string text) => _text_bubble_custom_controller.text_update(text);

    public void play_win_animation() => text_bubble_custom_update("Great");

    public void level_end_start_next() => _callback_level_end_start_next?.Invoke();

    public void level_manager_hint() => components._levels_manager.hint(false);

    public void shuffle_win_animation() => components._shuffler.shuffle_win_animation();

    public void suitcase_closing_hide() => _suitcase_lid_holder?.Active = false;

    public void animation_skip_current() => components._audio_effects.play_ui_click();

    public void audio_effect_game_win() =>
        components._audio_effects.audio_effect_play_in_default_channel(SoundEffectName.Success, is_loop: false);

    public void audio_effect_win_character_play() => components._audio_effects.audio_effect_play_character_win();

    // Each of these has one variant to choose from or none to show, so all they do is take their draw.
    public void character_animation_play_random() => World.Random.Range(0, 1);

    public void character_animation_hide_random() => World.Random.Range(0, 1);

    public void suitcase_closing_animation_play_random() => World.Random.Range(0, 4);
}
