namespace Tilewright.Game;

/// <summary>Shakes the words in which a change of the text replaced a character.</summary>
/// <param name="host">Runs the effect's routine.</param>
public sealed class TextEffectWordChanged(Label text, Component host)
{
    private readonly AnimationShakeLittle _shake = new(host.World.Random);

    private Routine? _coroutine;
    private Sequence? _effects_sequence;
    private string? _char_info_before_change;
    private bool _is_right_after_clear;

    /// <summary>The characters that a text shows, without its tags.</summary>
    public static string char_infos_array_to_list(ReadOnlySpan<CharacterInfo> char_infos) =>
        string.Concat(char_infos.ToArray().Select(info => info.Character).TakeWhile(character => character != '\0'));

    public static List<(int start, int length)> word_infos_array_to_list(IEnumerable<(int start, int length)> words) =>
        [.. words.Where(word => word.length > 0)];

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

    /// <summary>The first change after a clear brings another story, which is not compared with the last.</summary>
    public void before_change()
    {
        if (!_is_right_after_clear)
            _char_info_before_change = char_infos_array_to_list(text.Characters);
        _is_right_after_clear = false;
        stop(is_clear: false);
    }

    public void check_changes_in_words(Action when_done) =>
        _coroutine = host.StartRoutine(coroutine_check_changes_in_words(when_done));

    /// <summary>A shake under way is finished at once, and reports that it is done.</summary>
    public void stop(bool is_clear)
    {
        _coroutine?.Stop();
        if (is_clear)
            (_is_right_after_clear, _char_info_before_change) = (true, null);
        TextEffects.sequences_list_clear(ref _effects_sequence);
    }

    public void clear() => stop(is_clear: true);

    private IEnumerator<Wait> coroutine_check_changes_in_words(Action when_done)
    {
        yield return Wait.EndOfFrame;
        if (_char_info_before_change is not { } before)
            yield break;

        var words = word_infos_array_to_list(find_changed_words(before, char_infos_array_to_list(text.Characters)));
        if (words.Count == 0)
        {
            when_done();
            yield break;
        }

        float duration = host.World.Random.Range(0.6f, 1);
        TextEffects.reset_characters(text.Animator);
        _effects_sequence = text.Animator.Sequence();
        foreach (var (start, length) in words)
        {
            _shake.prepare_before(text.Animator, duration, delay: 0);
            _shake.animate_elements(_effects_sequence, start, length);
        }
        TextEffects.sequences_list_callback(_effects_sequence, when_done);
    }
}
