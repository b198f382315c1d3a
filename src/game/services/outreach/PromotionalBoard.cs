/*
 * Draws a promoted game at random by weight, fills the board with it and shakes the board into
 * view. init builds the ranges that present_next draws from, so a show that comes earlier is
 * remembered and carried out at the end of init. The indices and the link of the last draw stay in
 * fields, so that a click reports and opens the game on display.
 */
namespace Tilewright.Game;

/// <summary>The board on the main window that promotes another game each time the window opens.</summary>
public sealed class PromotionalBoard(Components components)
{
    public required Widget _promotional_board_holder;
    public required Label _promotional_title;
    public required Label _promotional_message;
    public required Image _promotional_image;
    public required List<PromotionalInfo> _promotional_infos;

    /// <summary>
    /// Range i belongs to _promotional_infos[i], so that list must be filtered before the ranges
    /// are built and keep its order afterwards.
    /// </summary>
    private readonly List<FloatRange> _promotions_appearance_ranges_list = [];
    private Vector2 _promotional_board_holder_default_position;
    /// <summary>
    /// Until a game has been drawn, a click on the promotion leads to the store link.
    /// </summary>
    private string _link_to_promotional_app = components.settings.store_link;
    private Lazy<string> _link_to_mail = new("");
    private bool _is_show_after_awake;
    private int _last_promotional_app_index;
    private int _last_promotional_message_index;

    private SeededRandom random => components.world.Random;

    private ILinks links => components.platform.Links;

    public void init()
    {
        // Read before the first shake, since each shake puts the board back here when it
        // completes.
        _promotional_board_holder_default_position = _promotional_board_holder.AnchoredPosition;
        promotional_message_init();
        _promotional_infos.RemoveAll(info => !info.is_shown_in(components.platform.App));

        float total = 0;
        // Arguments are evaluated from left to right, so total is first the lower end and then,
        // raised by the weight, the upper. Weights 2, 1 and 3 give the ranges 0 to 2, 2 to 3 and 3
        // to 6.
        foreach (float weight in _promotional_infos.Select(info => info._appearance_weight))
            _promotions_appearance_ranges_list.Add(new(total, total += weight, weight));

        if (_is_show_after_awake)
            show(true);
    }

    public void show(bool is_show)
    {
        // An empty list means that init has not built the ranges yet or that no game passed its
        // filter; the board is then left as it is.
        if (!is_show)
            _promotional_board_holder.Active = false;
        else if (_promotions_appearance_ranges_list.Count == 0)
            _is_show_after_awake = true;
        else
            present_next();
    }

    public void goto_promotional_app()
    {
        // The app index counts within the filtered list, not within the content file.
        components._analytics_manager.event_promotional_clicked(
            _last_promotional_app_index, _last_promotional_message_index);
        links.Open(_link_to_promotional_app);
    }

    public void button_pressed_promotional_message() => goto_promotional_app();

    public void button_pressed_promotional_image() => goto_promotional_app();

    public void button_pressed_contact_us() => links.Open(_link_to_mail.Value);

    public void button_pressed_rate_us() => links.Open(components.settings.store_link);

    // The device is asked later: at start-up the window may still be opening on another thread.
    private void promotional_message_init() =>
        _link_to_mail = new(() => ContactMail.link(components.settings.contact_address, components.platform.App));

    private void present_next()
    {
        RandomRange.Range(random, _promotions_appearance_ranges_list, out _last_promotional_app_index);
        var info = _promotional_infos[_last_promotional_app_index];
        _promotional_title.Text = $"Try {info._title}";
        _promotional_message.Color = random_color();
        _last_promotional_message_index = random.Range(0, info._messages.Length);
        _promotional_message.Text = info._messages[_last_promotional_message_index];
        _promotional_image.Sprite = Sprite.Scenery(random.Pick(info._images));
        _link_to_promotional_app = info._link;

        var holder = _promotional_board_holder;
        holder.Active = true;
        // A shake cut short can leave the board off its place. The new one ends at the position
        // saved by init, so such offsets do not add up.
        holder.KillTweens();
        holder.ShakePosition(new(5), duration: 1, vibrato: 15, ease: Ease.OutExpo)
            .OnComplete(() => holder.AnchoredPosition = _promotional_board_holder_default_position);
    }

    /// <summary>Any bright hue but the deep blues, which would sink into the panel.</summary>
    private Color random_color() => Color.FromHsv(
        hue: random.Value < 0.75f ? random.Range(0, 0.54f) : random.Range(0.8f, 0.945f),
        saturation: random.Range(0.75f, 1),
        value: random.Range(0.9f, 1));
}
