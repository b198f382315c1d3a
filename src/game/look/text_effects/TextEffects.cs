namespace Tilewright.Game;

/// <summary>Brings the story to life: it appears, a wave runs over it now and then, and changed words shake.</summary>
public sealed class TextEffects : Component
{
    private TextEffectAppear? _effect_appear;
    private TextEffectPeriodicWave? _effect_data_wave;
    private TextEffectWordChanged? _effect_word_changed;
    private Routine? _effects_launcher_coroutine;

    public static void reset_characters(CharacterAnimator char_tweener)
    {
        for (int index = 0; index < char_tweener.Count; index++)
            char_tweener[index].Rest();
    }

    /// <summary>Runs one of the animations quickly over the whole text, from its first character to its last.</summary>
    public static Sequence ripple(Label text, IReadOnlyList<AnimationData> animations)
    {
        var random = text.World.Random;
        float duration = TextAnimationDurations.draw_duration(random);
        float delay = TextAnimationDurations.draw_delay(random);
        reset_characters(text.Animator);

        var animation = random.Pick(animations);
        animation.prepare_before(text.Animator, duration, delay);
        return animation.animate_elements(text.Animator.Sequence(), 0, text.Animator.Count);
    }

    /// <summary>Ends the sequence at once, with its completion called, and forgets it.</summary>
    public static void sequences_list_clear(ref Sequence? sequence)
    {
        var ended = sequence;
        sequence = null;
        ended?.Kill(complete: true);
    }

    public static void sequences_list_pause(List<Sequence> sequences) =>
        sequences.ForEach(each => each.IsPaused = true);

    public static void sequences_list_unpause(List<Sequence> sequences) =>
        sequences.ForEach(each => each.IsPaused = false);

    public static void sequences_list_callback(Sequence sequence, Action when_done) => sequence.OnComplete(when_done);

    public void animate_text_start(Label text) => _effects_launcher_coroutine ??= StartRoutine(effects_launcher(text));

    public void animate_text_clean()
    {
        if (_effects_launcher_coroutine is null)
            return;

        _effects_launcher_coroutine.Stop();
        _effects_launcher_coroutine = null;
        effect_cleaner();
    }

    public void animate_text_pause_before_change()
    {
        _effect_appear?.pause_before_change();

        // An interrupted shake lets the waves go on, so they are stopped after it.
        _effect_word_changed?.before_change();
        _effect_data_wave?.periodic_waves_stop(is_keep_timing: true);
    }

    public void animate_text_resume_with_new_text() =>
        _effect_word_changed?.check_changes_in_words(_effect_data_wave!.periodic_waves_start);

    private IEnumerator<Wait> effects_launcher(Label text)
    {
        _effect_appear = new(text, this);
        _effect_data_wave = new(text, this);
        _effect_word_changed = new(text, this);
        yield return Wait.For(_effect_appear.text_appear_start());
        _effect_data_wave.periodic_waves_start();
    }

    private void effect_cleaner()
    {
        _effect_appear?.clear();
        _effect_data_wave?.periodic_waves_stop(is_keep_timing: false);
        _effect_word_changed?.clear();
    }

    /// <summary>The seconds that one character of a ripple moves, and those between neighbours.</summary>
    private static class TextAnimationDurations
    {
        private const float _char_min_duration = 0.07f, _char_max_duration = 0.13f;
        private const float _char_min_delay = 0.01f, _char_max_delay = 0.03f;

        public static float draw_duration(SeededRandom random) => random.Range(_char_min_duration, _char_max_duration);

        public static float draw_delay(SeededRandom random) => random.Range(_char_min_delay, _char_max_delay);
    }
}
