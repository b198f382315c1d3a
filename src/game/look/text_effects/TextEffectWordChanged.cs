namespace Tilewright.Game;

/// <summary>Shakes the words in which a change of the text replaced a character.</summary>
/// <param name="host">Runs the effect's routine.</param>
public sealed class TextEffectWordChanged(Label text, Component host)
{
    private readonly AnimationShakeLittle _shake = new(host.World.Random);

    private Routine? _coroutine;
    private Sequence? _effects_sequence;
    private string _characters_before_change = "";

    /// <summary>The words around the characters that differ. A changed sign or blank is a word of its own.</summary>
    public static IEnumerable<(int start, int length)> find_changed_words(string before, string after)
    {
        for (int index = 0; index < Math.Min(before.Length, after.Length); index++)
        {
            if (before[index] == after[index])
                continue;

            int start = index;
            while (is_in_word(start) && is_in_word(start - 1))
                start--;
            while (is_in_word(index) && is_in_word(index + 1))
                index++;
            yield return (start, index - start + 1);
        }

        bool is_in_word(int index) =>
            index >= 0 && index < after.Length && (after[index] == '_' || char.IsAsciiLetter(after[index]));
    }

    public void before_change()
    {
        _characters_before_change = shown_characters();
        stop();
    }

    public void check_changes_in_words(Action when_done) =>
        _coroutine = host.StartRoutine(coroutine_check_changes_in_words(when_done));

    /// <summary>A shake under way is finished at once, and reports that it is done.</summary>
    public void stop()
    {
        _coroutine?.Stop();
        TextEffects.sequences_list_clear(ref _effects_sequence);
    }

    private string shown_characters() => string.Concat(text.Characters.ToArray().Select(info => info.Character));

    private IEnumerator<Wait> coroutine_check_changes_in_words(Action when_done)
    {
        yield return Wait.EndOfFrame;
        var words = find_changed_words(_characters_before_change, shown_characters()).ToList();
        if (words.Count == 0)
        {
            when_done();
            yield break;
        }

        float duration = host.World.Random.Range(0.6f, 1);
        TextEffects.reset_characters(text.Animator);
        _effects_sequence = host.World.Tweens.Sequence(text);
        foreach (var (start, length) in words)
        {
            _shake.prepare_before(text.Animator, duration, delay: 0);
            _shake.animate_elements(_effects_sequence, start, length);
        }
        _effects_sequence.OnComplete(when_done);
    }
}
