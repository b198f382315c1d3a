namespace Tilewright.Game;

/// <summary>One way for the characters of a text to move. Each preparation draws its particulars anew.</summary>
public abstract class AnimationData(SeededRandom random)
{
    private static readonly Ease[] _eases_in_out_list =
    [
        Ease.InOutBack, Ease.InOutBounce, Ease.InOutCirc, Ease.InOutCubic, Ease.InOutElastic, Ease.InOutExpo,
        Ease.InOutFlash, Ease.InOutQuad, Ease.InOutQuart, Ease.InOutQuint, Ease.InOutSine,
    ];

    /// <summary>Seconds that each character moves.</summary>
    public float _duration;

    /// <summary>Seconds between the starts of neighbouring characters.</summary>
    public float _delay;

    protected readonly SeededRandom _random = random;
    protected CharacterAnimator _char_tweener = null!;
    protected Ease _jump_ease;

    private Color? _target_color;

    /// <param name="target_color">What the characters turn to as they move, if anything.</param>
    public void prepare_before(CharacterAnimator char_tweener, float duration, float delay, Color? target_color = null)
    {
        (_char_tweener, _duration, _delay, _target_color) = (char_tweener, duration, delay, target_color);
        _jump_ease = random_in_out_ease();
        draw_particulars();
    }

    /// <summary>Adds the characters to the sequence side by side, each with its own delay.</summary>
    public Sequence animate_elements(Sequence all_sequence, int index_start, int length)
    {
        for (int index = index_start; index < index_start + length; index++)
            all_sequence.Join(animate_element(index));
        return all_sequence;
    }

    public abstract Tween animate_element(int index);

    protected abstract void draw_particulars();

    /// <summary>The character's motion, with its change of colour alongside if there is one.</summary>
    protected Tween change_color_if_need(Tween motion, int index) => _target_color is { } color
        ? _char_tweener.Sequence().Append(motion).Join(_char_tweener.ColorTo(index, color, _duration))
        : motion;

    /// <summary>The win message takes its time, and its letters start either one by one or all together.</summary>
    protected void draw_win_timing(bool is_one_by_one) =>
        (_delay, _duration) = (is_one_by_one ? _random.Range(0.01f, 0.05f) : 0, _random.Range(0.6f, 1.6f));

    private Ease random_in_out_ease() => _random.Pick(_eases_in_out_list);
}
