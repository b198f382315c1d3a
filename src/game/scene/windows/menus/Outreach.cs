namespace Tilewright.Game;

/// <summary>The promotional board and the contact text, for the windows that hold them.</summary>
public static class Outreach
{
    private static readonly TextStyle title_style = Style.heading with { Size = 44, Align = HorizontalAlign.Left };
    private static readonly TextStyle message_style = title_style with { Size = 36, Wraps = true, LineHeight = 1.15f };

    private static readonly StateSet<Color> glow_colors =
        new(Color.Clear, Color.White with { A = 0.1f }, Color.White with { A = 0.18f }, Color.Clear, Color.Clear);

    /// <summary>Fills the place it is put in, which should be about 984 by 200.</summary>
    public static Widget promotional_board(Components components)
    {
        var holder = new Widget { Name = "Promotional board", Place = Place.Fill(), Active = false };
        var board = components._promotional_board = new(components)
        {
            _promotional_board_holder = holder,
            _promotional_title = new("", title_style) { Place = Place.Top(56) },
            _promotional_message = new("", message_style) { Place = Place.Fill(new Edges(0, 0, 56, 0)) },
            _promotional_image = new() { Place = Place.Fill(), KeepsAspect = true },
            _promotional_infos = PromotionalInfo.load(components.world.Assets.Content),
        };

        var picture = link("Promoted picture", board.button_pressed_promotional_image, board._promotional_image);
        var message = link("Promoted message", board.button_pressed_promotional_message,
            board._promotional_title, board._promotional_message);
        (picture.SizeDelta, message.Flex) = (new(160), 1);
        bool can_rate = components.settings.store_link != "";
        // The message comes in any strong colour, and the reds and violets read only on near black.
        var panel = Surfaces.panel();
        panel.Color = new(0.3f, 0.3f, 0.34f);
        holder.Children.Add(new Row
        {
            Place = Place.Fill(),
            Padding = new(20),
            Spacing = Style.gap,
            Children =
            {
                panel,
                picture,
                message,
                small_key("Rate us", "star", board.button_pressed_rate_us, is_shown: can_rate),
                small_key("Contact us", "mail", board.button_pressed_contact_us),
            },
        });
        return holder;
    }

    /// <summary>Takes its width from the column it is put in, and makes itself as high as it needs.</summary>
    public static Label contact_text(Components components)
    {
        string store_link = components.settings.store_link;
        var rate_color = store_link == "" ? Palette.paper : Palette.teal;
        string text = $"Questions, ideas or a kind word? {anchor("mail", "Write to us", Palette.teal)}.\n"
            + $"If you found this game in the {{0}}, please {anchor("rate", "rate it", rate_color)} there.";
        var label = new Label(text, Style.paragraph) { Name = "Contact text", FitsHeight = true, BlocksPointer = true };
        components._contact_us =
            label.Components.Add(new ContactUs(components) { _text_label = label, _link_to_rate = store_link });
        return label;
    }

    private static string anchor(string id, string words, Color color) =>
        $"<link=\"{id}\"><color=#{color.Hex}>{words}</color></link>";

    /// <summary>A button that is only its parts until the pointer lights it up.</summary>
    private static Button link(string name, Action clicked, params Widget[] parts)
    {
        var glow = new Image(Surfaces.block_sprite) { Place = Place.Fill(-8), BorderScale = 0.6f };
        return new() { Name = name, Clicked = clicked, Face = glow, Colors = glow_colors, Children = { glow, parts } };
    }

    private static Widget small_key(string name, string icon, Action clicked, bool is_shown = true) => new()
    {
        Width = 108,
        Active = is_shown,
        Children = { new IconButton(name, icon, Style.quiet) { Place = Place.Center(108, 108), Clicked = clicked } },
    };
}
