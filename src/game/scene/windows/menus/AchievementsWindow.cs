/*
 * Shows progress on a sheet of cards that is thrown away and built again, never updated in place.
 * build makes the lasting part, the window and its header, and has fill replace the sheet when the
 * window is shown or the sign-in state changes. cards gathers the figures for each mode, and
 * total, mode_figures and cloud turn them into widgets. Those widgets hold the values read at that
 * moment, so a change appears only with the next sheet.
 */
namespace Tilewright.Game;

/// <summary>The achievements window: what has been won in all and in each mode, and the cloud that keeps it.</summary>
public static class AchievementsWindow
{
    public static Widget build(Components components)
    {
        var header = new WindowHeader(components, "PROGRESS", components._ui_controller.button_achievements_back);
        header.Children.Add(new IconButton("Share", "share", Style.quiet)
        {
            Place = Place.Right(Style.button_height),
            Clicked = with_click(components, components._share.share_picture),
        });
        var window = new Widget { Name = "Achievements window", Children = { header } };

        // The sheet now on display, or null when there is none. fill captures this variable, so it
        // lives as long as the handlers do.
        Widget? sheet = null;
        // Removes the old sheet before adding another, so two never lie over each other. While the
        // window is inactive it only removes, and the next showing builds the new one.
        void fill()
        {
            sheet?.Destroy();
            sheet = window.Active ? window.Children.Add(cards(components)) : null;
        }

        // Signing in can bring another record, so the figures are read afresh each time.
        window.Components.Add(new OnShown(fill));
        // The subscription lasts while the window is closed too, which is why fill checks Active.
        components._google_game_manager.state_changed += fill;
        return window;
    }

    private static Column cards(Components components)
    {
        // Modes without levels are dropped here. That also keeps the bar of each mode from
        // dividing by zero.
        var modes = Enum.GetValues<GameMode>()
            .Select(mode => (mode, figures: Achievements.of(components, mode)))
            .Where(each => each.figures.levels > 0).ToArray();
        // With a single mode, its own card would only repeat the total. The card is then inactive,
        // and the total takes the larger form.
        bool has_modes = modes.Length > 1;
        return new()
        {
            Place = Place.Fill(new Edges(Style.margin, Style.margin, WindowHeader.room, Style.margin)),
            Spacing = Style.gap,
            Justify = has_modes ? 0 : 0.25f,
            Children =
            {
                total(Achievements.sum(modes.Select(each => each.figures)), is_alone: !has_modes),
                new Card
                {
                    Active = has_modes,
                    Spacing = 36,
                    Children = { modes.Select(each => mode_figures(each.mode, each.figures)) },
                },
                cloud(components),
            },
        };
    }

    /// <summary>
    /// Alone, the total is a card with a large character above the figures and a bar below them.
    /// With several modes it becomes a lower row, character beside figures, and has no bar because
    /// each mode shows its own.
    /// </summary>
    private static Widget total(Achievements all, bool is_alone)
    {
        var figures = new Column
        {
            Height = 280,
            Spacing = 12,
            Children =
            {
                new Label(all.levels_won_text, new(Fonts.round, 104) { Color = Palette.amber }) { Height = 132 },
                new Label("levels won", Style.body) { Height = 52 },
                new Row { Height = 72, Children = { tallies(all, 42, justify: 0.5f) } },
            },
        };
        float size = is_alone ? 520 : 300;
        var character = new Image(new("characters/win_1")) { KeepsAspect = true, SizeDelta = new(size) };
        if (is_alone)
            return new Card { Children = { character, figures, bar(all, Palette.amber) } };

        // Needed only in the row, where the figures take the width that the character leaves.
        figures.Flex = 1;
        return new Row { Height = 360, Padding = new(Style.gap), Children = { Surfaces.panel(), character, figures } };
    }

    private static Column mode_figures(GameMode mode, Achievements figures)
    {
        var color = Style.accent(mode).face;
        var name = Style.heading with { Color = color, Align = HorizontalAlign.Left };
        return new()
        {
            FitsContent = true,
            Spacing = 8,
            Children =
            {
                new Row
                {
                    Height = 64,
                    Children =
                    {
                        new Label(Style.name_of(mode), name) { Flex = 1 },
                        new Label(figures.levels_won_text, name with { Align = HorizontalAlign.Right }) { Flex = 1 },
                    },
                },
                bar(figures, color),
                new Row { Height = 52, Padding = new(4, 280, 0, 0), Children = { tallies(figures, 36, justify: 0) } },
            },
        };
    }

    /// <summary>
    /// Makes new widgets at each call, as the total and each mode need their own. The initializer
    /// runs after Tally's constructor, so this justify replaces the centring set there. Only
    /// exactly one win is written in the singular; zero gives "0 wins".
    /// </summary>
    private static Tally[] tallies(Achievements figures, float size, float justify) =>
    [
        new("awards", Palette.amber, size, figures.wins == 1 ? "1 win" : $"{figures.wins} wins") { Justify = justify },
        new("clock", Palette.mist, size, figures.play_time_text) { Justify = justify },
    ];

    private static Image bar(Achievements figures, Color color)
    {
        const float height = 32, inset = 4;
        // The rounded ends need room, even for one level of hundreds.
        float share = figures.levels_won / (float)figures.levels, least = height - 2 * inset;
        // The right anchor stands at the share of the bar, and the width is what is added to that.
        // It shrinks from 24 at a share near 0 to -8 at 1, so a full bar 600 wide gets a fill of
        // 592, leaving the inset at both ends. With nothing won the fill is inactive, as it would
        // otherwise still show its least width.
        var fill = new Image(Surfaces.cap_sprite)
        {
            Color = color,
            Active = figures.levels_won > 0,
            Place = Place.Left(least - height * share, new(inset)) with { AnchorMax = new(share, 1) },
        };
        return new(Surfaces.well_sprite) { Height = height, Children = { fill } };
    }

    private static Row cloud(Components components)
    {
        var service = components._google_game_manager;
        // The order of the tests matters. Being signed in is settled first, so a status that is
        // present counts as a failure only when the player is not signed in. A null status means
        // that there is no result to report.
        var (icon, color, state, meaning) =
            service._is_authenticated ? ("cloud_upload", Palette.green, "Signed in", "Backed up as you play")
            : service._sign_in_status is null ? ("cloud", Palette.mist, "Not signed in", "Back up your progress")
            : ("offline", Palette.coral, "Sign-in failed", "Please try again later");
        // Depends on authentication alone, so after a failed attempt the button still offers to
        // sign in.
        var button = service._is_authenticated
            ? new TextButton("Sign out", Style.quiet, "sign_out") { Clicked = with_click(components, service.sign_out) }
            : new TextButton("Sign in", Style.primary, "sign_in") { Clicked = with_click(components, service.sign_in) };
        button.SizeDelta = new(320, Style.button_height);

        var words = new Column
        {
            Flex = 1,
            Justify = 0.5f,
            Children =
            {
                new Label(state, Style.heading with { Size = 44, Align = HorizontalAlign.Left }) { Height = 58 },
                new Label(meaning, Style.caption with { Align = HorizontalAlign.Left }) { Height = 46 },
            },
        };
        return new()
        {
            Height = 184,
            Padding = new(Style.margin, 32, 0, 0),
            Spacing = Style.gap,
            Children = { Surfaces.panel(), new Icon(icon, 80) { Color = color }, words, button },
        };
    }

    /// <summary>
    /// Joins two delegates into one that runs them in order, the common start first. If that
    /// throws, the action does not run.
    /// </summary>
    private static Action with_click(Components components, Action action) =>
        components._ui_controller.buttons_common_start + action;
}
