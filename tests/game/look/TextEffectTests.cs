/*
 * Tests the effects on a label's letters: the appearance, the shake of a changed word, the waves
 * between, and the win messages. The class is itself a test world, with one label that carries the
 * effects, so a test can make a second instance to get a fresh clock and random generator. Motion
 * is observed by stepping frames and noting which letters leave their places. A text change goes
 * through Change, which pauses the effects first and resumes them afterwards.
 */
namespace Tilewright.Tests;

public sealed class TextEffectTests : TestWorld
{
    private readonly Label _text = new("The _oat came in with the tide, late as ever.", new(Fonts.serif, 40));
    private readonly TextEffects _effects = new();

    public TextEffectTests()
    {
        _text.Components.Add(_effects);
        World.Canvas.Children.Add(_text);
    }

    private bool IsMoving => !World.Tweens.IsAtRest;

    /// <summary>
    /// Spans are cut from the new text. A digit or comma ends a word, and a changed separator is
    /// reported by itself. In the last case the lengths differ and nothing is reported.
    /// </summary>
    [Theory]
    [InlineData("a b_at b", "a boat b", "boat")]
    [InlineData("____ _ox", "b__t fox", "b__t|fox")]
    [InlineData("one,two", "one;two", ";")]
    [InlineData("a1b", "c1b", "c")]
    [InlineData("tide", "tides turn", "")]
    public void a_change_belongs_to_the_word_around_it(string before, string after, string words) => Assert.Equal(
        words,
        string.Join('|', TextEffectWordChanged.find_changed_words(before, after)
            .Select(word => after.Substring(word.start, word.length))));

    [Fact]
    public void the_text_appears_then_only_a_changed_word_shakes_and_all_comes_to_rest()
    {
        _effects.animate_text_start(_text);
        Assert.Equal(Enumerable.Range(0, _text.Text.Length), Moved(seconds: 3));

        Change("_oat", "boat");
        // "The " takes indexes 0 to 3, so the changed word has 4 to 7.
        Assert.Equal([4, 5, 6, 7], Moved(seconds: 1.1f));
        Assert.Empty(Moved(seconds: 1));
    }

    [Fact]
    public void a_change_only_puts_the_next_wave_off_for_as_long_as_the_word_shakes()
    {
        // Each wait comes from an instance with its own world and the same seed, so the change of
        // text is what sets the two apart.
        float[] waits = [.. new[] { false, true }.Select(changes => new TextEffectTests().SecondsToFirstWave(changes))];

        Assert.InRange(waits[0], 10, 33);
        Assert.InRange(waits[1] - waits[0], 0.55f, 1.1f);
    }

    [Fact]
    public void a_wave_cut_short_runs_again_after_the_shake()
    {
        // Returns as soon as a wave has begun, so the change below interrupts it.
        SecondsToFirstWave(changes: false);

        Change("_oat", "boat");

        Assert.Equal(_text.Text.Length, Moved(seconds: 3).Count);
    }

    /// <summary>
    /// The change comes at the very start, early in the appearance, or after it has ended.
    /// </summary>
    [Theory, InlineData(0), InlineData(0.2f), InlineData(4)]
    public void nothing_moves_after_cleaning_even_in_the_middle_of_a_shake(float seconds)
    {
        _effects.animate_text_start(_text);
        Wait(seconds);
        Change("_oat", "boat");
        Wait(0.2f);

        _effects.animate_text_clean();

        // Longer than the 33 seconds a first wave may take to come, so one still scheduled would
        // be seen.
        Assert.Empty(Moved(seconds: 35));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void a_letter_waits_its_turn_to_move_but_only_a_hopping_one_to_change_colour(bool hops)
    {
        AnimationData animation =
            hops ? new AnimationJumpLittle(World.Random) : new AnimationRotateLittle(World.Random);
        animation.prepare_before(_text.Animator, duration: 0.5f, delay: 0.2f, Color.Red);
        animation.animate_elements(_text.Animator.Sequence(), index_start: 0, length: 4);

        // Letters start 0.2 seconds apart: after 0.3 seconds the first two have moved, and the
        // third would start at 0.4.
        Assert.Equal([0, 1], Moved(seconds: 0.3f));
        Assert.Equal(hops, _text.Animator[3].Color is null);
        // The last letter starts at 0.6 and takes 0.5 seconds, so by 1.3 it has finished.
        Wait(seconds: 1);
        Assert.Equal(Color.Red, _text.Animator[3].Color);
    }

    [Fact]
    public void every_win_message_fits_and_outlasts_its_confetti()
    {
        using var game = new HeadlessGame().StartLevel(0, 0);
        var message = game.Components._animation_hub._big_message;
        var text = game.Components._animation_hub._big_message_tmp;
        List<EventWin> wins = [];
        game.World.Messenger.Subscribe<EventWin>(wins.Add);

        for (int done = 0, round = 1; round <= 12; round++)
        {
            new TextEffectWin(message, text, game.Components._animation_hub, default).animate_win_text(() => done++);
            double start = game.World.Time;
            // Each message must call back before the next starts, so exactly one win event is
            // expected for each round.
            game.WaitUntil(() => done == round);

            Assert.Contains(text.Text.TrimEnd('!'), TextEffectWin._win_messages);
            Assert.Matches("[^!]!{1,3}$", text.Text);
            Assert.Equal(round, wins.Count);
            // The announced duration must not exceed the time the message really took.
            Assert.InRange(wins[^1]._duration, 1.2, Math.Min(4.1, game.World.Time - start));
        }

        Assert.All(TextEffectWin._win_messages, words =>
        {
            // Three marks are the most that the pattern above allows, so this is each message at
            // its longest.
            text.Text = words + "!!!";
            Assert.False(text.Overflows);
        });
    }

    [Fact]
    public void a_shadow_drifts_on_its_own_text_alone_and_a_backing_takes_a_dark_shade_of_it()
    {
        var backing = _text.Children.Add(new Image());
        _text.Color = Color.Red;
        _text.Components.Add(new TextShadowController(_text, Style.over_sky));
        _text.Components.Add(new AdjustBackgroundByText(backing, _text));

        Wait(seconds: 2.1f);

        Assert.NotEqual(0, _text.Material!["_UnderlayOffsetX"].Number);
        // The style is shared, so the drifting offset must be written to the label's own material.
        Assert.Equal(0, Style.over_sky["_UnderlayOffsetX"].Number);
        Assert.Equal(_text.RenderedSize * new Vector2(1.1f, 1.4f), backing.SizeDelta);
        Assert.Equal("4D0808", backing.Color.Hex);
    }

    /// <summary>
    /// The pause must come before the text is replaced and the resume after it, as the effects work
    /// out the changed word from the two texts.
    /// </summary>
    private void Change(string from, string to)
    {
        _effects.animate_text_pause_before_change();
        _text.Text = _text.Text.Replace(from, to);
        _effects.animate_text_resume_with_new_text();
    }

    /// <summary>
    /// Gives the world's time when the first wave starts, so it needs a world whose clock has just
    /// begun. The seven seconds let the appearance end, and the two after the change let the shake
    /// end, so neither is taken for a wave. The limit of 60 ends the loop if none comes.
    /// </summary>
    private float SecondsToFirstWave(bool changes)
    {
        World.Random.Seed(5);
        _effects.animate_text_start(_text);
        Wait(seconds: 7);
        if (changes)
            Change("_oat", "boat");
        Wait(seconds: 2);
        while (!IsMoving && World.Time < 60)
            Frame();
        return (float)World.Time;
    }

    /// <summary>Plays on, and tells which characters were ever out of their places.</summary>
    private SortedSet<int> Moved(float seconds)
    {
        SortedSet<int> moved = [];
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            Frame();
            // Collects over all frames, so a letter that has already returned to its place still
            // counts.
            moved.UnionWith(Enumerable.Range(0, _text.Animator.Count)
                .Where(index => _text.Animator[index].Offset != default || _text.Animator[index].Rotation != default));
        }
        return moved;
    }
}
