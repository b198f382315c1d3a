namespace Tilewright.Game;

/// <summary>Ripples once over a text that has just been shown.</summary>
/// <param name="host">Runs the effect's routines.</param>
public sealed class TextEffectAppear(Label text, Component host)
{
    private readonly AnimationData[] _appear_animation_data_list =
    [
        new AnimationJumpLittle(host.World.Random),
        new AnimationShakeLittle(host.World.Random),
        new AnimationRotateLittle(host.World.Random),
    ];

    private Routine? _coroutine;
    private Sequence? _effects_sequence;
    private bool _is_text_appear_done;
    private bool _is_text_appear_reseted;

    /// <summary>Ends once the ripple has run.</summary>
    public IEnumerator<Wait> text_appear_start()
    {
        launch();
        while (!_is_text_appear_done)
        {
            if (_is_text_appear_reseted)
                launch();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>A ripple under way is finished at once; one that has not begun is put off.</summary>
    public void pause_before_change()
    {
        if (_is_text_appear_done)
            return;

        clear();
        _is_text_appear_reseted = true;
    }

    public void clear()
    {
        _coroutine?.Stop();
        TextEffects.sequences_list_clear(ref _effects_sequence);
    }

    private void launch()
    {
        _is_text_appear_reseted = false;
        _coroutine = host.StartRoutine(animate_text_appear());
    }

    private IEnumerator<Wait> animate_text_appear()
    {
        yield return Wait.EndOfFrame;
        _effects_sequence = TextEffects.ripple(text, _appear_animation_data_list);
        _effects_sequence.OnComplete(() => _is_text_appear_done = true);
    }
}
