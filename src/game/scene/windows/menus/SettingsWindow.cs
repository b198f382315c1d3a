/*
 * Builds the settings screen as a scrolling column of cards under a fixed header. controller
 * creates the switches, sliders and choosers and hands them to a UIControllerConfigurations; the
 * card methods then place those same widgets in the tree, so the controller acts on what the
 * player sees. The theme choosers are the exception: theme_list ties each one directly to its
 * category and to the tiles' appearance.
 */
using static Tilewright.Game.UIControllerConfigurations;

namespace Tilewright.Game;

/// <summary>The settings window: scrolling cards for sound, the tiles' look, reminders and contact.</summary>
public static class SettingsWindow
{
    /// <summary>
    /// Its face colour also marks the enabled days, so the day switches and that marking stay in
    /// step.
    /// </summary>
    private static readonly Skin reminder_skin = new(Color.Rgb(0x6C58CF), Palette.paper);
    private static readonly TextStyle section_style = Style.heading with { Align = HorizontalAlign.Left };

    public static Widget build(Components components)
    {
        // Must be stored before the cards are built, because contact reads the controller back
        // from components for its button and version label.
        var settings = components._ui_controller_configurations = controller(components);
        var view = new Scroller(new Column
        {
            FitsContent = true,
            Padding = new(Style.margin, Style.margin, 4, Style.margin),
            Spacing = Style.gap,
            Children = { sound(settings), look(components), reminders(settings), contact(components) },
        })
        {
            Place = Place.Fill(new Edges(0, 0, WindowHeader.room, 0)),
        };

        // Gives the cards an edge to slide under.
        var ledge = new Image { Place = Place.Top(WindowHeader.room), Color = Palette.deep_ink, Visible = false };
        // The ledge fades in over the first margin of scrolling: half a margin gives an alpha of
        // 0.5, a whole one or more gives 1. At the top, or pulled beyond it, the ledge is hidden.
        view.Scrolled = () => (ledge.Visible, ledge.Alpha) = (view.Offset > 0, Math.Min(view.Offset / Style.margin, 1));

        // The view goes back to its top whenever the window is shown. The ledge is listed after
        // the view and before the header, so it covers the cards but not the title.
        return new()
        {
            Name = "Settings window",
            Components = { new OnShown(() => view.Progress = 0) },
            Children = { view, ledge, new WindowHeader(components, "SETTINGS", settings.button_configurations_back) },
        };
    }

    private static UIControllerConfigurations controller(Components components)
    {
        // The option arrays are built once and shared by the choosers of all the days; only the
        // chooser widgets are made per day.
        var hours = numbers(24, from_dropdown_index_to_hour);
        var minutes = numbers(12, from_dropdown_index_to_minutes);
        // Each day's switch takes the day as its Name, and reminders later reads that Name back as
        // the line's caption. Renaming a switch therefore changes the text on screen.
        return new(components)
        {
            _configuration_music = master_switch("Music", "music", "music", Palette.teal),
            _configuration_music_volume_slider = volume("Music volume", Palette.teal),
            _settings_music_indication_text = new("♫ …", Style.body_left) { Flex = 1 },
            _configuration_music_skip_next_button = next_song(),
            _configuration_sounds = master_switch("Sounds", "sound", "mute", Palette.amber),
            _configuration_sound_volume_slider = volume("Sounds volume", Palette.amber),
            _configuration_reminders = master_switch("Reminders", "bell", "bell", Palette.violet, width: 320),
            _configuration_reminders_for_week =
            [
                .. Enum.GetValues<DayOfWeekName>().Select(day => new UIConfigurationReminderVisual(
                    new Switch(reminder_skin) { Name = $"{day}" },
                    time_list($"{day} hour", hours),
                    time_list($"{day} minute", minutes))),
            ],
            _configurations_reminders_color_day_enabled = reminder_skin.face,
            _configurations_reminders_color_day_disabled = Color.Rgb(0x3A416A),
            _version_label_text = new("", Style.caption) { Height = 48 },
        };
    }

    private static Card sound(UIControllerConfigurations settings) => new()
    {
        Children =
        {
            heading(settings._configuration_music, settings._configuration_music_volume_slider._slider),
            new Row
            {
                Height = Style.target,
                Padding = new(32, 12, 0, 0),
                Children =
                {
                    Surfaces.well(),
                    settings._settings_music_indication_text,
                    settings._configuration_music_skip_next_button,
                },
            },
            heading(settings._configuration_sounds, settings._configuration_sound_volume_slider._slider),
        },
    };

    /// <summary>
    /// A category that does not affect the current features gets no line, so the player is not
    /// offered a choice without effect.
    /// </summary>
    private static Card look(Components components) => new()
    {
        Children =
        {
            line(new Icon("palette") { Color = Palette.coral }, new Label("Look", section_style) { Flex = 1 }),
            from category in components._tiles_appearance.categories
            where category.affects(components._features)
            select line(caption(category.caption), theme_list(components._tiles_appearance, category)),
        },
    };

    private static Card reminders(UIControllerConfigurations settings) => new()
    {
        Children =
        {
            heading(settings._configuration_reminders),
            settings._configuration_reminders_for_week.Select(day => line(
                caption(day._configuration_reminders_toggle_enabled.Name),
                day._configuration_reminders_dropdown_hours,
                new Label(":", Style.heading) { Width = 16 },
                day._configuration_reminders_dropdown_minutes,
                day._configuration_reminders_toggle_enabled)),
        },
    };

    private static Card contact(Components components) => new()
    {
        Children =
        {
            Outreach.contact_text(components),
            new TextButton("Contact us", Style.primary, "mail")
            {
                Width = 480,
                Clicked = components._ui_controller_configurations.button_configurations_contact_us,
            },
            components._ui_controller_configurations._version_label_text,
        },
    };

    private static Row line(params Widget[] parts) =>
        new() { Height = Style.target, Spacing = 16, Children = { parts } };

    /// <summary>
    /// Without a volume slider a Spring takes its place in the row, between the text and the
    /// switch.
    /// </summary>
    private static Row heading(UIConfigurationSwitch master, Widget? volume = null) =>
        line(master._image, master._text, volume ?? new Spring(), master._toggle);

    private static Label caption(string text) => new(text, Style.body_left) { Flex = 1 };

    /// <summary>
    /// Both icons are resolved to sprites here for the controller to use. Sounds has a separate
    /// picture for off, while music and reminders pass the same name twice and so differ by other
    /// means than the picture.
    /// </summary>
    private static UIConfigurationSwitch master_switch(
        string name, string icon_on, string icon_off, Color color, float width = 200) =>
        new(new Switch(new(color, Palette.ink)) { Name = name },
            new Icon(icon_on),
            new Label(name, section_style) { Width = width },
            Icon.named(icon_on), Icon.named(icon_off), color);

    private static UIConfigurationVolumeSlider volume(string name, Color color) =>
        new(new KnobSlider(color) { Name = name, Flex = 1 }, color);

    private static Button next_song()
    {
        var icon = new Icon("next") { Color = Color.White };
        var colors = new StateSet<Color>(Color.White, Palette.teal, Color.White, Color.White, Palette.dull);
        return new() { Name = "Next song", Width = Style.target, Face = icon, Colors = colors, Children = { icon } };
    }

    /// <summary>
    /// The list and the category keep each other up to date. A pick that differs from the
    /// category's current index is passed to the appearance; a change raised by the category sets
    /// the list. If setting the list raises Changed in turn, the index already matches and the
    /// comparison ends the round trip there.
    /// </summary>
    private static Chooser theme_list(TilesAppearance appearance, ThemeCategory category)
    {
        var options = category.options.Select(option => new DropdownOption(option.caption, option.picture));
        var list = new Chooser([.. options]) { Name = category.caption, Width = 560 };
        category.changed += index => list.Value = index;
        list.Changed += index =>
        {
            if (index != category.current_index_in_list)
                appearance.from_ui_theme_change(category, index);
        };
        return list;
    }

    private static Chooser time_list(string name, DropdownOption[] options) =>
        new(options) { Name = name, Width = 180 };

    /// <summary>
    /// An option's position is the index that number_at converts, so the text agrees with the
    /// controller's own conversion as long as the order is kept. The format pads to two digits: 5
    /// is shown as 05.
    /// </summary>
    private static DropdownOption[] numbers(int count, Func<int, int> number_at) =>
        [.. Enumerable.Range(0, count).Select(index => new DropdownOption($"{number_at(index):00}"))];
}
