namespace Tilewright.Game;

/// <summary>The win message on its ribbon, and the creature that cheers on top of it.</summary>
public static class WinScene
{
    private const float BarWithDiceButtons = 400;

    private static readonly TextStyle Praise = new(Fonts.Round, 138) { MinSize = 64 };

    private static readonly Material Lettering =
        TextMaterial.Plain().Outlined(Palette.Ink, 0.65f).Underlaid(Color.Rgb(0xE09A2B, 0.45f), new(0, -0.6f));

    /// <summary>It stands on the game bar, where it leaves most of the solved board in sight.</summary>
    public static Widget build(Components components)
    {
        var hub = components._animation_hub;
        var text = hub._big_message_tmp = new Label("", Praise)
        {
            Place = Place.Fill(new Edges(44, 0)).Shifted(0, 28),
        };
        var rays = new Image(new("win/rays")) { Place = Place.Center(900, 900).Shifted(0, 320) };
        var ribbon = new Image(new("win/ribbon")) { SizeDelta = new(1056, 270) };
        var message = hub._big_message = new Widget
        {
            Name = "Win message",
            Active = false,
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            Components = { new Flourish(rays), new TextShadowController(text, Lettering) },
            Children = { rays, Stages.win(components), ribbon, text },
        };

        float controls = components._features.is_support(Feature.feature_game_drawer)
            ? BarWithDiceButtons
            : BoardObjectsControl.bottom_bar_height;
        return new Widget { Name = "Win", Place = Place.Bottom(0).Shifted(0, controls), Children = { message } };
    }

    /// <summary>The ribbon springs open, and the rays wheel behind it.</summary>
    private sealed class Flourish(Image rays) : Component, IUpdate
    {
        private const float degrees_per_second = -14;

        public void Update() => rays.LocalRotation = new(0, 0, (float)(World.Time * degrees_per_second % 360));

        protected override void OnEnable()
        {
            Owner.LocalScale = new(0.3f, 0.3f, 1);
            Owner.ScaleTo(Vector3.One, 0.3f, Ease.OutBack);
        }
    }
}
