namespace Tilewright.Game;

/// <summary>The curtain on which a chapter's title is shown. A tap anywhere, or the back key, lifts it early.</summary>
public static class ChapterOverlay
{
    // The title comes in any hue: a deep blue needs the light edge, and a yellow the dark line within it.
    private static readonly TextStyle title_style = new(Fonts.round, 124)
    {
        Wraps = true,
        MinSize = 72,
        LineHeight = 1.1f,
        Material = TextMaterial.Plain().Outlined(Palette.ink, 0.35f).Underlaid(Palette.paper, default, dilate: 1.1f),
    };

    public static Widget build(Components components)
    {
        var curtain = new Image(Sprite.Scenery("ui/curtain")) { Place = Place.Fill(), ReachesWindow = true };
        var title = new Label("", title_style) { Place = Place.Center(888, 300).Shifted(0, 60) };
        var overlay = components._ui_controller_game._ui_controller_game_overlay = new(components, curtain, title);
        Widget[] trimmings =
        [
            new Icon("chapters") { Color = Palette.mist, Place = Place.Center(120, 120).Shifted(0, 340) },
            new Label("CHAPTER", Style.heading) { Color = Palette.mist, Place = Place.Center(888, 64).Shifted(0, 240) },
            new Label("Tap to begin", Style.body)
            {
                Color = Palette.mist,
                Place = Place.Center(888, 64).Shifted(0, -420),
                Components = { new AnimationSquashWhenEnabled() },
            },
        ];

        return new Button
        {
            Name = "Skip",
            Active = false,
            Place = Place.Fill(),
            Clicked = overlay.skip,
            Components = { overlay, new ButtonAttachedToHWBack(components), new FadeAlong(title, trimmings) },
            Children = { curtain, title, trimmings },
        };
    }

    private sealed class FadeAlong(Visual leader, Visual[] followers) : Component, IUpdate
    {
        public void Update()
        {
            foreach (var follower in followers)
                follower.Alpha = leader.Alpha;
        }

        protected override void OnEnable() => Update();
    }
}
