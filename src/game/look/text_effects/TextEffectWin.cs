/*
 * Plays the praise for a win: one routine picks the message, shows its widget, waits for the end
 * of the frame, then colours and animates the letters. The random source of the host's world
 * decides message, colours, animation and pause. Once the sequence is built, an EventWin goes out
 * with the place and length of the celebration, while the caller's callback waits for the sequence
 * to complete.
 */
namespace Tilewright.Game;

/// <summary>The praise for one won level. Its letters jump, shake or spin from one colour into another.</summary>
/// <param name="big_message">Holds the text. Hiding it again is the caller's business.</param>
/// <param name="host">Runs the effect's routine.</param>
public sealed class TextEffectWin(Widget big_message, Label text, Component host, Vector3 board_position)
{
    private const float center_height = 145;
    private const float confetti_depth = -3;

    /// <summary>
    /// Both parts are multiplied by the screen's width, so the box keeps its shape: a width of 1000
    /// gives 800 by 250.
    /// </summary>
    private static readonly Vector2 size_in_screen_widths = new(0.8f, 0.25f);

    public static readonly IReadOnlyList<string> _win_messages =
    [
        "Level Completed", "Very Nice", "Amazing", "Good Work", "Success", "Boom", "Win", "Fame", "Victory", "Triumph",
        "Home Run", "Excellent", "Omega", "Very Good", "Phenomenal", "Extraordinary", "Exceptional", "Special",
        "Unprecedented", "Unique", "Fantastic", "Incredible", "Extravagant", "Fancy", "Elegant", "Special", "Deluxe",
        "Great", "Awesome", "Wonderful", "Magnificent", "Outstanding", "Cool", "Astonishing", "Brilliant", "Remarkable",
        "Sensational", "Superb", "Divine", "Super", "Stunning", "Surprising", "Unbelievable", "Gold",
    ];

    private readonly SeededRandom _random = host.World.Random;

    private readonly AnimationData[] _win_animation_data_list =
    [
        new AnimationJumpWin(host.World.Random),
        new AnimationShakeWin(host.World.Random),
        new AnimationRotateWin(host.World.Random),
    ];

    public void animate_win_text(Action when_done) => host.StartRoutine(win_coroutine(when_done));

    public string get_random_win_message() => _random.Pick(_win_messages) + new string('!', _random.Range(1, 4));

    /// <summary>
    /// Saturation stays at 0.7 or more and brightness at 1, so no letter turns out pale or dark.
    /// </summary>
    private Color random_text_color() => Color.FromHsv(_random.Value, _random.Range(0.7f, 1), 1);

    private IEnumerator<Wait> win_coroutine(Action when_done)
    {
        var world = host.World;
        var letters = text.Animator;
        text.Text = get_random_win_message();
        big_message.Active = true;
        // The letters are counted and coloured only after this wait, when the label has had the
        // frame to take in its new text.
        yield return Wait.EndOfFrame;

        var first_color = random_text_color();
        // All letters share the first colour, and the animation then takes them to the target
        // colour.
        for (int index = 0; index < letters.Count; index++)
            letters[index].Color = first_color;
        TextEffects.reset_characters(letters);
        big_message.SizeDelta = size_in_screen_widths * world.Screen.Size.X;
        big_message.AnchoredPosition = new(0, center_height);

        var target_color = random_text_color();
        var animation = _random.Pick(_win_animation_data_list);
        animation.prepare_before(letters, duration: 0, delay: 0, target_color);
        float pause = _random.Range(1, 2.5f);
        // The pause sits inside the sequence, so when_done is called after the letters have moved
        // and the pause has passed.
        animation.animate_elements(letters.Sequence(), 0, letters.Count)
            .AppendInterval(pause)
            .OnComplete(when_done);
        // Published as the animation begins, not when it ends. The length it carries covers the
        // movement and the pause.
        world.Messenger.Publish(new EventWin([new(0, board_position.Y, confetti_depth)], pause + animation._duration));
    }
}
